using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Meteor Storm by dragging: every frame it tries spots on a grid over the frame, flies the duck there
/// in thought while the meteors fly on, and drags to the spot whose way and stay keep clearest of them,
/// taking coins when they are on the way. Deterministic: it reads only the game's state.
/// </summary>
public sealed class Minigame16Bot
{
    private readonly ArcadeTestWorld _t;

    public Minigame16Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame16>();
        var chase = GameObject.FindObjectOfType<ChaseMinigame16>();
        if (game?.point2 == null || chase == null || game.over)
        {
            _t.Input.held = false;
            return;
        }
        var duck = game.point2.position;
        var pieces = game.meteorAll.GetComponentsInChildren<MeteorMinigame16>()
            .Select(m => (p: new Vector2(m.transform.position.X, m.transform.position.Y), v: m.velocity, r: m.radius, coin: m.isCoin)).ToList();
        Vector2 best = duck;
        float bestCost = float.MaxValue;
        for (float x = CamSize.left + 0.8f; x <= CamSize.right - 0.8f; x += 0.8f)
            for (float y = CamSize.bottom + 0.8f; y <= CamSize.top - 0.8f; y += 0.6f)
            {
                var spot = new Vector2(x, y);
                float cost = Vector2.Distance(spot, Vector2.Zero) * 0.05f + Vector2.Distance(spot, duck) * 0.05f;
                var at = duck;
                for (float t = 0.05f; t <= 1.2f; t += 0.05f)
                {
                    var gap = spot - at;
                    float step = MathF.Min(chase.speed * 0.05f, gap.Length());
                    if (gap.Length() > 1e-4f) at += Vector2.Normalize(gap) * step;
                    foreach (var (p, v, r, coin) in pieces)
                    {
                        float d = Vector2.Distance(p + v * t, at) - r - ChaseMinigame16.DuckRadius;
                        if (coin) { if (d < 0f) cost -= 0.5f; }
                        else if (d < 0.45f) cost += 100f / (t + 0.1f) * (0.45f - d);
                    }
                }
                if (cost < bestCost) { bestCost = cost; best = spot; }
            }
        var screen = Camera.main.WorldToScreenPoint(new Vector3(best.X, best.Y, 0f));
        _t.Input.pointer = new Vector2(screen.X, screen.Y);
        _t.Input.held = true;
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until a meteor got the duck; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame16>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Input.held = false;
        return played;
    }
}
