using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Tower Climb through Space: standing, it works out where the row above will have slid by the time a
/// jump from here comes down on it, and jumps when a platform's middle will be under the duck; carried too
/// near a wall it jumps anyway. Deterministic: it reads only the game's state.
/// </summary>
public sealed class TowerClimbBot
{
    private readonly ArcadeTestWorld _t;
    public float margin = 0.25f, wallReach = 2.5f, aim = 0.45f;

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
        // Heading for a wall it settles for any catch, and right at it, it jumps whatever comes.
        float window = toWall < wallReach ? 10f : aim;
        if (toWall < 0.4f || GoodJump(game, window)) _t.Hold(KeyCode.Space, true);
    }

    /// <summary>Whether a jump now comes down on the middle of a platform of the row above.</summary>
    public bool GoodJump(Minigame15 game, float window)
    {
        var p = game.rig.transform.position;
        PlatformMinigame15 above = null;
        foreach (var c in game.platformGroup.Children)
        {
            var row = c.gameObject.GetComponent<PlatformMinigame15>();
            if (row == null || c.position.Y <= p.Y) continue;
            if (above == null || c.position.Y < above.transform.position.Y) above = row;
        }
        if (above == null) return false;
        float g = 9.81f * game.rig.gravityScale, v = game.jump / game.rig.mass;
        // Rising from here, down again to the height of the row above's top, two frames from now.
        float rise = above.transform.position.Y + PlatformShape.BoxY + 0.05f + Minigame15Scene.DuckRadius - p.Y;
        float disc = v * v - 2f * g * rise;
        if (disc < 0f) return false;
        float t = (v + MathF.Sqrt(disc)) / g + 2f / 60f;
        foreach (var piece in above.transform.Children)
        {
            float x = piece.position.X + above.speed * t;
            // Aims for the middle, where a platform's coin is.
            if (MathF.Abs(x - p.X) < MathF.Min(above.width / 2f - margin, window)) return true;
        }
        return false;
    }

    public float Play(float seconds) => BotLoop.Play(_t, Step, seconds);
}
