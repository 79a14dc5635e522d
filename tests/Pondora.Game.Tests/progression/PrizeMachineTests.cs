/*
 * Tests the weighted prize tables and the egg machine that draws from them. The table tests call
 * getPrizeIndex directly, with a given sample or a random one, while the machine tests set the
 * static key count in CaveControl, open the scene, click eggs and step frames until the results
 * scene appears. That order matters, because the machine starts from the keys present when the
 * scene opens. Coins are checked in Data.userData once the results scene has run, or in
 * CaveControl straight after a sale.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Progression;

public class PrizeMachineTests
{
    /// <summary>
    /// Each row is kind, weight and amount. Set replaces the rows, so a test can change the table
    /// later on.
    /// </summary>
    private static EggPrize Table(GameObject on, params (string, float, float)[] rows) => on.AddComponent<EggPrize>().Set(rows);

    /// <summary>
    /// The weights 10, 20 and 70 stack up to the ranges 0 to 10, 10 to 30 and 30 to 100, with the
    /// lower bound included. A sample equal to the total fits no range and gives entry 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(9.99f, 0)]
    [InlineData(10f, 1)]
    [InlineData(29.9f, 1)]
    [InlineData(30f, 2)]
    [InlineData(99f, 2)]
    [InlineData(100f, 0)]
    public void A_sample_falls_in_the_range_of_its_weight(float sample, int entry)
    {
        using var t = new HudTestWorld();
        var table = Table(new GameObject("Machine"), ("coin", 10, 1), ("gem", 20, 1), ("key", 70, 1));
        Assert.Equal(100f, table.maxsimple);
        Assert.Equal(entry, table.getPrizeIndex(sample));
    }

    [Fact]
    public void Random_draws_follow_the_weights_with_the_last_entry_one_unit_short()
    {
        using var t = new HudTestWorld();
        var table = Table(new GameObject("Machine"), ("coin", 10, 1), ("gem", 20, 1), ("key", 70, 1));
        var counts = new int[3];
        const int draws = 20000;
        // At 20,000 draws the widest standard deviation, that of the last entry, is about 0.003,
        // so bands of 0.01 either side leave room for chance.
        for (int i = 0; i < draws; i++) counts[table.getPrizeIndex()]++;
        // The draw covers [0, 99]: 10/99, 20/99 and 69/99.
        Assert.InRange(counts[0] / (float)draws, 0.091f, 0.111f);
        Assert.InRange(counts[1] / (float)draws, 0.192f, 0.212f);
        Assert.InRange(counts[2] / (float)draws, 0.687f, 0.707f);
    }

    [Fact]
    public void The_shipped_tables_serve_both_egg_types_and_can_pay_every_kind()
    {
        foreach (var rows in new[] { PrizeTables.Normal, PrizeTables.Super })
        {
            Assert.Equal(new[] { "coin", "gem", "key", "nothing" }, rows.Select(r => r.kind).Distinct().OrderBy(k => k));
            Assert.All(rows, r => Assert.True(r.weight > 0));
            // Random draws cut the last entry short by one unit, so this place is kept for a kind
            // that pays.
            Assert.NotEqual("nothing", rows[^1].kind);
        }
    }

    [Fact]
    public void An_egg_opens_only_when_idle_pays_its_prize_and_the_last_key_leads_to_the_results()
    {
        using var t = new HudTestWorld();
        CaveControl.currentKey = 1;
        t.Open(SceneNames.PrizeMachine);
        var machine = GameObject.FindObjectOfType<PrizeMachineCtrl>();
        // A table of its own for the normal eggs makes the prize certain: the last matching table is used.
        Table(machine.gameObject, ("coin", 1, 250), ("coin", 1, 250));
        var egg0 = GameObject.Find("0");

        machine.ClickEgg(egg0);  // still growing in: ignored
        // The unchanged count shows both that the click was ignored and that the machine took its
        // one key from CaveControl.
        Assert.Equal(1, PrizeMachineCtrl.keycount);

        t.World.RunFrames(60);
        machine.ClickEgg(egg0);
        // The key is spent at the click itself, before the egg has opened or paid.
        Assert.Equal(0, PrizeMachineCtrl.keycount);
        machine.ClickEgg(GameObject.Find("1"));  // no key left, and a click is being handled
        Assert.Equal(0, PrizeMachineCtrl.keycount);

        t.Shell.RunUntilScene(SceneNames.CaveEnd, 600);
        Assert.Equal(0f, CaveControl.currentKey);
        // The coins are checked only after the results scene has had two frames.
        t.World.RunFrames(2);
        Assert.Equal(250, Data.userData.coins);
        Assert.Equal(0, Data.userData.keys);
    }

    [Fact]
    public void Keys_won_with_the_last_key_open_further_eggs()
    {
        using var t = new HudTestWorld();
        CaveControl.currentKey = 1;
        t.Open(SceneNames.PrizeMachine);
        var machine = GameObject.FindObjectOfType<PrizeMachineCtrl>();
        // The first egg certainly pays two keys; after that every egg pays coins.
        var keys = Table(machine.gameObject, ("key", 1, 2), ("key", 1, 2));
        t.World.RunFrames(60);
        machine.ClickEgg(GameObject.Find("0"));
        // Waits for both signs: the count goes 1, 0, then 2 when the prize is paid, and opening is
        // back to 0 once the egg is done.
        Assert.True(t.World.RunUntil(() => PrizeMachineCtrl.keycount == 2 && machine.opening == 0, 600), "the egg never paid its keys");
        // Swapped so that the next two eggs cannot win more keys, which makes the ending certain:
        // 2 eggs at 100 coins give 200.
        keys.Set(("coin", 1, 100), ("coin", 1, 100));

        // Egg 0 is already open, so the two keys go to eggs 1 and 2.
        for (int slot = 1; slot <= 2; slot++)
        {
            int left = PrizeMachineCtrl.keycount;
            // A click made while delayClick is set would be lost and the key count below would not
            // drop.
            Assert.True(t.World.RunUntil(() => !machine.delayClick, 600), $"egg {slot} can never be opened");
            t.World.RunFrames(30);
            machine.ClickEgg(GameObject.Find(slot.ToString()));
            Assert.Equal(left - 1, PrizeMachineCtrl.keycount);
        }
        t.Shell.RunUntilScene(SceneNames.CaveEnd, 900);
        t.World.RunFrames(2);
        Assert.Equal(200, Data.userData.coins);
    }

    [Fact]
    public void Selling_seven_keys_adds_seven_hundred_coins_and_reports_the_sale()
    {
        using var t = new HudTestWorld();
        Data.Load();
        Challenges.init();
        CaveControl.currentKey = 7;
        t.Open(SceneNames.PrizeMachine);

        GameObject.FindObjectOfType<PrizeMachineCtrl>().sell();

        Assert.Equal(700f, CaveControl.currentCoin);
        Assert.Equal(0f, CaveControl.currentKey);
        // Challenges are looked up by their unformatted text, so the {0} is part of the key.
        int sellChallenge = Challenges.groupActive["Sell {0} keys"];
        // Progress counts the 7 keys sold, not the 700 coins they brought.
        Assert.Equal(7f, Challenges.getExp(sellChallenge));
    }
}
