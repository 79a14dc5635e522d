namespace MinigameKQ;

/// <summary>
/// A lane's gate at the right of the frame: loaded with a template and a wait, it releases one copy at its
/// own place when the wait has run out. The copy travels on by itself.
/// </summary>
public class LaneGate : Behaviour
{
    public Template loaded;
    public float waitTime;
    /// <summary>Called with each copy as it is released.</summary>
    public Action<GameObject> onSpawn;

    public void Load(Template template, float wait)
    {
        loaded = template;
        waitTime = wait;
    }

    public override void Update()
    {
        if (loaded == null || MinigameCenter.gameOver) return;
        waitTime -= Time.deltaTime;
        if (waitTime > 0f) return;
        var copy = MinigameSpawn.At(loaded, null, transform.position.X, transform.position.Y);
        loaded = null;
        onSpawn?.Invoke(copy);
    }
}
