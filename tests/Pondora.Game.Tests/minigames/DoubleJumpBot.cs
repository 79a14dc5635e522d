using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Double Jump Dash through the keyboard: every frame it looks a second ahead at the obstacles on
/// their lanes and jumps when staying put would meet one and a jump now (perhaps with a second one a little
/// later) would not. Deterministic: it reads only the game's state.
/// </summary>
public sealed class DoubleJumpBot
{
    private readonly ArcadeTestWorld _t;
    private bool _pressed;

    public DoubleJumpBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        if (_pressed) { _pressed = false; _t.Hold(KeyCode.Space, false); return; }
        var game = GameObject.FindObjectOfType<Minigame11>();
        if (game?.rig == null || game.over) return;
        var obstacles = GameObject.FindObjectsOfType<ObstacleMinigame11>().Select(o => o.transform.position).ToList();
        // What lanes are loaded but not yet released will come: count them as obstacles at their gates.
        foreach (var gate in game.spawn)
            if (gate.loaded == game.obstacle) obstacles.Add(gate.transform.position + new Vector3(game.laneSpeed * gate.waitTime, 0f, 0f));
        bool Jump(int second) => Safe(game, obstacles, jumpNow: true, secondAfter: second, horizon: 1.1f);
        bool jump = false;
        // It jumps only when staying put would meet an obstacle soon, so a jump is not spent too early.
        if (!Safe(game, obstacles, jumpNow: false, secondAfter: -1, horizon: 0.45f) && game.jumps < 2)
            jump = Jump(-1) || (game.jumps == 0 && Enumerable.Range(6, 30).Any(Jump));
        if (jump)
        {
            _pressed = true;
            _t.Hold(KeyCode.Space, true);
        }
    }

    private static bool Safe(Minigame11 game, List<Vector3> obstacles, bool jumpNow, int secondAfter, float horizon)
    {
        float g = 9.81f * game.rig.gravityScale, dt = 1f / 60f, rest = Minigame11Scene.Floor + Minigame11Scene.DuckSize / 2f;
        float y = game.rig.position.Y, vy = jumpNow ? game.force : game.rig.velocity.Y;
        int frame = 0;
        for (float t = 0f; t < horizon; t += dt, frame++)
        {
            if (frame == secondAfter) vy = game.force;
            vy -= g * dt;
            y += vy * dt;
            if (y < rest) { y = rest; vy = 0f; }
            foreach (var o in obstacles)
            {
                float ox = o.X - game.laneSpeed * (t + dt);
                if (MathF.Abs(ox - Minigame11Scene.DuckX) < 0.85f && MathF.Abs(o.Y - y) < 0.85f) return false;
            }
        }
        return true;
    }

    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame11>();
        return BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
    }
}
