/*
 * Checks which gadget levels count at a given moment. There are three sources: the purchases in
 * the save, the loadout a run takes from them when its scene is loaded, and the developer keys in
 * Prefs. CaveGadgets.Level answers from the run's loadout if there is one and from the save
 * otherwise, so a test has to write its purchases before loading the scene. The remaining tests
 * cover the indexed access of GadgetPlayerPrefab, which holds one level field per gadget.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Gadgets;

/// <summary>The levels a run reads: the player's purchases, read when the run scene is built.</summary>
public class LoadoutTests
{
    /// <summary>
    /// Gives each gadget id from 1 to GadgetCount the same level, as a base in which a test then
    /// changes single entries.
    /// </summary>
    private static Dictionary<int, int> AllAt(int level) => Enumerable.Range(1, GadgetTable.GadgetCount).ToDictionary(id => id, _ => level);

    [Fact]
    public void A_run_puts_the_bought_levels_in_force_and_a_gadget_missing_from_the_save_is_not_owned()
    {
        using var t = new CaveControlTestWorld();
        global::Data.itemData.gadget = AllAt(0);
        global::Data.itemData.gadget[CaveGadgets.CoinMagnet] = 3;
        // Removing the entry differs from setting it to 0: an absent gadget reads as level -1, an
        // unbought one as 0.
        global::Data.itemData.gadget.Remove(CaveGadgets.KeyMagnet);
        Prefs.SetInt("temporary.Gadget09", 7); // a developer key is overruled by the purchases
        t.Load();

        Assert.Equal(3, CaveGadgets.Level(CaveGadgets.CoinMagnet));
        Assert.Equal(-1, CaveGadgets.Level(CaveGadgets.KeyMagnet));
        Assert.Equal(3, MCN_BASE.gadgetlevel.CoinMagnet);
        var table = MCN_BASE.gadget.gadgetTable;
        Assert.Equal(table.Value(CaveGadgets.CoinMagnet, 3, "RangeBase"), CaveGadgets.Value(CaveGadgets.CoinMagnet, 3, "RangeBase"));
        // In the table's names 08 belongs to the second wind, yet 8 gives the coin magnet here, so
        // GetGadget's argument is not that number.
        Assert.IsType<CoinMagnet>(MCN_BASE.gadget.GetGadget(8)![0]);

        // Buying during the run changes nothing until the next run.
        global::Data.itemData.gadget[CaveGadgets.CoinMagnet] = 4;
        Assert.Equal(3, CaveGadgets.Level(CaveGadgets.CoinMagnet));
    }

    [Fact]
    public void Outside_a_run_the_save_levels_count()
    {
        using var t = new CaveControlTestWorld();
        global::Data.itemData.gadget = AllAt(0);
        global::Data.itemData.gadget[CaveGadgets.LimitBreaker] = 2;
        // No loadout is in force because no run scene has been loaded, and this is what makes
        // Level fall back to the save.
        Assert.Null(((GadgetCatalogue)GameServices.gadgets).loadout);
        Assert.Equal(2, CaveGadgets.Level(CaveGadgets.LimitBreaker));
        Assert.Equal(120f, CaveGadgets.Value(CaveGadgets.LimitBreaker, 2, "Maximumlevel"));
    }

    [Fact]
    public void The_developer_keys_are_matched_to_the_levels_by_index()
    {
        using var t = new CaveControlTestWorld();
        var go = new GameObject("preset");
        var levels = go.AddComponent<GadgetPlayerPrefab>();
        var link = go.AddComponent<GadgetLinkPlayerPref>();
        levels.setLvbyindex(1, 4);
        levels.setLvbyindex(18, 1); // the tool specialist has no key of its own: index 18 is the slingshot's key
        levels.setLvbyindex(19, 9); // and the slingshot's level has no key at index 19
        levels.save(link);

        Assert.Equal(4, Prefs.GetInt("temporary.Gadget01"));
        Assert.Equal(1, Prefs.GetInt("temporary.Gadget18"));
        Assert.Equal("TinyWings", link.getNamebyGadgetIndex(1));
        Assert.Equal("SlingShot", link.getNamebyGadgetIndex(18));
        Assert.Equal(4, link.getLevelbyGadgetIndex(1));
        // A key that was never written reads as level 0.
        Assert.Equal(0, link.getLevelbyGadgetString("temporary.Nothing"));

        // A second, untouched component receives the levels, so that what it holds afterwards can
        // come from the keys alone.
        var other = go.AddComponent<GadgetPlayerPrefab>();
        link.LoadInto(other);
        Assert.Equal(4, other.TinyWings);
        Assert.Equal(0, other.ToolSpecialist); // only the first seventeen come back from the keys
        Assert.StartsWith("4,\n", link.Report);
    }

    [Fact]
    public void A_run_started_after_buying_time_is_money_is_paid_its_level()
    {
        const int duckLevel = 12;
        int levelInForce = 0;
        // Plays a run up to the first payment with the given gadget level and returns its coins.
        // Both runs use the same seed, so coins from other sources cancel out in the subtraction.
        float Paid(int level)
        {
            using var t = new CaveControlTestWorld(seed: 4);
            global::Data.itemData.gadget = AllAt(0);
            global::Data.itemData.gadget[CaveGadgets.TimeIsMoney] = level;
            global::Data.userData.duckLV = duckLevel;
            // Keeps the experience in line with the level: one point past the curve's value at 11
            // for duck level 12. The check on levelInForce confirms that the run used 12.
            global::Data.userData.titleExp = ExpLevelCurves.Duck().Evaluate(duckLevel - 1) + 1f;
            // Made invulnerable before it starts, so that nothing but the gadget tells the two runs apart.
            t.World.Scenes.LoadScene(SceneNames.Cave);
            // One frame has to pass before CaveControl.current is used.
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
            CaveControl.current.immortal = true;
            // Just past the first payment: 20 s of game time after the countdown.
            while (Time.time < CaveControl.CountdownSeconds + 21f) t.World.RunFrames(1, CaveControlTestWorld.Frame);
            levelInForce = MCN_BASE.ducklevel;
            return CaveControl.currentCoin;
        }

        float without = Paid(0), withLevel3 = Paid(3);
        var table = GadgetTableFile.LoadResource();
        // The payment is the base plus the bonus times the duck level, here 12 times the bonus.
        float expected = table.Value(CaveGadgets.TimeIsMoney, 3, "CoinBase")!.Value + table.Value(CaveGadgets.TimeIsMoney, 3, "Bonus")!.Value * levelInForce;
        Assert.Equal(duckLevel, levelInForce);
        Assert.Equal(expected, withLevel3 - without, 3);
    }

    [Fact]
    public void Each_gadget_reads_its_own_level_field_and_reading_costs_no_allocation()
    {
        var levels = new GadgetPlayerPrefab();
        // Gives each field a different number, 101 for the first gadget, so that two swapped
        // fields cannot go unnoticed.
        for (int id = 1; id <= GadgetPlayerPrefab.Fields.Count; id++) levels.setLvbyindex(id, 100 + id);
        for (int id = 1; id <= GadgetPlayerPrefab.Fields.Count; id++)
            Assert.Equal((int)GadgetPlayerPrefab.Fields[id - 1].GetValue(levels)!, levels.GetLv(id));
        Assert.Equal(GadgetTable.GadgetCount, GadgetPlayerPrefab.Fields.Count);
        // Ids start at 1, and those just outside the range give 0 without throwing.
        Assert.Equal(0, levels.GetLv(0));
        Assert.Equal(0, levels.GetLv(GadgetPlayerPrefab.Fields.Count + 1));

        int sum = 0;
        // Counts the allocations of this thread alone, so tests running in parallel do not disturb
        // the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) sum += levels.GetLv(1 + i % 19);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Using the sum keeps the measured calls from being pointless work.
        Assert.True(sum > 0);
    }
}
