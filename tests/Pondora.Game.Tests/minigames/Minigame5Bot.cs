using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays bubble float with the arrow keys: every frame it tries the nine ways of holding them for the next
/// second and a half, with the game's own eased steering and the ball bouncing on, and holds the way that
/// keeps the bubble furthest from the ball (and away from the corners, where the ball traps it).
/// Deterministic: it reads only the game's state.
/// </summary>
public sealed class Minigame5Bot
{
    private readonly ArcadeTestWorld _t;
    private static readonly KeyCode[] Keys = { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow };

    public Minigame5Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        foreach (var k in Keys) _t.Hold(k, false);
        var game = GameObject.FindObjectOfType<Minigame5>();
        if (game?.rig == null || game.ball == null || game.over) return;
        int bestH = 0, bestV = 0;
        float best = float.MinValue;
        for (int h = -1; h <= 1; h++)
            for (int v = -1; v <= 1; v++)
            {
                float score = Try(game, h, v);
                if (score > best) { best = score; bestH = h; bestV = v; }
            }
        if (bestH < 0) _t.Hold(KeyCode.LeftArrow, true);
        if (bestH > 0) _t.Hold(KeyCode.RightArrow, true);
        if (bestV < 0) _t.Hold(KeyCode.DownArrow, true);
        if (bestV > 0) _t.Hold(KeyCode.UpArrow, true);
    }

    private static float Try(Minigame5 game, int h, int v)
    {
        const float dt = 1f / 60f;
        var p = game.rig.position;
        float fh = game.horizontal, fv = game.vertical;
        var b = new Vector2(game.ball.transform.position.X, game.ball.transform.position.Y);
        var bv = game.ball.velocity;
        float r = game.size / 2f + game.ball.radius, worst = float.MaxValue;
        for (int i = 0; i < 90; i++)
        {
            fh = Minigame5.Ease(fh, h, p.X - CamSize.left, CamSize.right - p.X);
            fv = Minigame5.Ease(fv, v, p.Y - CamSize.bottom, CamSize.top - p.Y);
            p += game.duckSpeed * new Vector2(fh, fv) * dt;
            b += bv * dt;
            if (b.X < CamSize.left + game.ball.radius && bv.X < 0f || b.X > CamSize.right - game.ball.radius && bv.X > 0f) bv.X = -bv.X;
            if (b.Y < CamSize.bottom + game.ball.radius && bv.Y < 0f || b.Y > CamSize.top - game.ball.radius && bv.Y > 0f) bv.Y = -bv.Y;
            // Nearer moments weigh more: a miss now matters more than one in a second.
            float gap = (Vector2.Distance(p, b) - r) * (1f + i / 45f);
            worst = MathF.Min(worst, gap);
        }
        return worst - 0.08f * p.Length();
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until the bubble popped; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame5>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        foreach (var k in Keys) _t.Hold(k, false);
        return played;
    }
}
