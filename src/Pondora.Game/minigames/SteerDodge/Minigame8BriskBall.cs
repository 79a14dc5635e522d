namespace Brisk;

/// <summary>
/// A ball that keeps its pace: every physics step its speed is held between <see cref="ballMinSpeed"/> and
/// <see cref="ballMaxSpeed"/> (keeping the direction), and on every contact while <see cref="playing"/> its
/// direction is turned by a few random degrees, so no rally repeats itself. It moves itself against the
/// solids of its arena (<see cref="BallSolid"/>), with its own round shape, and reports each contact to its
/// listener; the arena's pieces never push it, and it never pushes them.
/// </summary>
public class Ball : Behaviour
{
    public float ballMinSpeed = 10f, ballMaxSpeed = 11f;
    public bool playing = true;
    /// <summary>Played in turn, one per contact.</summary>
    public SoundControl[] sounds = Array.Empty<SoundControl>();
    public Transform paddle;
    public Vector2 velocity;
    /// <summary>The radius it collides with now.</summary>
    public float radius = 0.3f;
    /// <summary>Whether its spikes are out: then the pieces that stop only the spiky shape stop it too.</summary>
    public bool spiky;
    public readonly List<BallSolid> solids = new();
    /// <summary>Told of every contact, with what was touched.</summary>
    public Action<BallSolid> onContact;

    /// <summary>The smallest share of its speed the ball keeps going up or down, so it never rattles flat between the side walls.</summary>
    public const float SteepestFlat = 0.3f;
    private int _sound;

    public override void FixedUpdate()
    {
        if (!playing) return;
        Hold();
        float dt = Time.fixedDeltaTime;
        // Short sub-steps, so a fast ball never passes through a thin piece.
        int steps = Math.Max(1, (int)MathF.Ceiling(velocity.Length() * dt / (radius * 0.5f)));
        for (int i = 0; i < steps && playing; i++)
        {
            var p = transform.position;
            transform.position = new Vector3(p.X + velocity.X * dt / steps, p.Y + velocity.Y * dt / steps, p.Z);
            Collide();
        }
    }

    /// <summary>Keeps the speed within its bounds; a ball at rest stays at rest.</summary>
    public void Hold()
    {
        float speed = velocity.Length();
        if (speed < 1e-4f) return;
        if (speed > ballMaxSpeed) velocity *= ballMaxSpeed / speed;
        else if (speed < ballMinSpeed) velocity *= ballMinSpeed / speed;
    }

    private void Collide()
    {
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        for (int i = 0; i < solids.Count; i++)
        {
            var s = solids[i];
            if (s == null || !s.isActiveAndEnabled || !s.Touches(c, radius, out var normal, out var push)) continue;
            bool stops = spiky ? s.stopsSpike : s.stopsBall;
            if (stops)
            {
                c += normal * push;
                float along = Vector2.Dot(velocity, normal);
                if (along < 0f) velocity -= 2f * along * normal;
            }
            if (s.inside) continue;
            s.inside = true;
            if (stops) Contact(normal);
            onContact?.Invoke(s);
            if (!playing) break;
        }
        for (int i = 0; i < solids.Count; i++)
            if (solids[i] != null && solids[i].inside && !solids[i].Touches(c, radius + 0.02f, out _, out _)) solids[i].inside = false;
        transform.position = new Vector3(c.X, c.Y, p.Z);
    }

    /// <summary>A bounce: the direction turns a whole number of degrees from −10 to 9, still away from what it hit.</summary>
    private void Contact(Vector2 normal)
    {
        if (sounds.Length > 0)
        {
            sounds[_sound % sounds.Length]?.PlaySFX();
            _sound++;
        }
        if (!playing) return;
        float speed = velocity.Length();
        var turned = Rotate(velocity, Rng.Range(-10, 10));
        if (Vector2.Dot(turned, normal) > 0f) velocity = turned;
        if (speed > 0f && MathF.Abs(velocity.Y) < SteepestFlat * speed)
        {
            float vy = SteepestFlat * speed * (velocity.Y < 0f ? -1f : 1f);
            float vx = MathF.Sqrt(speed * speed - vy * vy) * (velocity.X < 0f ? -1f : 1f);
            velocity = new Vector2(vx, vy);
        }
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad, cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Stops where it is and plays no more.</summary>
    public void Stop()
    {
        velocity = Vector2.Zero;
        playing = false;
    }
}
