using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>A cave run with a chosen pet, backpack and gadget levels, saved before the run is built.</summary>
internal static class CompanionRun
{
    public static CaveControlTestWorld With(int pet = 0, int petLevel = 1, int backpack = 0, Dictionary<int, int> gadgets = null, int seed = 1)
    {
        var t = new CaveControlTestWorld(seed);
        global::Data.duckData.pet = pet;
        global::Data.duckData.backpack = backpack;
        if (pet > 0) global::Data.itemData.pet[pet] = petLevel;
        global::Data.itemData.gadget = Enumerable.Range(1, GadgetTable.GadgetCount)
            .ToDictionary(id => id, id => gadgets != null && gadgets.TryGetValue(id, out int l) ? l : 0);
        global::Data.Save();
        return t;
    }

    /// <summary>
    /// Starts the run and lets the pet gauge read its pet (a quarter second of game time after the countdown).
    /// The duck cannot be knocked out, so a long test run is not cut short by a hazard.
    /// </summary>
    public static CaveControl Run(CaveControlTestWorld t)
    {
        var cave = t.LoadAndStart();
        cave.immortalTime = 100_000f;
        t.RunSeconds(0.3f);
        return cave;
    }

    public static CaveCompanions Companions(CaveControl cave) => cave.parts.OfType<CaveCompanions>().Single();

    /// <summary>Every gadget at the top level of its table.</summary>
    public static Dictionary<int, int> AllAtTop()
    {
        var table = GadgetTableFile.LoadResource();
        return Enumerable.Range(1, GadgetTable.GadgetCount).ToDictionary(id => id, id => table.TopLevel(id));
    }

    public static int Count(CaveControlTestWorld t, string start) => t.TraceLines.Count(l => l.StartsWith(start, StringComparison.Ordinal));
}
