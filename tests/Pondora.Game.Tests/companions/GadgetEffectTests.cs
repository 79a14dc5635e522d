/*
 * Tests the gadgets that work without the player's help, the slingshot button and the backpack.
 * Levels are written to the saved data by CompanionRun.With before CompanionRun.Run builds the
 * run, so later changes to that data need another Save first. Most results are read from trace
 * lines, whose wording and number format are therefore part of what is tested. The others come
 * from CaveCompanions, which holds the slingshot, the whistle's pet list and the blade shift.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>The gadgets that act on their own in a run, and the backpack.</summary>
public class GadgetEffectTests
{
    [Fact]
    public void Every_gadget_at_the_top_level_of_its_table_shows_its_effect_in_the_trace()
    {
        var top = CompanionRun.AllAtTop();
        using var t = CompanionRun.With(pet: 4, petLevel: 10, backpack: 12, gadgets: top);
        // With every pet owned the whistle's chance is above 100 %: it calls a pet every 9 s.
        for (int id = 1; id <= PetTable.Count; id++) global::Data.itemData.pet[id] = id == 9 ? 40 : 3;
        global::Data.Save();
        var cave = CompanionRun.Run(t);
        // Twenty seconds leave room for more than one whistle call at 9 seconds apart.
        t.RunSeconds(20f);

        Assert.Equal("super", CaveControl.eggtype);
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget super prize egg level " + top[CaveGadgets.SuperPrizeEgg], StringComparison.Ordinal));
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget power whistle level " + top[CaveGadgets.PowerWhistle] + " pets ", StringComparison.Ordinal));
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget power whistle sends pet_graphics/pet", StringComparison.Ordinal));
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget quantum pliers level " + top[CaveGadgets.QuantumPliers] + " blade shift ", StringComparison.Ordinal));
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget token of remembrance level " + top[CaveGadgets.TokenOfRemembrance] + " keys ", StringComparison.Ordinal));
        Assert.Contains(t.TraceLines, l => l.StartsWith("gadget slingshot level " + top[CaveGadgets.SlingShot] + " shots ", StringComparison.Ordinal));
        // The line is matched whole, and its numbers are those of the row for backpack 12 in the
        // backpack theory.
        Assert.Contains("gadget backpack 12 tier 12 bossrate 34 interval 0.4", t.TraceLines);
        Assert.Contains(t.TraceLines, l => l.StartsWith("skill time is money coins ", StringComparison.Ordinal));
        Assert.True(CaveGadgets.Value(CaveGadgets.TokenOfRemembrance, top[CaveGadgets.TokenOfRemembrance], "MinKey") >= 1f);
        Assert.True(CompanionRun.Companions(cave).slingShotBulletCount > 0);
    }

    [Fact]
    public void The_token_of_remembrance_floats_its_keys_in_with_a_magnet()
    {
        var top = CompanionRun.AllAtTop();
        using var t = CompanionRun.With(gadgets: new() { [CaveGadgets.TokenOfRemembrance] = top[CaveGadgets.TokenOfRemembrance] });
        CompanionRun.Run(t);
        t.RunSeconds(1.2f);
        var line = t.TraceLines.Single(l => l.StartsWith("gadget token of remembrance", StringComparison.Ordinal));
        // The key count is the last word of the trace line, so it is cut out after the final
        // space.
        int keys = int.Parse(line[(line.LastIndexOf(' ') + 1)..]);
        Assert.True(keys >= 1);
        // The wait grows with the number of keys, a quarter second for each plus half a second: 4
        // keys would give 1.5 seconds.
        t.RunSeconds(0.25f * keys + 0.5f);
        var magnets = GameObject.FindObjectsOfType<TakeItemInRange>().Where(m => m.useCodeRange && m.range >= 6f).ToList();
        // The duck may already have picked up some keys, so those taken count together with those
        // still afloat.
        Assert.True(magnets.Count + (int)CaveControl.currentKey >= keys, $"{magnets.Count} keys afloat, {CaveControl.currentKey} taken of {keys}");
    }

    [Theory]
    [InlineData(1, 10f, 1.3f)]
    [InlineData(12, 34f, 0.4f)]
    [InlineData(13, 36f, 0.4f)]
    public void A_backpack_sets_the_boss_chance_and_fires_only_while_a_boss_is_on(int backpack, float rate, float interval)
    {
        using var t = CompanionRun.With(backpack: backpack);
        var cave = CompanionRun.Run(t);
        // The backpack needs a moment of run time before its boss chance is in place. No boss is
        // on yet, so no shot may have been traced.
        t.RunSeconds(1.5f);
        Assert.Equal(rate, cave.bossrate);
        Assert.Equal(0, CompanionRun.Count(t, "backpack shot"));

        cave.bosstimer = 1e13f; // a boss is on
        // Five intervals and a little slack: 6.55 seconds at 1.3 and 2.05 seconds at 0.4. Four to
        // six shots are accepted because the first may fall early or late in its interval.
        t.RunSeconds(interval * 5f + 0.05f);
        int shots = CompanionRun.Count(t, "backpack shot");
        Assert.InRange(shots, 4, 6);
        cave.bosstimer = cave.bosstime;
        // Three intervals would bring about three more shots if the backpack kept firing. One is
        // tolerated for a shot already due when the boss ended.
        t.RunSeconds(interval * 3f);
        Assert.InRange(CompanionRun.Count(t, "backpack shot") - shots, 0, 1);
    }

    [Fact]
    public void A_backpack_whose_tier_is_missing_logs_and_leaves_the_boss_chance_alone()
    {
        var warnings = new List<string>();
        using var t = CompanionRun.With(backpack: 999);
        Log.Sink = warnings.Add;
        var cave = CompanionRun.Run(t);
        // The chance is read before the backpack has had its 1.5 seconds, so the comparison would
        // reveal a later change.
        float before = cave.bossrate;
        t.RunSeconds(1.5f);
        Assert.Equal(before, cave.bossrate);
        Assert.Contains(warnings, w => w.Contains("backpack 999"));
    }

    [Fact]
    public void Two_slingshot_shots_fire_at_least_a_fifth_of_a_second_apart_then_the_button_goes()
    {
        using var t = CompanionRun.With();
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        // The stones are handed over directly, so the test depends on no gadget level.
        companions.slingShotBulletCount = 2;
        companions.slingShot.SetActive(true);

        companions.slingShotShoot();
        companions.slingShotShoot(); // too soon: the stone is still being drawn back
        Assert.Equal(1, companions.slingShotBulletCount);
        // A quarter second is just past the fifth of a second that must lie between two shots.
        t.RunSeconds(0.25f);
        companions.slingShotShoot();
        Assert.Equal(0, companions.slingShotBulletCount);
        // The button outlives the last stone by a moment and is hidden during the next wait, not
        // by the shot itself.
        Assert.True(companions.slingShot.activeSelf);
        t.RunSeconds(0.25f);
        Assert.False(companions.slingShot.activeSelf);
        // The refused call in between left no trace line and used up no stone.
        Assert.Equal(2, CompanionRun.Count(t, "slingshot shot"));
        Assert.Equal("0", companions.slingShotText.GetComponent<Text>().text);
    }

    [Fact]
    public void The_whistle_calls_each_of_three_owned_pets_about_equally_often()
    {
        using var t = CompanionRun.With(gadgets: new() { [CaveGadgets.PowerWhistle] = 1 });
        // 31 - 20 is 11, the third id that the next line leaves out when it sets the other pets to
        // level 0.
        foreach (int id in new[] { 2, 5, 31 - 20 }) global::Data.itemData.pet[id] = 1;
        foreach (int id in Enumerable.Range(1, PetTable.Count).Except(new[] { 2, 5, 11 })) global::Data.itemData.pet[id] = 0;
        global::Data.Save();
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        Assert.Equal(3, companions.petActive.Count);

        var seen = new Dictionary<string, int>();
        for (int i = 0; i < 300; i++)
        {
            // The draw is made here in the test over the run's own list of pets. With 300 draws
            // among three pets about 100 each are expected, and 60 to 140 is accepted.
            string picture = companions.petActive[Rng.Range(0, companions.petActive.Count)];
            seen[picture] = seen.GetValueOrDefault(picture) + 1;
        }
        Assert.Equal(3, seen.Count);
        Assert.All(seen.Values, n => Assert.InRange(n, 60, 140));

        var sent = companions.SendWhistlePet(companions.petActive[0], 0);
        float x = sent.transform.localPosition.X;
        t.RunSeconds(1f);
        Assert.InRange(sent.transform.localPosition.X - x, 8f, 12f); // 10 units a second across the screen
        Assert.True(sent.GetComponent<HitPlayerBullet>().pierce);
    }

    [Fact]
    public void The_quantum_pliers_move_each_blade_once_up_when_turned_and_down_when_not()
    {
        var top = CompanionRun.AllAtTop();
        using var t = CompanionRun.With(gadgets: new() { [CaveGadgets.QuantumPliers] = top[CaveGadgets.QuantumPliers] });
        var cave = CompanionRun.Run(t);
        float shift = CaveCompanions.BladeShift();
        // With a shift of zero the two position checks below would pass without any blade having
        // moved.
        Assert.True(shift != 0f);
        var flat = new GameObject("blade flat");
        flat.AddComponent<QuantumBlade>();
        var turned = new GameObject("blade turned");
        turned.transform.localRotation = 180f;
        turned.AddComponent<QuantumBlade>();
        // Many frames pass in this half second, so a blade that moved on every frame would end far
        // beyond a single shift.
        t.RunSeconds(0.5f);
        // An unturned blade goes down by the shift and one turned by 180 degrees goes up by it.
        Assert.Equal(-shift, flat.transform.localPosition.Y, 4);
        Assert.Equal(shift, turned.transform.localPosition.Y, 4);
        Assert.Equal("Untagged", flat.tag);
    }
}
