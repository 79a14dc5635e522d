using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Ground Pound through the keyboard: every frame it looks ahead over the next second and a half,
/// with and without a slam now, and taps Space only when bouncing on would meet a block and a slam would
/// not. Deterministic: it reads only the game's state.
/// </summary>
public sealed class GroundPoundBot
{
    private readonly ArcadeTestWorld _t;
    private bool _pressed;

    public GroundPoundBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        if (_pressed)
        {
            _pressed = false;
            _t.Hold(KeyCode.Space, false);
            return;
        }
        var game = GameObject.FindObjectOfType<Minigame9>();
        if (game?.rig == null || game.over) return;
        if (!Safe(game, slam: false) && Safe(game, slam: true))
        {
            _pressed = true;
            _t.Hold(KeyCode.Space, true);
        }
    }

    /// <summary>How far ahead the bot looks: the next block, not the one after it, which a later slam handles.</summary>
    private const float horizon = 1.0f;

    private static bool Safe(Minigame9 game, bool slam)
    {
        float g = 9.81f * game.rig.gravityScale, dt = 1f / 60f, r = Minigame9Scene.DuckRadius + 0.05f;
        float rest = Minigame9Scene.Floor + Minigame9Scene.DuckRadius;
        float y = game.rig.position.Y, vy = slam ? -game.forceDown : game.rig.velocity.Y;
        float x = game.rig.position.X;
        var blocks = game.spawner.blockAll.Children.Select(b => (x: b.position.X, stone: b.gameObject.name.Contains("stone"))).ToList();
        for (float t = 0f; t < horizon; t += dt)
        {
            vy -= g * dt;
            y += vy * dt;
            if (y <= rest && vy < 0f) { y = rest; vy = game.forceUp; }
            float shift = game.speed * t;
            foreach (var (bx, stone) in blocks)
            {
                float half = stone ? 0.43f : 0.33f;
                if (MathF.Abs(bx - shift - x) > half + r) continue;
                if (stone ? y - r < Minigame9Scene.Floor + 1.3f : y + r > Minigame9Scene.PillarTip) return false;
            }
        }
        return true;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time, or until the duck has hit a block; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame9>();
        return BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
    }
}
