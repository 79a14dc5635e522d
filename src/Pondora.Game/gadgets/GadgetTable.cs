using System.Reflection;

/// <summary>
/// The tuning values of every gadget: one array per gadget, indexed by level (element 0 is the row a
/// gadget uses before it is bought). A new table holds one default record per array; the shipped values
/// come from the table file (<see cref="GadgetTableFile"/>).
/// </summary>
public class GadgetTable
{
    public TinyWings[] Gadget01_TinyWings = { new() };
    public iDowsing[] Gadget02_iDowsing = { new() };
    public TimeIsMoney[] Gadget03_TimeIsMoney = { new() };
    public GoldPurifier[] Gadget04_GoldPurifier = { new() };
    public BubbleBarrier[] Gadget05_BubbleBarrier = { new() };
    public CaveGuide101[] Gadget06_CaveGuide101 = { new() };
    public TokenOfRemembrance[] Gadget07_TokenOfRemembrance = { new() };
    public SecondWind[] Gadget08_SecondWind = { new() };
    public CoinMagnet[] Gadget09_CoinMagnet = { new() };
    public SoapDispenser[] Gadget10_SoapDispenser = { new() };
    public KeyMagnet[] Gadget11_KeyMagnet = { new() };
    public PowerWhistle[] Gadget12_PowerWhistle = { new() };
    public Swordsmanship[] Gadget13_Swordsmanship = { new() };
    public SuperPrizeEgg[] Gadget14_SuperPrizeEgg = { new() };
    public QuantumPliers[] Gadget15_QuantumPliers = { new() };
    public MBuster[] Gadget16_MBuster = { new() };
    public LimitBreaker[] Gadget17_LimitBreaker = { new() };
    public ToolSpecialist[] Gadget18_ToolSpecialist = { new() };
    public SlingShot[] Gadget19_SlingShot = { new() };

    public const int GadgetCount = 19;

    /// <summary>The table's arrays in id order (index 0 is gadget 1).</summary>
    public static readonly IReadOnlyList<FieldInfo> Arrays = typeof(GadgetTable)
        .GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();

    /// <summary>The array field of a gadget id, or null for an id outside 1..19.</summary>
    public static FieldInfo ArrayField(int gadgetId) => gadgetId >= 1 && gadgetId <= Arrays.Count ? Arrays[gadgetId - 1] : null;

    /// <summary>The array field with a name ("Gadget09_CoinMagnet"), or null.</summary>
    public static FieldInfo ArrayField(string name) => Arrays.FirstOrDefault(f => f.Name == name);

    /// <summary>The record type of a gadget id ("TinyWings" for 1).</summary>
    public static Type RecordType(int gadgetId) => ArrayField(gadgetId)?.FieldType.GetElementType();

    /// <summary>The records of a gadget, indexed by level; empty for an unknown id.</summary>
    public GadgetBase[] Levels(int gadgetId) => (GadgetBase[])ArrayField(gadgetId)?.GetValue(this) ?? Array.Empty<GadgetBase>();

    /// <summary>The highest level with a record.</summary>
    public int TopLevel(int gadgetId) => Levels(gadgetId).Length - 1;

    /// <summary>The record in force at a level, or null when the table has no row for it.</summary>
    public GadgetBase Record(int gadgetId, int level)
    {
        var levels = Levels(gadgetId);
        return level >= 0 && level < levels.Length ? levels[level] : null;
    }

    /// <summary>A tuning value as a number (a bool gives 1 or 0); null when the row or the field is missing.</summary>
    public float? Value(int gadgetId, int level, string field)
    {
        var record = Record(gadgetId, level);
        var info = record?.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance);
        return info?.GetValue(record) switch
        {
            float f => f,
            bool b => b ? 1f : 0f,
            _ => null,
        };
    }

    /// <summary>Puts a gadget's rows in place, stamping each record with its level.</summary>
    public void SetLevels(int gadgetId, IReadOnlyList<GadgetBase> rows)
    {
        var field = ArrayField(gadgetId) ?? throw new ArgumentOutOfRangeException(nameof(gadgetId));
        var array = Array.CreateInstance(field.FieldType.GetElementType()!, rows.Count);
        for (int level = 0; level < rows.Count; level++)
        {
            rows[level].SkillLevel = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            array.SetValue(rows[level], level);
        }
        field.SetValue(this, array);
    }
}
