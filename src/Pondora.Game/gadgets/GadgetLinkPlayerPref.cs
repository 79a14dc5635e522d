using System.Reflection;
using System.Text;

/// <summary>
/// The developer keys of the gadget levels ("temporary.Gadget01" and on), used by the preset screen to
/// try levels without buying them. Its fields are matched to the levels by index, not by name: there is
/// no key for ToolSpecialist, so index 18 holds the slingshot's key.
/// </summary>
public class GadgetLinkPlayerPref : Behaviour
{
    public string Report = "";
    public string TinyWings = "temporary.Gadget01", iDowsing = "temporary.Gadget02", TimeIsMoney = "temporary.Gadget03",
        GoldPurifier = "temporary.Gadget04", BubbleBarrier = "temporary.Gadget05", CaveGuide101 = "temporary.Gadget06",
        TokenOfRemembrance = "temporary.Gadget07", SecondWind = "temporary.Gadget08", CoinMagnet = "temporary.Gadget09",
        SoapDispenser = "temporary.Gadget10", KeyMagnet = "temporary.Gadget11", PowerWhistle = "temporary.Gadget12",
        Swordsmanship = "temporary.Gadget13", SuperPrizeEgg = "temporary.Gadget14", QuantumPliers = "temporary.Gadget15",
        MBuster = "temporary.Gadget16", LimitBreaker = "temporary.Gadget17", SlingShot = "temporary.Gadget18";

    /// <summary>How many levels the run loads from the keys: the first seventeen.</summary>
    public const int KeyedLevels = 17;

    private static readonly FieldInfo[] KeyFields = typeof(GadgetLinkPlayerPref)
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(f => f.Name != nameof(Report)).OrderBy(f => f.MetadataToken).ToArray();

    public string getNamebyGadgetIndex(int index) => index >= 1 && index <= KeyFields.Length ? KeyFields[index - 1].Name : "";

    public string getSavebyGadgetIndex(int index) => index >= 1 && index <= KeyFields.Length ? (string)KeyFields[index - 1].GetValue(this) : "";

    public int getLevelbyGadgetIndex(int index) => getLevelbyGadgetString(getSavebyGadgetIndex(index));

    public int getLevelbyGadgetString(string key) => !string.IsNullOrEmpty(key) && Prefs.HasKey(key) ? Prefs.GetInt(key) : 0;

    /// <summary>Loads the keyed levels into the levels component and makes it the one in force.</summary>
    public void LoadInto(GadgetPlayerPrefab levels)
    {
        for (int index = 1; index <= KeyedLevels; index++) levels.setLvbyindex(index, getLevelbyGadgetIndex(index));
        RebuildReport(levels);
        MCN_BASE.gadgetlevel = levels;
    }

    public void RebuildReport(GadgetPlayerPrefab levels)
    {
        var sb = new StringBuilder();
        for (int index = 1; index <= KeyFields.Length; index++) sb.Append(levels.GetLv(index)).Append(",\n");
        Report = sb.ToString();
    }
}
