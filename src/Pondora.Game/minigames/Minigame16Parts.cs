namespace MinigameKQ;

/// <summary>A place off the frame that Meteor Storm launches from, aimed into the frame.</summary>
public class SpawnMinigame16 : Behaviour
{
    /// <summary>The launch direction in degrees (0 is to the right, counter-clockwise).</summary>
    public float angle;
    /// <summary>How much the direction may stray either way, in degrees.</summary>
    public float spread = 20f;
    /// <summary>This point's share of the game's meteor speed.</summary>
    public float speed = 1f;

    public Vector2 Direction()
    {
        float a = (angle + Rng.Range(-spread, spread)) * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}

/// <summary>
/// A meteor (or a coin) of Meteor Storm: it flies straight, facing where it goes. On the duck a meteor ends
/// the run and a coin is taken; past the wall around the frame it goes; once the game is over every meteor
/// bursts where it is. Touches are found by distance every step, the pieces being round.
/// </summary>
public class MeteorMinigame16 : Behaviour, ISparePart
{
    public Minigame16 minigame;
    public Vector2 velocity;
    public bool isCoin;
    public float radius = 0.42f;
    public Template burst;
    /// <summary>How far beyond the frame's edges the wall stands.</summary>
    public const float WallOut = 2.5f;

    public void Face()
    {
        if (isCoin || velocity == Vector2.Zero) return;
        transform.rotation = MathF.Atan2(velocity.Y, velocity.X) * Mathf.Rad2Deg;
    }

    public override void FixedUpdate()
    {
        if (minigame != null && minigame.over)
        {
            Burst();
            return;
        }
        var p = transform.position;
        p += new Vector3(velocity.X, velocity.Y, 0f) * Time.fixedDeltaTime;
        transform.position = p;
        CamSize.Measure();
        if (p.X < CamSize.left - WallOut || p.X > CamSize.right + WallOut || p.Y < CamSize.bottom - WallOut || p.Y > CamSize.top + WallOut)
        {
            MinigameSpares.Leave(gameObject);
            return;
        }
        var body = minigame?.point2;
        if (body == null || minigame.over) return;
        if (Vector2.Distance(new Vector2(p.X, p.Y), body.position) > radius + ChaseMinigame16.DuckRadius) return;
        if (isCoin)
        {
            GetComponentInChildren<Coin>()?.GetCoin();
            MinigameSpares.Leave(gameObject);
        }
        else minigame.Lose();
    }

    /// <summary>Goes; a meteor leaves a burst behind, a coin just vanishes.</summary>
    public void Burst()
    {
        if (!isCoin && burst != null)
        {
            var p = transform.position;
            MinigameSpawn.At(burst, null, p.X, p.Y);
        }
        MinigameSpares.Leave(gameObject);
    }

    /// <summary>The game gives a piece taken again its flight; nothing else of the last one stays.</summary>
    public void ReadyAgain() => velocity = Vector2.Zero;
}

/// <summary>
/// Meteor Storm's steering: while the pointer is held on the touch area the object "Point" goes where it
/// is; otherwise a held direction key or the pad puts it a little ahead of the duck that way, and with
/// nothing held it stays on the duck, which then stops. The point is kept inside the frame.
/// </summary>
public class ControlMinigame16 : Behaviour
{
    public MinigameButton key;
    public Transform duckBody;
    public Transform point;
    /// <summary>How far ahead of the duck a held key puts the point.</summary>
    public float keyLead = 1.5f;
    public float edge = 0.5f;

    public override void Start() => point ??= GameObject.Find("Point")?.transform;

    public override void Update()
    {
        if (point == null || duckBody == null) return;
        CamSize.Measure();
        var d = duckBody.position;
        Vector2 target = new(d.X, d.Y);
        if (key != null && key.touchActive && Input.GetMouseButton(0) && !Input.focusLost && Camera.main is { } cam)
        {
            var w = cam.ScreenToWorldPoint(Input.mousePosition);
            target = new Vector2(w.X, w.Y);
        }
        else if (key != null)
        {
            var dir = new Vector2(key.keyHorizontal == "L" ? -1f : key.keyHorizontal == "R" ? 1f : 0f,
                key.keyVertical == "D" ? -1f : key.keyVertical == "U" ? 1f : 0f);
            if (dir != Vector2.Zero) target += Vector2.Normalize(dir) * keyLead;
        }
        target.X = Math.Clamp(target.X, CamSize.left + edge, CamSize.right - edge);
        target.Y = Math.Clamp(target.Y, CamSize.bottom + edge, CamSize.top - edge);
        point.position = new Vector3(target.X, target.Y, point.position.Z);
    }
}

/// <summary>The duck's body chasing the steering point: its own mover (fast far off, easing in close) and facing.</summary>
public class ChaseMinigame16 : Behaviour
{
    public const float DuckRadius = 0.38f;
    public Rigidbody2D rig;
    public Transform point;
    public Transform duck;
    public float speed = 8f, ease = 7f;

    public override void FixedUpdate()
    {
        if (rig == null || point == null) return;
        if (!MinigameCenter.Running)
        {
            rig.velocity = Vector2.Zero;
            return;
        }
        var gap = new Vector2(point.position.X, point.position.Y) - rig.position;
        float want = Math.Min(speed, gap.Length() * ease);
        rig.velocity = gap.LengthSquared() < 1e-6f ? Vector2.Zero : Vector2.Normalize(gap) * want;
        if (duck != null && MathF.Abs(gap.X) > 0.05f)
        {
            var s = duck.localScale;
            duck.localScale = new Vector3(MathF.Abs(s.X) * MathF.Sign(gap.X), s.Y, s.Z);
        }
    }
}

/// <summary>
/// Meteor Storm's sweeper: whatever named "meteor" it touches goes, a meteor with its burst. The scene keeps
/// one around the duck's starting place for the first seconds of play, so a run never opens with a hit.
/// </summary>
public class Saper : Behaviour
{
    public float radius = 1.5f;
    /// <summary>Seconds of play it sweeps for before it goes.</summary>
    public float life = float.MaxValue;
    public Transform meteorAll;
    private readonly List<MeteorMinigame16> _meteors = new();

    public override void FixedUpdate()
    {
        if (meteorAll == null) return;
        if (MinigameCenter.Running) life -= Time.fixedDeltaTime;
        if (life < 0f)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        var p = transform.position;
        foreach (var m in Pieces.InChildren(meteorAll.gameObject, _meteors))
        {
            if (m.gameObject.name != "meteor") continue;
            var q = m.transform.position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y)) <= radius + m.radius) m.Burst();
        }
    }
}
