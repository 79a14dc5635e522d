using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Bosses;

/// <summary>
/// The bosses in the real "Cave" scene: brought down by the duck's shots they pay coins, hats and
/// shirts through the HUD; a player who reads the warnings gets through each fight (the cave bot,
/// which plans round what shows a warning as round what hurts); and a seeded run with a boss replays
/// exactly.
/// </summary>
public class BossRunTests
{
    private const float Frame = CaveControlTestWorld.Frame;

    /// <summary>Makes the boss of list entry <paramref name="which"/> as the boss timer does, and marks a boss as on.</summary>
    private static CaveBoss Summon(CaveControl cave, int which)
    {
        var template = cave.bosslist[which];
        var boss = template.Instantiate(cave.transform);
        boss.name = template.name;
        boss.transform.localPosition = new Vector3(0f, 0f, 10f);
        cave.bosstimer = 1e13f;
        return boss.GetComponent<CaveBoss>();
    }

    private static void Shoot(CaveControl cave, GameObject at)
    {
        var shot = new GameObject("shot") { layer = CaveLayers.DuckBullet };
        shot.transform.position = at.transform.position;
        shot.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var c = shot.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        c.isTrigger = true;
        shot.AddComponent<HitPlayerBullet>().cave = cave;
    }

    [Fact]
    public void The_run_lists_all_three_bosses_and_each_brought_down_pays_coins_and_its_hat_and_shirt()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        Assert.Equal(CaveBossTemplates.BossList, cave.bosslist.Select(b => b.path));
        const int kills = 45;
        var paid = new int[3];
        for (int i = 0; i < kills; i++)
        {
            // The duck is kept out of harm so that the rewards' seconds of game time pass.
            cave.immortalTime = 100f;
            var boss = Summon(cave, i % 3);
            boss.SkipTo(0);
            boss.armour.SetPoints(1f, boss.design.hp);
            t.World.RunFrames(2, Frame);
            float coins = CaveControl.currentCoin;
            Shoot(cave, boss.armour.gameObject);
            t.World.RunFrames(3, Frame);
            Assert.False(boss, $"boss {i} still stands");
            Assert.InRange(cave.bosstimer, cave.bosstime - 0.2f, cave.bosstime);
            t.RunSeconds(6f);
            float won = CaveControl.currentCoin - coins;
            // Running picks up terrain coins too, a few hundred at most in these seconds.
            Assert.True(won < 2000f || (won >= 10000f && won < 18000f), $"boss {i} paid {won}");
            if (won >= 10000f) paid[i % 3]++;
        }
        Assert.All(paid, n => Assert.True(n >= 8, $"coins paid by the bosses: {string.Join(", ", paid)}"));
        var hats = global::Data.itemData.hat;
        var shirts = global::Data.itemData.costume;
        Assert.True(hats.ContainsKey(68) || hats.ContainsKey(66) || hats.ContainsKey(67), "no boss hat in 45 bosses");
        Assert.True(shirts.ContainsKey(66) || shirts.ContainsKey(64) || shirts.ContainsKey(65), "no boss shirt in 45 bosses");
    }

    public static TheoryData<int> Each => new() { 0, 1, 2 };

    [Theory, MemberData(nameof(Each))]
    public void A_player_who_reads_the_warnings_gets_through_both_phases_of_each_boss(int which)
    {
        using var t = new CaveControlTestWorld(seed: 3 + which);
        var cave = t.LoadAndStart();
        var bot = new CaveBot(t, cave);
        var boss = Summon(cave, which);
        bot.PlayUntil(Time.time + 16f);
        Assert.True(boss, "the boss went before its second phase");
        boss.SkipTo(1);
        bot.PlayUntil(Time.time + 16f);

        string name = boss.design.name;
        Assert.Contains("boss " + name + " phase 1", t.TraceLines);
        Assert.Contains("boss " + name + " phase 2", t.TraceLines);
        var byBoss = bot.knockOuts.Where(k => k.by.Contains("Boss ") || k.by.Contains("hit[")).ToList();
        Assert.True(byBoss.Count == 0, string.Join("\n", byBoss));
    }

    [Fact]
    public void A_seeded_run_that_meets_a_boss_replays_exactly()
    {
        (List<string> trace, string state) Play()
        {
            using var t = new CaveControlTestWorld(seed: 7);
            var cave = t.LoadAndStart();
            var bot = new CaveBot(t, cave);
            Summon(cave, 0);
            bot.PlayUntil(Time.time + 20f);
            var p = cave.player.position;
            return (t.TraceLines.ToList(), string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{cave.deepi} {p.X:R} {p.Y:R} {CaveControl.currentCoin:R} {t.World.LiveObjectCount} {bot.knockOuts.Count}"));
        }
        var a = Play();
        var b = Play();
        Assert.Equal(a.state, b.state);
        Assert.Equal(a.trace, b.trace);
        Assert.Contains("boss Grumblecrag phase 1", a.trace);
    }
}
