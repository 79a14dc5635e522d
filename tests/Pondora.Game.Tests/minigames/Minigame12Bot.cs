using MinigameKQ;
using S = MinigameKQ.Minigame12Scene;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Cave Scroller with the arrow keys. Every other frame it tries a handful of plans (walk right, stand
/// or walk left, jumping now, a little later or not at all), plays each ahead for a second and a half on a
/// simple model of the duck (its walk ramp, gravity, the one-way ledges), the obstacles, the fireballs and the
/// sliding view, and follows the safe plan that keeps the duck nearest a spot a little right of the view's
/// middle. Deterministic: it reads only the game's state.
/// </summary>
public sealed class Minigame12Bot
{
    private readonly ArcadeTestWorld _t;
    private readonly List<(float x, float top, float half)> _ledges = new();
    private readonly List<(Vector2 p, Vector2 v, Vector2 half)> _hazards = new();
    private static readonly int[] JumpAt = { 0, 8, 16, 28, -1 };
    /// <summary>How long a plan walks before it stands (frames).</summary>
    private static readonly int[] WalkFor = { 90, 30, 12 };
    private static readonly float[] Dirs = { 1f, 0f, -1f };
    private (float dir, int jump, bool hop, int walk) _plan = (0f, -1, false, 90);
    private int _frame;
    private bool _jumpHeld;

    public Minigame12Bot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame12>();
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        _t.Hold(KeyCode.UpArrow, false);
        if (game?.rig == null || game.over || !MinigameCenter.Running) return;
        CamSize.Measure();
        // A plan that jumps soon is kept until it has jumped; otherwise the choice is made afresh every other frame.
        if (_plan.jump > 0) _plan.jump--;
        else if (_frame % 2 == 0 || _plan.jump == 0) Replan(game);
        _frame++;
        if (_plan.dir > 0f) _t.Hold(KeyCode.RightArrow, true);
        else if (_plan.dir < 0f) _t.Hold(KeyCode.LeftArrow, true);
        // A jump is one press: held, the duck would hop again on landing.
        bool jump = _plan.jump == 0 && !game.jump && !_jumpHeld;
        _t.Hold(KeyCode.UpArrow, jump);
        _jumpHeld = jump;
    }

    private void Replan(Minigame12 game)
    {
        Gather(game);
        float best = float.MinValue;
        var chosen = (0f, -1, false, 90);
        foreach (float dir in Dirs)
            foreach (int walkFor in WalkFor)
                foreach (int jump in JumpAt)
                    foreach (bool hop in new[] { false, true })
                    {
                        if ((hop && jump < 0) || (dir == 0f && walkFor != 90)) continue;
                        float score = Simulate(game, dir, jump, hop, walkFor);
                        if (score > best) { best = score; chosen = (dir, jump, hop, walkFor); }
                    }
        _plan = chosen;
    }

    private void Gather(Minigame12 game)
    {
        _ledges.Clear();
        _hazards.Clear();
        foreach (var ledge in game.roomAll.GetComponentsInChildren<PlatformMinigame12>())
        {
            var box = ledge.GetComponent<BoxCollider2D>();
            var p = ledge.transform.position;
            _ledges.Add((p.X, p.Y, box.size.X / 2f));
        }
        foreach (var piece in game.pieces)
        {
            if (!piece || !piece.gameObject.name.Contains("obs")) continue;
            var p = piece.transform.position;
            var v = piece.GetComponent<MinigameKQ.Drift>()?.velocity ?? Vector2.Zero;
            _hazards.Add((new Vector2(p.X, p.Y), v, piece.half));
        }
    }

    /// <summary>Plays a plan ahead; a plan that ends the run scores by how long it lasts, a safe one by where it leaves the duck.</summary>
    private float Simulate(Minigame12 game, float dir, int jumpAt, bool hop, int walkFor)
    {
        const float dt = 1f / 60f, bodyHalf = PlatformRunScene.BodyHalfHeight, bodyWide = PlatformRunScene.BodyHalfWidth;
        float g = -Physics2D.gravity.Y * game.rig.gravityScale;
        float x = game.rig.position.X, y = game.rig.position.Y, vy = game.rig.velocity.Y, walk = game.walkSide;
        bool jumping = game.jump, passing = PlatformMinigame12.switchStatus;
        float camX = Camera.main.transform.position.X, halfW = CamSize.width / 2f;
        float pace = game.firstJump ? game.sceneSpeed * 60f : 0f;
        var duckHalf = new Vector2(0.28f, 0.36f);
        int steps = 90;
        for (int i = 0; i < steps; i++)
        {
            float t = i * dt, left = camX + pace * t - halfW, right = left + 2f * halfW;
            float d = i < walkFor ? dir : 0f;
            if (d > 0f && right - x > 1f) walk = MathF.Min(1f, walk + 0.1f);
            else if (d < 0f && x - left > 1f) walk = MathF.Max(-1f, walk - 0.1f);
            else if (!jumping) walk = 0f;
            if ((i == jumpAt || (hop && i > jumpAt)) && !jumping)
            {
                jumping = passing = true;
                vy += game.forceSpeed.Y;
            }
            if (jumping && vy < 0f) passing = false;
            float bottom = y - bodyHalf;
            vy -= g * dt;
            x += walk * game.duckSpeed * dt;
            y += vy * dt;
            if (!passing && vy <= 0f)
                foreach (var (lx, top, half) in _ledges)
                    if (MathF.Abs(x - lx) < half + bodyWide && bottom >= top - 0.05f && y - bodyHalf < top)
                    {
                        y = top + bodyHalf;
                        vy = 0f;
                        jumping = false;
                        break;
                    }
            // Left behind, the duck loses its floor once the room has gone.
            bool dead = y < CamSize.bottom || x < left - 0.5f;
            foreach (var (p, v, half) in _hazards)
            {
                var at = p + v * t;
                if (MathF.Abs(at.X - x) < half.X + duckHalf.X + 0.08f && MathF.Abs(at.Y - y) < half.Y + duckHalf.Y + 0.08f) dead = true;
            }
            // Soon is certain; later, a later choice may still get out of it.
            if (dead) return i < 40 ? -1000f + i : -3f * MathF.Abs(x - (camX + pace * t + 1.5f)) - 8f - (steps - i) * 0.1f;
        }
        float target = camX + pace * steps * dt + 1.5f;
        // Standing on something at the end matters: a duck in mid-fall may have no floor left under it.
        bool footing = false;
        foreach (var (lx, top, half) in _ledges)
            if (MathF.Abs(x - lx) < half + bodyWide && MathF.Abs(y - bodyHalf - top) < 2.5f && y - bodyHalf > top - 0.1f) footing = true;
        return -3f * MathF.Abs(x - target) - (jumpAt >= 0 ? 0.3f : 0f) - (footing ? 0f : 3f);
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time or until the duck is out; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame12>();
        float played = BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
        _t.Hold(KeyCode.LeftArrow, false);
        _t.Hold(KeyCode.RightArrow, false);
        _t.Hold(KeyCode.UpArrow, false);
        return played;
    }
}
