using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Asteroid Dodge with the arrow keys: it scores every spot along the ground by the rocks that will come
/// down there soon, prefers coins and short walks, shuns spots whose way passes under a rock about to land,
/// and walks toward the best one. Deterministic: it reads only the game's state.
/// </summary>
public sealed class Minigame2Bot
{
    private readonly ArcadeTestWorld _t;
    /// <summary>When each waiting rock was first seen, so the bot knows how soon it drops.</summary>
    private readonly Dictionary<ItemMinigame2, int> _seen = new();
    private int _frame;

    public Minigame2Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame2>();
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        if (game?.rig == null || game.over) return;
        _frame++;
        float x = game.rig.position.X, speed = game.duckSpeed;
        float g = -Physics2D.gravity.Y * 1.5f, duckTop = Minigame2Scene.Floor + Minigame2Scene.DuckHalf * 2f + Minigame2Scene.RockRadius;
        var rocks = new List<(float x, float t)>();
        var coins = new List<float>();
        foreach (var it in game.itemAll.GetComponentsInChildren<ItemMinigame2>())
        {
            var p = it.transform.position;
            if (it.GetComponentInChildren<Coin>() != null) { coins.Add(p.X); continue; }
            if (!it.thisIsObstacle) continue;
            float h = p.Y - duckTop, v = -it.rig.velocity.Y;
            if (!_seen.ContainsKey(it)) _seen[it] = _frame;
            float wait = MathF.Max(0f, game.delayFall - (_frame - _seen[it]) / 60f);
            float t = it.rig.gravityScale == 0f ? wait + MathF.Sqrt(2f * h / g) : (-v + MathF.Sqrt(MathF.Max(0f, v * v + 2f * g * h))) / g;
            rocks.Add((p.X, t));
        }
        const float reach = 1.05f;
        float best = x, bestCost = float.MaxValue;
        for (float cx = CamSize.left + 1.1f; cx <= CamSize.right - 1.1f; cx += 0.2f)
        {
            float cost = MathF.Abs(cx - x) * 0.3f;
            foreach (var (rx, rt) in rocks)
            {
                // Standing at the spot when the rock arrives.
                if (MathF.Abs(cx - rx) < reach) cost += 1000f / (rt + 0.2f);
                else if (MathF.Abs(cx - rx) < reach + 0.5f) cost += 40f / (rt + 0.2f);
                // Walking under it on the way there.
                float lo = MathF.Min(x, cx) - reach, hi = MathF.Max(x, cx) + reach;
                if (rx <= lo || rx >= hi) continue;
                float enter = MathF.Max(0f, (MathF.Abs(rx - x) - reach) / speed), leave = (MathF.Abs(rx - x) + reach) / speed;
                if (rt > enter - 0.2f && rt < leave + 0.25f) cost += 500f / (rt + 0.2f);
            }
            foreach (float c in coins) if (MathF.Abs(cx - c) < 0.5f) cost -= 1.5f;
            if (cost < bestCost) { bestCost = cost; best = cx; }
        }
        if (best < x - 0.12f) _t.Hold(KeyCode.LeftArrow, true);
        else if (best > x + 0.12f) _t.Hold(KeyCode.RightArrow, true);
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until a rock got the duck; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame2>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        return played;
    }
}
