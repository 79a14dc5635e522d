using MinigameKQ;
using S = MinigameKQ.Minigame8Scene;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Comet Chase with the arrow keys. It follows the comet's path ahead (posts, ceiling, and the clouds
/// for a spiky comet; no random turns), walks the plate under the next smooth comet coming down, and keeps
/// the duck clear of every spot where a spiky comet will pass through the duck's height. Deterministic: it
/// reads only the game's state.
/// </summary>
public sealed class Minigame8Bot
{
    private readonly ArcadeTestWorld _t;
    private readonly List<(float x, float t)> _danger = new();
    public Minigame8Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame8>();
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        if (game?.rig == null || game.over || game.ball?.anim == null) return;
        CamSize.Measure();
        float x = game.rig.position.X;
        float? catchX = Predict(game, out float catchT);
        float lo = CamSize.left + game.margin + 0.05f, hi = CamSize.right - game.margin - 0.05f;
        float target = catchX ?? 0f;
        if (_danger.Count > 0 && (catchX == null || _danger[0].t < catchT))
        {
            float best = x, bestCost = float.MaxValue;
            for (float cx = lo; cx <= hi; cx += 0.1f)
            {
                float cost = MathF.Abs(cx - x) * 0.05f + (catchX != null ? MathF.Abs(cx - catchX.Value) * 0.1f : 0f);
                foreach (var (dx, dt) in _danger)
                {
                    // Where the duck would be when the spikes pass, walking there at full speed after a short start.
                    float reach = game.duckUpSpeed * MathF.Max(0f, dt - 0.08f);
                    float at = x + Math.Clamp(cx - x, -reach, reach);
                    float gap = MathF.Abs(at - dx);
                    if (gap < 1.6f) cost += (1.6f - gap) * 100f / (dt + 0.3f);
                }
                if (cost < bestCost) { bestCost = cost; best = cx; }
            }
            target = best;
        }
        target = Math.Clamp(target, lo, hi);
        if (target < x - 0.08f) _t.Hold(KeyCode.LeftArrow, true);
        else if (target > x + 0.08f) _t.Hold(KeyCode.RightArrow, true);
    }

    /// <summary>Where the next smooth comet comes down to the plate, and the spiky comet's passes through the duck's height.</summary>
    private float? Predict(Minigame8 game, out float when)
    {
        _danger.Clear();
        when = 0f;
        var b = game.ball;
        var p = new Vector2(b.transform.position.X, b.transform.position.Y);
        var v = b.anim.velocity;
        if (v.LengthSquared() < 1e-4f) return p.X;
        bool spiky = b.Spiky;
        const float dt = 0.01f;
        float catchY = S.PlateY + S.PlateHalf.Y + Ball.BallRadius;
        bool inBand = false;
        for (float t = 0f; t < 4f; t += dt)
        {
            float r = spiky ? Ball.SpikeRadius : Ball.BallRadius;
            p += v * dt;
            if (p.X < -S.WallX + r) v.X = MathF.Abs(v.X);
            if (p.X > S.WallX - r) v.X = -MathF.Abs(v.X);
            if (p.Y > S.Ceiling - r && v.Y > 0f)
            {
                v.Y = -v.Y;
                spiky = !spiky;
            }
            if (spiky && p.Y < S.Floor + r && v.Y < 0f) v.Y = -v.Y;
            if (spiky)
            {
                bool band = p.Y < S.PlateY + S.PlateHalf.Y + r + 0.1f;
                if (band && (!inBand || t - _danger[^1].t >= 0.04f)) _danger.Add((p.X, t));
                inBand = band;
            }
            else if (v.Y < 0f && p.Y <= catchY)
            {
                when = t;
                return p.X;
            }
        }
        return null;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until the comet got past; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame8>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        return played;
    }
}
