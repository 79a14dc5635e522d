namespace MinigameKQ;

/// <summary>
/// Slides a tile strip left at the game's speed while the game runs, so the ground (or the sea) runs under a
/// duck that stays on the spot.
/// </summary>
public class PathScroll : Behaviour
{
    /// <summary>The speed to slide at now; zero or less stops the strip.</summary>
    public Func<float> speed;
    private float _offset;

    public override void LateUpdate()
    {
        var strip = GetComponent<TileStrip>();
        if (strip == null || speed == null) return;
        if (MinigameCenter.Running) _offset += Math.Max(0f, speed()) * Time.deltaTime;
        strip.parallax = 0f;
        strip.shiftBy = -(_offset % strip.tileWidth);
        strip.Lay();
    }
}
