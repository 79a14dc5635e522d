namespace MinigameKQ;

/// <summary>Slides a tile strip left at the lanes' speed while the game runs, so the path runs under the duck.</summary>
public class PathScroll : Behaviour
{
    public Minigame11 game;
    private float _offset;

    public override void LateUpdate()
    {
        var strip = GetComponent<TileStrip>();
        if (strip == null || game == null) return;
        if (MinigameCenter.Running && !game.over) _offset += game.laneSpeed * Time.deltaTime;
        strip.parallax = 0f;
        strip.shiftBy = -(_offset % strip.tileWidth);
        strip.Lay();
    }
}
