using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays umbrella glide with the arrow keys: for each spot across the frame it glides there in thought while
/// sinking, scores how near the burrs come on the way and after, likes coins and short glides, and glides
/// toward the best. Deterministic: it reads only the game's state.
/// </summary>
public sealed class Minigame3Bot
{
    private readonly ArcadeTestWorld _t;

    public Minigame3Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        var game = GameObject.FindObjectOfType<Minigame3>();
        if (game?.rig == null || game.over || !game.open) return;
        var p = game.rig.position;
        float reach = game.duckRadius + game.obstacleRadius + 0.35f;
        var burrs = game.obsAll.Children.Select(o => new Vector2(o.position.X, o.position.Y)).ToList();
        float best = p.X, bestCost = float.MaxValue;
        for (float cx = CamSize.left + 0.7f; cx <= CamSize.right - 0.7f; cx += 0.2f)
        {
            float cost = MathF.Abs(cx - p.X) * 0.2f + MathF.Abs(cx - game.cam.transform.position.X) * 0.1f;
            // Glide there in thought, sinking all the while, and see how near each burr comes.
            var at = p;
            for (int i = 1; i <= 150; i++)
            {
                float dx = cx - at.X;
                at.X += MathF.Sign(dx) * MathF.Min(MathF.Abs(dx), game.glideSpeed * 0.8f / 60f);
                at.Y -= game.fallSpeed / 60f;
                foreach (var b in burrs)
                {
                    float gap = Vector2.Distance(at, b) - reach;
                    if (gap < 0f) cost += 1000f / i - gap * 50f;
                }
            }
            foreach (var c in game.coinAll.GetComponentsInChildren<Coin>())
            {
                float dy = p.Y - c.transform.position.Y;
                if (dy > 0f && dy < 2f && MathF.Abs(c.transform.position.X - cx) < 0.4f) cost -= 1f;
            }
            if (cost < bestCost) { bestCost = cost; best = cx; }
        }
        if (best < p.X - 0.15f) _t.Hold(KeyCode.LeftArrow, true);
        else if (best > p.X + 0.15f) _t.Hold(KeyCode.RightArrow, true);
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until a burr got the duck; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame3>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        return played;
    }
}
