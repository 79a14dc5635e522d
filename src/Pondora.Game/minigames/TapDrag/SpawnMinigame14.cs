using ExtraAPI;

namespace MinigameKQ;

/// <summary>A place at the plaza's edge where Tile Tapper's ducks walk in, facing the way they will walk.</summary>
public class SpawnMinigame14 : Behaviour
{
    public Minigame14 minigame;
    public Template duck;
    public float speed;

    /// <summary>A walking duck under the game's canvas, at this point and heading, at <see cref="speed"/>.</summary>
    public GameObject Spawn()
    {
        if (duck == null || minigame?.canvas == null) return null;
        // Placed and turned before it wakes, so its trigger senses where it is drawn.
        var spares = MinigameSpares.Current.Of(duck);
        var p = transform.position;
        var o = spares.TakeOff(minigame.canvas, p.X, p.Y);
        o.transform.position = new Vector3(p.X, p.Y, 0f);
        o.transform.rotation = transform.rotation;
        if (o.GetComponent<MovingBehavior>() is { } mover) mover.speed = speed;
        if (o.GetComponent<DuckMinigame14>() is { } d) d.minigame = minigame;
        spares.SwitchOn(o);
        return o;
    }
}
