using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Cloud Hopper through Space: while the duck stands, it follows the next cloud's drift (or the next
/// rope's swing) along the fixed jump's arc and taps at the first moment the duck would come down well
/// inside that cloud (or within reach of the rope's end). Deterministic: it reads only the game's state.
/// </summary>
public sealed class CloudHopperBot
{
    private readonly ArcadeTestWorld _t;
    /// <summary>How far inside a cloud's ends the bot wants to come down.</summary>
    public float margin = 0.3f;

    public CloudHopperBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame10>();
        if (game == null || !game.allowTouch || game.status == 1 || _t.Input.keys.Contains(KeyCode.Space))
        {
            _t.Hold(KeyCode.Space, false);
            return;
        }
        var next = Next(game);
        if (next != null && GoodJump(game, next)) _t.Hold(KeyCode.Space, true);
    }

    /// <summary>The nearest cloud or rope ahead of the duck that is not sinking away.</summary>
    public static GameObject Next(Minigame10 game)
    {
        var duck = game.rig.transform;
        float x = duck.position.X;
        GameObject best = null;
        foreach (var c in game.platAll.Children)
        {
            if (duck.IsChildOf(c)) continue;
            var body = c.gameObject.GetComponent<Rigidbody2D>();
            bool rope = c.gameObject.GetComponent<RopeMinigame10>() is { enabled: true };
            if (!rope && (body == null || body.bodyType == RigidbodyType2D.Dynamic)) continue;
            if (c.position.X <= x + 0.5f) continue;
            if (best == null || c.position.X < best.transform.position.X) best = c.gameObject;
        }
        return best;
    }

    /// <summary>Follows a jump made now, frame by frame, against the target's own motion.</summary>
    private bool GoodJump(Minigame10 game, GameObject target)
    {
        const float dt = 1f / 60f, g = 9.81f, r = Minigame10Scene.DuckRadius;
        var p = game.rig.transform.position;
        float x = p.X, y = p.Y, vx = game.jumpForce.X, vy = game.jumpForce.Y;
        var cloud = target.GetComponent<PlatformMinigame10>();
        var rope = target.GetComponent<RopeMinigame10>();
        var t = target.transform.position;
        float cx = t.X, cy = t.Y, half = PlatformShape.BoxY;
        int dx = cloud?.directionX ?? 0, dy = cloud?.directionY ?? 0;
        bool moving = cloud != null && cloud.enabled;
        float w = target.GetComponent<PlatformShape>()?.width ?? 0f;
        float angle = target.transform.localRotation, speed = rope?.speed ?? 0f;
        int facing = rope?.facing ?? 0;
        float length = rope?.hold != null ? rope.hold.localPosition.X : 0f;
        // The tap is seen a frame or so after it is made.
        for (int i = 0; i < 2; i++) Drift(ref cx, ref cy, ref dx, ref dy, cloud, moving, dt);
        for (int i = 0; i < 180; i++)
        {
            float py = y;
            vy -= g * dt;
            x += vx * dt;
            y += vy * dt;
            if (rope != null)
            {
                Swing(ref angle, ref speed, ref facing, rope);
                float a = angle * MathF.PI / 180f;
                float hx = cx + length * MathF.Cos(a), hy = cy + length * MathF.Sin(a);
                if (MathF.Sqrt((hx - x) * (hx - x) + (hy - y) * (hy - y)) < rope.catchRadius - 0.15f) return true;
                if (y < cy - length - 1f) return false;
                continue;
            }
            Drift(ref cx, ref cy, ref dx, ref dy, cloud, moving, dt);
            float top = cy + half + 0.05f;
            if (vy < 0f && py - r >= top && y - r < top) return MathF.Abs(x - cx) < w / 2f - margin;
            if (y < cy - 2f) return false;
        }
        return false;
    }

    private static void Drift(ref float x, ref float y, ref int dx, ref int dy, PlatformMinigame10 c, bool moving, float dt)
    {
        if (!moving) return;
        if (y > c.distanceY.X) dy = -1;
        else if (y < c.distanceY.Y) dy = 1;
        if (x < c.distanceX.X) dx = 1;
        else if (x > c.distanceX.Y) dx = -1;
        x += c.speedX * dx * dt;
        y += c.speedY * dy * dt;
    }

    private static void Swing(ref float angle, ref float speed, ref int facing, RopeMinigame10 r)
    {
        if (angle > r.upperAngle) facing = -1;
        else if (angle < r.lowerAngle) facing = 1;
        bool rising = (facing == -1 && angle < RopeMinigame10.Down) || (facing == 1 && angle > RopeMinigame10.Down);
        speed = rising ? MathF.Max(RopeMinigame10.MinSpeed, speed - RopeMinigame10.SlowDown) : MathF.Min(RopeMinigame10.MaxSpeed, speed + RopeMinigame10.SpeedUp);
        angle += facing * speed;
    }

    public float Play(float seconds) => BotLoop.Play(_t, Step, seconds);

    /// <summary>Taps every half second without looking, so the duck soon misses a cloud.</summary>
    public static void Blind(ArcadeTestWorld t, int frame) => t.Hold(KeyCode.Space, frame % 30 < 2);
}
