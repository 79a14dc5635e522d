public partial class CaveControl
{
    /// <summary>
    /// The HUD's top bar (the loot plates with the level bar and badge under them) reaches this far
    /// down the 720-pixel design frame; the duck flies no higher than its lower edge.
    /// </summary>
    public const float HudBarDepth = 150f;
    /// <summary>How far the duck's picture (its crest) reaches above the body it follows.</summary>
    public const float DuckTopAboveBody = 0.8f;

    /// <summary>
    /// The flight ceiling: the highest the duck's body may be while its picture stays below the HUD
    /// bar, on the play plane the camera shows. It moves with the camera and its field of view.
    /// </summary>
    public float FlightCeiling()
    {
        var camera = viewCamera;
        if (camera == null) return float.PositiveInfinity;
        float distance = -camera.transform.position.Z;
        if (distance <= 0f) return float.PositiveInfinity;
        float line = camera.transform.position.Y + camera.HalfHeightAtDistance(distance) * (1f - 2f * HudBarDepth / 720f);
        return line - DuckTopAboveBody - (CurrentSuit?.shiftY ?? 0f);
    }

    /// <summary>
    /// Keeps the climbing, flapping or floating duck under the HUD bar: the body's rise is cut so that
    /// this step ends at the flight ceiling at most. The vine viper is left alone, since it runs along
    /// the cave's own ceiling.
    /// </summary>
    private void KeepUnderHud(float dt)
    {
        if (player == null || CurrentSuit == null || CurrentSuit is VineViper) return;
        float ceiling = FlightCeiling();
        if (float.IsInfinity(ceiling)) return;
        var p = player.position;
        var v = player.velocity;
        if (p.Y > ceiling)
        {
            player.position = new Vector2(p.X, ceiling);
            if (v.Y > 0f) player.velocity = new Vector2(v.X, 0f);
        }
        else if (dt > 0f && v.Y > 0f && p.Y + v.Y * dt > ceiling)
            player.velocity = new Vector2(v.X, (ceiling - p.Y) / dt);
    }
}
