using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Jungle Run with the arrow keys: standing on a floor it walks to the middle of the nearest gap in it
/// and drops; in the air it steers toward the nearest gap of the floor below. Deterministic: it reads only the
/// game's state.
/// </summary>
public sealed class Minigame18Bot
{
    private readonly ArcadeTestWorld _t;
    private readonly List<(float x, float top, float half)> _ledges = new();
    public Minigame18Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame18>();
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        if (game?.rig == null || game.over || !MinigameCenter.Running) return;
        CamSize.Measure();
        _ledges.Clear();
        foreach (var ledge in game.roomAll.GetComponentsInChildren<PlatformMinigame12>())
        {
            var p = ledge.transform.position;
            _ledges.Add((p.X, p.Y, ledge.GetComponent<BoxCollider2D>().size.X / 2f));
        }
        float x = game.rig.position.X, bottom = game.rig.position.Y - PlatformRunScene.BodyHalfHeight;
        // The floor the duck stands on, else the first one below it.
        float level = float.MinValue;
        foreach (var (_, top, _) in _ledges)
            if (top <= bottom + 0.05f && top > level) level = top;
        if (level == float.MinValue) return;
        float? target = NearestGap(level, x);
        if (target == null) return;
        if (target.Value < x - 0.1f) _t.Hold(KeyCode.LeftArrow, true);
        else if (target.Value > x + 0.1f) _t.Hold(KeyCode.RightArrow, true);
    }

    /// <summary>The middle of the gap in the floor at <paramref name="level"/> nearest to <paramref name="x"/>, within the duck's reach.</summary>
    private float? NearestGap(float level, float x)
    {
        float lo = CamSize.left + 1.05f, hi = CamSize.right - 1.05f;
        float? best = null;
        int start = -1;
        for (int i = 0; i <= 200; i++)
        {
            float at = lo + (hi - lo) * i / 200f;
            bool open = i < 200 && !Covered(level, at);
            if (open && start < 0) start = i;
            if (!open && start >= 0)
            {
                float mid = lo + (hi - lo) * (start + i - 1) / 400f;
                float width = (hi - lo) * (i - start) / 200f;
                if (width > 0.3f && (best == null || MathF.Abs(mid - x) < MathF.Abs(best.Value - x))) best = mid;
                start = -1;
            }
        }
        return best;
    }

    private bool Covered(float level, float at)
    {
        foreach (var (lx, top, half) in _ledges)
            if (MathF.Abs(top - level) < 0.05f && MathF.Abs(at - lx) < half + PlatformRunScene.BodyHalfWidth) return true;
        return false;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until the duck is out; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame18>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        return played;
    }
}
