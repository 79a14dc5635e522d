namespace Pondora.Game.Tests.Bosses;

/// <summary>
/// Every boss attack is warned in time. A duck that stands still where the run's duck stands is
/// hit by the attacks (they are real), but nothing reaches it unwarned: every shot shows its mark
/// harmless for at least <see cref="MinWarning"/> before it arms, and whenever the boss's own body
/// sweeps through the duck's column it is inside a lane that appeared at least as long before.
/// </summary>
public class BossTellTests : IDisposable
{
    private const float MinWarning = 0.6f;
    /// <summary>The top of the view where the duck runs; the bosses go back round above it, out of sight and reach.</summary>
    private const float ViewTop = 4.45f;
    private readonly BossArena _a = new();

    public void Dispose() => _a.Dispose();

    public static TheoryData<string, int> Phases => new()
    {
        { CaveBossTemplates.Crab, 0 }, { CaveBossTemplates.Crab, 1 },
        { CaveBossTemplates.Moth, 0 }, { CaveBossTemplates.Moth, 1 },
        { CaveBossTemplates.Owl, 0 }, { CaveBossTemplates.Owl, 1 },
    };

    private sealed class Seen
    {
        public float first, armedAt = -1f;
        public bool hurtBeforeArmed;
        public Vector2 at;
    }

    private static bool AnyHurting(Transform t)
    {
        if (CaveLayers.HurtsDuck(t.gameObject.layer)) return true;
        for (int i = 0; i < t.childCount; i++)
            if (AnyHurting(t.GetChild(i))) return true;
        return false;
    }

    [Theory, MemberData(nameof(Phases))]
    public void Every_attack_is_warned_in_time_and_the_pattern_hits_a_duck_that_ignores_it(string path, int phase)
    {
        var boss = _a.Spawn(path);
        boss.SkipTo(phase);
        var hit = boss.armour.gameObject;
        float hitRadius = boss.design.radius;
        var seen = new Dictionary<CastActor, Seen>();
        var lanes = new List<Seen>();
        int sweeps = 0;
        var faults = new List<string>();

        _a.Seconds(24f, () =>
        {
            foreach (var actor in GameObject.FindObjectsOfType<CastActor>())
            {
                if (!seen.TryGetValue(actor, out var s))
                {
                    seen[actor] = s = new Seen { first = _a.Clock, at = _a.InView(actor.transform.position) };
                    if (actor.gameObject.name == "Boss Lane") lanes.Add(s);
                }
                if (!actor.armed && AnyHurting(actor.transform)) s.hurtBeforeArmed = true;
                if (actor.armed && s.armedAt < 0f) s.armedAt = _a.Clock;
            }
            // The body in the duck's column, on a hurting layer: it must be inside a lane shown in time.
            var h = _a.InView(hit.transform.position);
            if (CaveLayers.HurtsDuck(hit.layer) && Math.Abs(h.X - BossArena.DuckAt.X) < hitRadius + BossArena.DuckRadius && h.Y - hitRadius < ViewTop)
            {
                sweeps++;
                bool warned = lanes.Any(l => _a.Clock - l.first >= MinWarning && _a.Clock - l.first < 3f
                    && h.Y - hitRadius >= l.at.Y - BossParts.LaneSize.Y / 2f - 0.05f && h.Y + hitRadius <= l.at.Y + BossParts.LaneSize.Y / 2f + 0.05f);
                if (!warned) faults.Add($"the body swept the duck's column at {_a.Clock:0.00} s, height {h.Y:0.00} r {hitRadius}, lanes at {string.Join(";", lanes.Select(l => $"{l.first:0.00}@{l.at.Y:0.00}"))}, without a lane in time");
            }
        });

        foreach (var (actor, s) in seen)
        {
            if (s.hurtBeforeArmed) faults.Add($"a {actor?.name} hurt before its warning ended");
            if (s.armedAt >= 0f && s.armedAt - s.first < MinWarning) faults.Add($"a shot armed {s.armedAt - s.first:0.00} s after it showed");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(3)));
        Assert.True(lanes.Count >= 2, $"{lanes.Count} lanes in 24 s");
        Assert.True(sweeps > 0, "the body never swept the duck's column");
        Assert.True(seen.Count - lanes.Count >= 3, "too few shots");
        Assert.NotEmpty(_a.Duck.hits);
        Assert.Equal(0, _a.World.ErrorCount);
    }
}
