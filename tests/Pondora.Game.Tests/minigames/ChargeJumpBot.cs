using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Charge Jump through the keyboard: it holds Space while the duck runs and lets go at the first
/// moment a jump would come down well inside the next pillar (or at the edge, if no moment is good).
/// Deterministic: it reads only the game's state.
/// </summary>
public sealed class ChargeJumpBot
{
    private readonly ArcadeTestWorld _t;
    private const float Half = Minigame17Scene.DuckSize / 2f;

    public ChargeJumpBot(ArcadeTestWorld t) => _t = t;

    private readonly record struct Pillar(float min, float max, float top);

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame17>();
        var duck = game?.colider;
        if (duck == null || duck.jumping) { _t.Hold(KeyCode.Space, false); return; }
        var p = duck.transform.position;
        var pillars = GameObject.FindObjectsOfType<BoxCollider2D>()
            .Where(b => b.gameObject.name.Contains("Platform"))
            .Select(b => new Pillar(b.bounds.min.X, b.bounds.max.X, b.bounds.max.Y))
            .OrderBy(b => b.min).ToList();
        int under = pillars.FindIndex(b => b.min <= p.X + Half && b.max >= p.X - Half);
        bool release = false;
        if (under >= 0 && under + 1 < pillars.Count)
        {
            var next = pillars[under + 1];
            float edge = pillars[under].max - (p.X + Half);
            release = edge < game.speed * 0.06f || (edge < 2.5f && LandsOn(p.X, p.Y, game, duck.rig.gravityScale, pillars, next));
        }
        // Hold while running and let go to jump; landed right where it must jump, it taps.
        bool held = _t.Input.keys.Contains(KeyCode.Space);
        _t.Hold(KeyCode.Space, !(release && held));
    }

    /// <summary>Whether a jump from here comes down on <paramref name="target"/>, well inside it, without touching a side first.</summary>
    private static bool LandsOn(float x, float y, Minigame17 game, float gravityScale, List<Pillar> pillars, Pillar target)
    {
        float g = 9.81f * gravityScale, dt = 1f / 60f, vy = game.jumpForce.Y, vx = game.speed + game.jumpForce.X;
        // The release happens a frame from now.
        x += game.speed * dt;
        for (float t = 0f; t < 2f; t += dt)
        {
            float px = x, py = y;
            vy -= g * dt;
            x += vx * dt;
            y += vy * dt;
            foreach (var b in pillars)
            {
                if (x + Half <= b.min || x - Half >= b.max || y - Half >= b.top) continue;
                bool fromAbove = py - Half >= b.top - 0.02f;
                return fromAbove && b == target && x >= b.min + 0.3f && x <= b.max - 1.2f;
            }
        }
        return false;
    }

    public float Play(float seconds)
    {
        return BotLoop.Play(_t, Step, seconds);
    }
}
