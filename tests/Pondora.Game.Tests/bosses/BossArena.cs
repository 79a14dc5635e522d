using ExtraAPI;
using Action = System.Action;

namespace Pondora.Game.Tests.Bosses;

/// <summary>
/// A bare world with a cave view and a stand-in duck where the run's duck stands in the view, for
/// watching a boss fight frame by frame at 60 frames a second. It shoots like the duck's side does
/// (a bullet on the duck-bullet layer dropped onto the target) and writes the trace down.
/// </summary>
public sealed class BossArena : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>Where the run's duck stands in the view (its hit circle's centre) and its radius.</summary>
    public static readonly Vector2 DuckAt = new(-4.98f, -2.54f);
    public const float DuckRadius = 0.66f;

    public readonly GameWorld World;
    public readonly List<string> Trace = new();
    public readonly List<string> Log = new();
    public readonly GameObject Camera;
    public readonly DuckProbe Duck;
    public float Clock;
    private readonly System.Action<string> _oldLog = Pondora.Engine.Log.Sink;

    /// <param name="assetsRoot">The assets folder; the repository's unless a test brings its own.</param>
    public BossArena(string assetsRoot = null)
    {
        World = assetsRoot == null ? GameWorld.CreateForTests() : new GameWorld(new WorldOptions { AssetsRoot = assetsRoot, Seed = 1 });
        // A fresh world's statics: a duck left over from an earlier run must not stand in for this one.
        GameStatics.Reset();
        Time.timeScale = 1f;
        Pondora.Engine.Log.Sink = Log.Add;
        Pondora.Engine.Trace.Sink = Trace.Add;
        CaveInstall.InstallTemplates();
        Camera = new GameObject("Main Camera") { tag = "MainCamera" };
        Camera.transform.position = new Vector3(0f, 3f, -10f);
        var cam = Camera.AddComponent<Camera>();
        cam.orthographic = false;
        cam.fieldOfView = 48f;

        var duck = new GameObject("Player") { layer = CaveLayers.Duck };
        duck.transform.SetParent(Camera.transform, false);
        duck.transform.localPosition = new Vector3(DuckAt.X, DuckAt.Y, 10f);
        var c = duck.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = DuckRadius;
        GateLink.KinematicBody(duck);
        Duck = duck.AddComponent<DuckProbe>();
        Duck.arena = this;
    }

    public void Dispose()
    {
        Pondora.Engine.Log.Sink = _oldLog;
        Pondora.Engine.Trace.Sink = null;
        World.Dispose();
    }

    /// <summary>Records the hurting objects that touch it, and when.</summary>
    public sealed class DuckProbe : Behaviour
    {
        public BossArena arena;
        public readonly List<(float time, string what)> hits = new();
        public override void OnTriggerEnter2D(Collider2D other)
        {
            if (other != null && CaveLayers.HurtsDuck(other.gameObject.layer)) hits.Add((arena.Clock, other.gameObject.name));
        }
    }

    /// <summary>The boss of the list entry <paramref name="path"/>, made as the run makes it: a child of the view.</summary>
    public CaveBoss Spawn(string path)
    {
        var template = Templates.Get(path);
        var boss = template.Instantiate(Camera.transform);
        boss.name = template.name;
        boss.transform.localPosition = new Vector3(0f, 0f, 10f);
        return boss.GetComponent<CaveBoss>();
    }

    public void Step(Action eachFrame = null)
    {
        World.Step(Dt);
        Clock += Dt;
        eachFrame?.Invoke();
    }

    public void Seconds(float s, Action eachFrame = null)
    {
        int n = (int)MathF.Round(s / Dt);
        for (int i = 0; i < n; i++) Step(eachFrame);
    }

    /// <summary>Runs until the condition holds (true) or the seconds run out (false).</summary>
    public bool Until(Func<bool> done, float s)
    {
        int n = (int)MathF.Round(s / Dt);
        for (int i = 0; i < n && !done(); i++) Step();
        return done();
    }

    /// <summary>A duck-side bullet dropped onto the target, as a shot that flew there.</summary>
    public void Shoot(GameObject at)
    {
        var shot = new GameObject("test shot") { layer = CaveLayers.DuckBullet };
        shot.transform.position = at.transform.position;
        shot.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var c = shot.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        c.isTrigger = true;
        shot.AddComponent<HitPlayerBullet>();
        // A real shot flies on past what it missed; this one does not linger on the spot either.
        GameObject.Destroy(shot, 0.1f);
    }

    /// <summary>A position in the view's own units.</summary>
    public Vector2 InView(Vector3 world) => new(world.X - Camera.transform.position.X, world.Y - Camera.transform.position.Y);
}
