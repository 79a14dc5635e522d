namespace Pondora.Game.Tests.Soak;

/// <summary>Seeded cave runs under random input: nothing throws, nothing freezes, the results bank what the run reports.</summary>
public class CaveSoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static IEnumerable<object[]> Seeds => SoakRuns.Seeds(2).Select(s => new object[] { s });

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_cave_runs_end_banked_as_reported_and_lead_home(int seed)
    {
        using var w = new SoakWorld(seed, "cave");
        w.DrawMachine();
        var m = new Monkey(w);
        var soak = new CaveSoak(w, m);
        w.Start(SceneNames.Town);
        // Some players come with gems for continues, some with none, and with what they bought in the town.
        global::Data.userData.gems = w.Rng.Next(3) == 0 ? 0 : w.Rng.Next(1, 40);
        Loadout(w);
        global::Data.Save();
        w.World.Scenes.LoadScene(SceneNames.CaveLoading);
        soak.Play(runsWanted: 2);
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {soak.runs} results screens, {w.runsBanked} runs banked, {soak.gameSeconds:0} s of game time, {w.Frame} frames, {soak.pauses} pauses, {soak.continues} continues, at most {w.mostObjects} objects");
        Assert.True(soak.runs >= 2 && w.runsBanked >= 2, $"{soak.runs} runs, {w.runsBanked} banked");
    }

    /// <summary>
    /// A loadout drawn from the soak's source: jetpacks and the other consumables, gadget levels up to the top of
    /// the table, a pet at some level and a backpack, each more often than not, so the runs meet their phases.
    /// </summary>
    private static void Loadout(SoakWorld w)
    {
        var r = w.Rng;
        var items = global::Data.itemData;
        foreach (var id in Enum.GetValues<global::Data.ItemList>().Where(i => i != global::Data.ItemList.non))
            items.convenienceStore[(int)id] = r.Next(3) == 0 ? r.Next(1, 3) : 0;
        var table = GadgetTableFile.LoadResource();
        items.gadget = Enumerable.Range(1, GadgetTable.GadgetCount).ToDictionary(id => id, id => r.Next(2) == 0 ? r.Next(1, table.TopLevel(id) + 1) : 0);
        if (r.Next(3) > 0)
        {
            int pet = r.Next(1, 26);
            items.pet[pet] = r.Next(1, 4);
            global::Data.duckData.pet = pet;
        }
        if (r.Next(2) == 0)
        {
            int backpack = r.Next(1, 14);
            items.backpack[backpack] = 1;
            global::Data.duckData.backpack = backpack;
        }
    }
}
