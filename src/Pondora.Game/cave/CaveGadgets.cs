/// <summary>
/// The gadget levels a cave run reads from the save, and the values of a gadget's table entry at a
/// level. The per-level values come from the world's gadget catalogue (<see cref="IGadgetCatalogue"/>);
/// until one is installed every value is 0, which only matters for gadgets the player owns.
/// </summary>
public static class CaveGadgets
{
    // Gadget ids of the shop's gadget table.
    public const int TinyWings = 1, iDowsing = 2, TimeIsMoney = 3, GoldPurifier = 4, BubbleBarrier = 5,
        CaveGuide = 6, TokenOfRemembrance = 7, SecondWind = 8, CoinMagnet = 9, SoapDispenser = 10,
        KeyMagnet = 11, PowerWhistle = 12, Swordsmanship = 13, SuperPrizeEgg = 14, QuantumPliers = 15,
        MBuster = 16, LimitBreaker = 17, ToolSpecialist = 18, SlingShot = 19;

    /// <summary>The duck level every gadget formula uses; kept equal to the duck's level during a run.</summary>
    public static int duckLevel = 1;

    private static readonly HashSet<string> Missing = new();

    public static int Level(int gadgetId)
    {
        var inForce = GameServices.gadgets.Level(gadgetId);
        if (inForce.HasValue) return inForce.Value;
        return Data.itemData.gadget.TryGetValue(gadgetId, out int level) ? level : 0;
    }

    public static float Value(int gadgetId, int level, string field)
    {
        var v = GameServices.gadgets.Value(gadgetId, level, field);
        if (v.HasValue) return v.Value;
        if (Missing.Add(gadgetId + "." + field)) Log.Warn($"gadget {gadgetId} has no value for {field} at level {level}; using 0");
        return 0f;
    }

    public static void Reset()
    {
        duckLevel = 1;
        Missing.Clear();
    }
}
