using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Tower Climb through Space: standing, it works out where the row above will have slid by the time a
/// jump from here comes down on it, and jumps when a platform's middle will be under the duck. Heading for a
/// wall it settles for any catch, or hops in place when its own platform will still be under it (in the air
/// the duck does not travel, so a hop keeps it off the wall); right at the wall it jumps whatever comes.
/// Deterministic: it reads only the game's state.
/// </summary>
public sealed class TowerClimbBot
{
    private readonly ArcadeTestWorld _t;
    public float margin = 0.25f, wallReach = 3f, aim = 0.45f;

    public TowerClimbBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame15>();
        if (game == null || !game.allowJump || _t.Input.keys.Contains(KeyCode.Space))
        {
            _t.Hold(KeyCode.Space, false);
            return;
        }
        var p = game.rig.transform.position;
        float toWall = Minigame15Scene.WallX - Minigame15Scene.WallWidth / 2f - Minigame15Scene.DuckRadius - MathF.Abs(p.X);
        // Carried back towards the middle, it rides on a while before climbing.
        var own = game.rig.transform.parent?.parent?.gameObject.GetComponent<PlatformMinigame15>();
        bool homeward = own != null && own.speed * p.X < 0f && MathF.Abs(p.X) > 1.5f;
        bool jump = toWall < wallReach
            ? GoodJump(game, 10f) || HopInPlace(game) || toWall < 0.3f
            : !homeward && GoodJump(game, aim);
        if (jump) _t.Hold(KeyCode.Space, true);
    }

    /// <summary>Whether a jump now comes down within <paramref name="window"/> of the middle of a platform of the row above.</summary>
    public bool GoodJump(Minigame15 game, float window)
    {
        var above = Above(game);
        return above != null && Catches(game, above, window);
    }

    /// <summary>
    /// Whether a jump now falls clean through the row above (no platform under the duck as it passes) and
    /// comes back down on the middle of a platform of its own row.
    /// </summary>
    private bool HopInPlace(Minigame15 game)
    {
        var own = game.rig.transform.parent?.parent?.gameObject.GetComponent<PlatformMinigame15>();
        if (own == null) return false;
        var above = Above(game);
        if (above != null && Touches(game, above)) return false;
        return Catches(game, own, 10f);
    }

    private PlatformMinigame15 Above(Minigame15 game)
    {
        var p = game.rig.transform.position;
        PlatformMinigame15 above = null;
        foreach (var c in game.platformGroup.Children)
        {
            var row = c.gameObject.GetComponent<PlatformMinigame15>();
            if (row == null || c.position.Y <= p.Y) continue;
            if (above == null || c.position.Y < above.transform.position.Y) above = row;
        }
        return above;
    }

    /// <summary>The time a jump now comes down to a row's top, or null if it never gets that high.</summary>
    private static float? Down(Minigame15 game, PlatformMinigame15 row)
    {
        var p = game.rig.transform.position;
        float g = 9.81f * game.rig.gravityScale, v = game.jump / game.rig.mass;
        float rise = row.transform.position.Y + PlatformShape.BoxY + 0.05f + Minigame15Scene.DuckRadius - p.Y;
        float disc = v * v - 2f * g * rise;
        if (disc < 0f) return null;
        // The tap is seen two frames from now.
        return (v + MathF.Sqrt(disc)) / g + 2f / 60f;
    }

    /// <summary>Whether any platform of the row is under the duck's circle as a jump now comes down past it.</summary>
    private static bool Touches(Minigame15 game, PlatformMinigame15 row)
    {
        if (Down(game, row) is not float t) return false;
        float x0 = game.rig.transform.position.X;
        foreach (var piece in row.transform.Children)
        {
            float x = piece.position.X + row.speed * t;
            if (MathF.Abs(x - x0) < row.width / 2f + Minigame15Scene.DuckRadius + 0.15f) return true;
        }
        return false;
    }

    private bool Catches(Minigame15 game, PlatformMinigame15 row, float window)
    {
        if (Down(game, row) is not float t) return false;
        float x0 = game.rig.transform.position.X;
        foreach (var piece in row.transform.Children)
        {
            float x = piece.position.X + row.speed * t;
            if (MathF.Abs(x - x0) < MathF.Min(row.width / 2f - margin, window)) return true;
        }
        return false;
    }

    public float Play(float seconds) => BotLoop.Play(_t, Step, seconds);
}
