using ExtraAPI;

namespace Pondora.Game.Tests.Bosses;

/// <summary>
/// Each boss on a bare view: it comes in and fights its first phase, the duck's shots wear it down
/// to its second (through a guarded rearing-up), and it falls to further shots. Shots glance off
/// while it is guarded, and Hoarfrost's shield crystals guard it until they are broken.
/// </summary>
public class BossFightTests : IDisposable
{
    private readonly BossArena _a = new();

    public void Dispose() => _a.Dispose();

    public static TheoryData<string> Bosses => new() { CaveBossTemplates.Crab, CaveBossTemplates.Moth, CaveBossTemplates.Owl };

    private static GameObject HitOf(CaveBoss boss) => boss.armour.gameObject;

    /// <summary>Shoots until the hit points are at most <paramref name="share"/> of the full, waiting out the short immortality of each hit.</summary>
    private void WearDown(CaveBoss boss, float share, float seconds = 30f)
    {
        int frames = 0;
        while (boss && boss.armour.share > share && frames++ < seconds / BossArena.Dt)
        {
            if (frames % 12 == 0) _a.Shoot(HitOf(boss));
            _a.Step();
        }
    }

    [Theory, MemberData(nameof(Bosses))]
    public void A_boss_fights_through_its_phases_and_falls_to_the_ducks_shots(string path)
    {
        var boss = _a.Spawn(path);
        var d = boss.design;
        Assert.True(_a.Until(() => boss.stage == CaveBoss.Stage.Fighting, 6f), "it never reached its place");
        Assert.Equal(0, boss.phase);
        Assert.NotNull(boss.pattern);
        Assert.Contains("boss " + d.name + " phase 1", _a.Trace);

        WearDown(boss, d.phases[1].fromShare);
        _a.Step();
        Assert.Equal(CaveBoss.Stage.Roaring, boss.stage);
        Assert.True(boss.armour.guarded);
        float before = boss.armour.points;
        _a.Shoot(HitOf(boss));
        _a.Seconds(0.1f);
        Assert.Equal(before, boss.armour.points);

        Assert.True(_a.Until(() => boss.phase == 1, d.roarTime + 0.2f), "the second phase never began");
        Assert.NotNull(boss.pattern);
        Assert.Contains("boss " + d.name + " phase 2", _a.Trace);

        if (d.phases[1].wards > 0)
        {
            _a.Step();
            Assert.Equal(d.phases[1].wards, boss.wardsStanding);
            Assert.True(boss.armour.guarded, "the crystals do not guard it");
            float guarded = boss.armour.points;
            _a.Shoot(HitOf(boss));
            _a.Seconds(0.1f);
            Assert.Equal(guarded, boss.armour.points);
            Assert.True(boss.armour.glances > 0, "a shot at the guarded boss did not glance off");
            var crystals = GameObject.FindObjectsOfType<CollisionDefence>().Where(c => c.gameObject.name.StartsWith("Boss Crystal")).ToList();
            // Quick shots break each crystal before it mends.
            for (int i = 0; i < 40 && boss.wardsStanding > 0; i++)
            {
                foreach (var c in crystals) if (c) _a.Shoot(c.gameObject);
                _a.Seconds(0.15f);
            }
            Assert.Equal(0, boss.wardsStanding);
            _a.Step();
            Assert.False(boss.armour.guarded);
        }

        WearDown(boss, 0f);
        _a.Seconds(0.1f);
        Assert.False(boss, "it still stands after its hit points ran out");
        Assert.Equal(0, _a.World.ErrorCount);
    }

    [Fact]
    public void The_short_immortality_after_a_hit_lets_one_of_two_quick_shots_through()
    {
        var boss = _a.Spawn(CaveBossTemplates.Crab);
        boss.SkipTo(0);
        _a.Seconds(0.2f);
        float full = boss.armour.points;
        // The second shot lands a physics step after the first, well within the first one's immortality.
        _a.Shoot(HitOf(boss));
        _a.Seconds(0.04f);
        _a.Shoot(HitOf(boss));
        _a.Seconds(0.05f);
        Assert.Equal(full - 1f, boss.armour.points);
        _a.Seconds(0.3f);
        _a.Shoot(HitOf(boss));
        _a.Seconds(0.05f);
        Assert.Equal(full - 2f, boss.armour.points);
    }

    [Fact]
    public void The_ember_moth_mends_in_its_second_phase_but_never_past_its_full_points()
    {
        var boss = _a.Spawn(CaveBossTemplates.Moth);
        boss.SkipTo(1);
        _a.Step();
        boss.armour.SetPoints(4f, 16f);
        _a.Seconds(12f);
        Assert.InRange(boss.armour.points, 4.5f, 16f);
    }

    [Fact]
    public void A_boss_left_standing_leaves_after_its_stay_and_harms_nothing_on_its_way()
    {
        var boss = _a.Spawn(CaveBossTemplates.Crab);
        Assert.True(_a.Until(() => boss.stage == CaveBoss.Stage.Fighting, 6f));
        Assert.True(_a.Until(() => boss.stage == CaveBoss.Stage.Leaving, boss.design.stayTime + 1f));
        Assert.NotEqual(CaveLayers.Enemy, HitOf(boss).layer);
        Assert.True(_a.Until(() => !boss, 6f), "it never left");
        Assert.Contains("boss Grumblecrag leaves", _a.Trace);
    }

    [Fact]
    public void In_the_deepest_zone_the_third_boss_comes_and_elsewhere_one_of_the_first_two()
    {
        foreach (var zone in CaveZones.All)
            for (int draw = 0; draw < 2; draw++)
                Assert.Equal(zone.name == "frost" ? 2 : draw, CaveBossTemplates.Pick(3, draw, zone.name));
        Assert.Equal(1, CaveBossTemplates.Pick(2, 1, "frost"));
    }
}
