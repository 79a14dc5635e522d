using System.Reflection;
using System.Text;

/// <summary>
/// The gadget levels in force during a run, one field per gadget in id order. When a run scene starts
/// they are loaded from the developer keys (<see cref="GadgetLinkPlayerPref"/>) and then, as in every
/// real game, replaced by the player's purchases (<see cref="LoadFromShop"/>).
/// </summary>
public class GadgetPlayerPrefab : Behaviour
{
    public string Report = "";
    public int TinyWings, iDowsing, TimeIsMoney, GoldPurifier, BubbleBarrier, CaveGuide101, TokenOfRemembrance,
        SecondWind, CoinMagnet, SoapDispenser, KeyMagnet, PowerWhistle, Swordsmanship, SuperPrizeEgg,
        QuantumPliers, MBuster, LimitBreaker, ToolSpecialist, SlingShot;
    public bool AutoSyncPlayerPref;
    public bool useDataFromGadgetShop = true;
    public float GadgetCount = GadgetTable.GadgetCount;

    /// <summary>The level fields by index: 1 is TinyWings, 19 SlingShot (index 0 is the report).</summary>
    public static readonly IReadOnlyList<FieldInfo> Fields = typeof(GadgetPlayerPrefab)
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(f => f.FieldType == typeof(int)).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>
    /// The level of one gadget. The run asks for levels many times a frame, so this reads the fields
    /// directly (in the order of <see cref="Fields"/>) instead of through reflection, which boxes.
    /// </summary>
    public int GetLv(int index) => index switch
    {
        1 => TinyWings, 2 => iDowsing, 3 => TimeIsMoney, 4 => GoldPurifier, 5 => BubbleBarrier,
        6 => CaveGuide101, 7 => TokenOfRemembrance, 8 => SecondWind, 9 => CoinMagnet, 10 => SoapDispenser,
        11 => KeyMagnet, 12 => PowerWhistle, 13 => Swordsmanship, 14 => SuperPrizeEgg, 15 => QuantumPliers,
        16 => MBuster, 17 => LimitBreaker, 18 => ToolSpecialist, 19 => SlingShot,
        _ => 0,
    };

    public void setLvbyindex(int index, int level)
    {
        if (index >= 1 && index <= Fields.Count) Fields[index - 1].SetValue(this, level);
    }

    public static string FieldName(int index) => index >= 1 && index <= Fields.Count ? Fields[index - 1].Name : "";

    /// <summary>Writes one level to the key held by the link's field of the same index.</summary>
    public void saveLvByindex(GadgetLinkPlayerPref link, int index, int level)
    {
        string key = link.getSavebyGadgetIndex(index);
        if (string.IsNullOrEmpty(key)) return;
        Prefs.SetInt(key, level);
        Log.Info(index + ". " + FieldName(index) + "=" + level);
    }

    /// <summary>Saves every level that has a key at the same index of the link, and rebuilds its report.</summary>
    public void save(GadgetLinkPlayerPref link)
    {
        for (int index = 1; index <= GadgetCount; index++)
            if (!string.IsNullOrEmpty(link.getSavebyGadgetIndex(index))) saveLvByindex(link, index, GetLv(index));
        link.RebuildReport(this);
    }

    /// <summary>The player's purchases become the levels in force; a gadget missing from the save gives -1.</summary>
    public void LoadFromShop()
    {
        if (!useDataFromGadgetShop) return;
        var line = new StringBuilder();
        for (int id = 1; id <= GadgetTable.GadgetCount; id++)
        {
            int level = Data.itemData.gadget.TryGetValue(id, out int owned) ? owned : -1;
            setLvbyindex(id, level);
            // One line for the whole loadout: a line per gadget would drown the log at every run.
            line.Append(id == 1 ? "" : "; ").Append("Gadget ").Append(id).Append(' ').Append(FieldName(id)).Append(' ').Append(level);
        }
        Log.Info(line.ToString());
        var sb = new StringBuilder();
        for (int id = 1; id <= GadgetTable.GadgetCount; id++) sb.Append(GetLv(id)).Append(",\n");
        Report = sb.ToString();
    }

    public override void OnDestroy()
    {
        if (GameServices.gadgets is GadgetCatalogue catalogue) catalogue.Retire(this);
        else if (MCN_BASE.gadgetlevel == this) MCN_BASE.gadgetlevel = null;
    }
}
