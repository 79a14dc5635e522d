/*
 * Checks the table of gadget values: how a record prints itself, what a new table holds, whether
 * the shipped table agrees with the shop's upgrade list, and what happens to damaged input. Tables
 * come from the plain constructor, from GadgetTableFile.LoadResource for the shipped data, or from
 * GadgetTableFile.Parse for text written in the test. Bad data is logged and not thrown, so the
 * tests concerned with it swap the static Log.Sink for a list and restore the previous sink in a
 * finally block.
 */
using System.Xml.Linq;

namespace Pondora.Game.Tests.Gadgets;

public class GadgetTableTests
{
    /// <summary>
    /// The shop's own list, read separately from the gadget table so that the two can be checked
    /// against each other.
    /// </summary>
    private static readonly XDocument Upgrades = XDocument.Load(Path.Combine(ResourceStore.FindAssetsRoot(), "Shop", "Upgrade_Gadget.xml"));

    [Fact]
    public void Brief_lists_the_record_values_after_its_level()
    {
        Assert.Equal("LV2[5,1.5]", new TinyWings { SkillLevel = "2", DodgeBase = 5f, Bonus = 1.5f }.Brief());
        // No value is set here, so the 1,1,0 are the record's own defaults. They need not be zero.
        Assert.Equal("LV1[1,1,0]", new TokenOfRemembrance { SkillLevel = "1" }.Brief());
        Assert.Equal("LV0[False]", new SoapDispenser().Brief());
        // A record with no values of its own drops the opening bracket, as the format does.
        Assert.Equal("LV1]", new ToolSpecialist { SkillLevel = "1" }.Brief());
    }

    [Fact]
    public void A_new_table_holds_one_default_record_per_gadget()
    {
        var table = new GadgetTable();
        // A top level of 0 means that the table has the level 0 record and nothing above it.
        for (int id = 1; id <= GadgetTable.GadgetCount; id++) Assert.Equal(0, table.TopLevel(id));
        Assert.Equal(-1f, table.Value(CaveGadgets.BubbleBarrier, 0, "CooldownBase"));
        Assert.Equal(100f, table.Value(CaveGadgets.LimitBreaker, 0, "Maximumlevel"));
        // An unknown level and an unknown value name both give null, so callers can tell "not
        // there" from a real 0.
        Assert.Null(table.Value(CaveGadgets.TinyWings, 1, "DodgeBase"));
        Assert.Null(table.Value(CaveGadgets.TinyWings, 0, "NoSuchValue"));
    }

    [Fact]
    public void The_shipped_table_has_a_row_for_every_level_the_shop_sells_and_reads_without_a_complaint()
    {
        var log = new List<string>();
        var previous = Log.Sink;
        Log.Sink = log.Add;
        GadgetTable table;
        try { table = GadgetTableFile.LoadResource(); }
        finally { Log.Sink = previous; }

        Assert.DoesNotContain(log, l => l.Contains("gadget table"));
        foreach (var info in Upgrades.Root!.Elements())
        {
            int id = int.Parse(info.Attribute("ID")!.Value);
            // The shop has one text per level it sells, so the number of texts is the highest
            // level that can be bought.
            int maxLevel = info.Element("Texts")!.Elements().Count();
            Assert.True(maxLevel == table.TopLevel(id), $"gadget {id}: the shop sells {maxLevel} levels, the table has {table.TopLevel(id)}");
            // Starts at 0 because the record for an unbought gadget must exist too. The level is
            // stored as text, hence the conversion.
            for (int level = 0; level <= maxLevel; level++) Assert.Equal(level.ToString(), table.Record(id, level)!.SkillLevel);
        }
    }

    /// <summary>The value each gadget is felt by, and whether higher is better.</summary>
    public static TheoryData<int, string, bool> MainValues => new()
    {
        { CaveGadgets.TinyWings, "DodgeBase", true }, { CaveGadgets.iDowsing, "ChanceBase", true },
        { CaveGadgets.TimeIsMoney, "CoinBase", true }, { CaveGadgets.GoldPurifier, "ChanceBase", true },
        { CaveGadgets.BubbleBarrier, "CooldownBase", false }, { CaveGadgets.CaveGuide, "ExpBase", true },
        { CaveGadgets.TokenOfRemembrance, "MinKey+MaxKey", true }, { CaveGadgets.SecondWind, "ChanceBase", true },
        { CaveGadgets.CoinMagnet, "RangeBase", true }, { CaveGadgets.KeyMagnet, "RangeBase", true },
        { CaveGadgets.PowerWhistle, "Chance", true }, { CaveGadgets.Swordsmanship, "Chance", true },
        { CaveGadgets.QuantumPliers, "Base", true }, { CaveGadgets.MBuster, "AttackSpeed", false },
        { CaveGadgets.LimitBreaker, "Maximumlevel", true }, { CaveGadgets.SlingShot, "Bullet", true },
    };

    [Theory]
    [MemberData(nameof(MainValues))]
    public void Every_level_bought_is_a_step_up(int id, string field, bool higherIsBetter)
    {
        var table = GadgetTableFile.LoadResource();
        // Starts at 2 so that each level is compared with a bought one. The step from level 0 to 1
        // is not checked here.
        for (int level = 2; level <= table.TopLevel(id); level++)
        {
            // Adds up the fields joined by a plus sign, so "MinKey+MaxKey" judges a range by both
            // its ends. A missing row or a misspelt field throws here and does not count as 0.
            float Sum(int lv) => field.Split('+').Sum(f => table.Value(id, lv, f)!.Value);
            float before = Sum(level - 1), now = Sum(level);
            Assert.True(higherIsBetter ? now > before : now < before, $"gadget {id} {field}: level {level} ({now}) is no step from {before}");
        }
    }

    [Fact]
    public void Unbought_gadgets_do_nothing_and_the_level_cap_stays_100()
    {
        var table = GadgetTableFile.LoadResource();
        // These values are added as a gain, so anything but 0 at level 0 would reward a player who
        // owns nothing.
        foreach (var (id, field) in new[] { (CaveGadgets.TinyWings, "DodgeBase"), (CaveGadgets.TimeIsMoney, "CoinBase"),
                     (CaveGadgets.QuantumPliers, "Base"), (CaveGadgets.SlingShot, "Bullet") })
            Assert.Equal(0f, table.Value(id, 0, field));
        Assert.Equal(100f, table.Value(CaveGadgets.LimitBreaker, 0, "Maximumlevel"));
        // The bubble barrier at the top level and a very high duck level still takes time to come back.
        Assert.True(table.Value(CaveGadgets.BubbleBarrier, 10, "CooldownBase") - table.Value(CaveGadgets.BubbleBarrier, 10, "Bonus") * 200 > 0f);
        // The same limit for the buster's attack time, which also shrinks with the duck level. A
        // missing value makes the comparison with null false, so it fails the test as well.
        Assert.True(table.Value(CaveGadgets.MBuster, 10, "AttackSpeed") - table.Value(CaveGadgets.MBuster, 10, "BonusAttackSpeed") * 200 > 0f);
    }

    /// <summary>
    /// The last column separates two outcomes. 0 means the row was kept and the bad attribute left
    /// at its default, and null means the row is absent. A gap drops what follows it, so level 2
    /// without level 1 gives null. For a gadget listed twice the first entry stands, which is why 4
    /// is still read.
    /// </summary>
    public static TheoryData<string, string, int, int, float?> DamagedTables => new()
    {
        // xml, expected log fragment, gadget looked at, level, expected DodgeBase (null: no such row)
        { "<Info ID=\"1\"><Level LV=\"0\"/><Level LV=\"1\" DodgeBase=\"lots\"/></Info>", "entry ID \"1\", level 1: DodgeBase \"lots\" is not a number", 1, 1, 0f },
        { "<Info ID=\"1\"><Level LV=\"0\"/><Level LV=\"1\" DodgeBase=\"NaN\"/></Info>", "is not a number", 1, 1, 0f },
        { "<Info ID=\"1\"><Level LV=\"0\"/><Level LV=\"2\" DodgeBase=\"9\"/></Info>", "level 1 is missing; levels 2 and up are left out", 1, 2, null },
        { "<Info ID=\"1\"><Level LV=\"0\"/><Level LV=\"1\" Dodge=\"9\"/></Info>", "TinyWings has no value named Dodge", 1, 1, 0f },
        { "<Info ID=\"x\"><Level LV=\"0\"/></Info>", "entry ID \"x\": not a gadget id", 1, 1, null },
        { "<Info ID=\"40\"><Level LV=\"0\"/></Info>", "entry ID \"40\": not a gadget id", 1, 1, null },
        { "<Info ID=\"2\" table=\"Gadget01_TinyWings\"><Level LV=\"0\"/></Info>", "names the array Gadget01_TinyWings, but gadget 2 is Gadget02_iDowsing", 1, 1, null },
        { "<Info ID=\"1\"><Level LV=\"0\"/><Level LV=\"1\" DodgeBase=\"4\"/></Info><Info ID=\"1\"><Level LV=\"0\"/></Info>", "the gadget is listed twice", 1, 1, 4f },
    };

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_names_the_entry_and_leaves_it_out(string entries, string expected, int id, int level, float? dodge)
    {
        var log = new List<string>();
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try
        {
            var table = GadgetTableFile.Parse("<Infos>" + entries + "</Infos>", "test table");
            // The message has to name the table as well as the entry, so both pieces must be found
            // in the same log line.
            Assert.Contains(log, l => l.Contains("gadget table \"test table\"") && l.Contains(expected));
            // Looks at gadget 1 even where the damaged entry carries another id, which shows that
            // the bad entry did not land there.
            Assert.Equal(dodge, table.Value(id, level, "DodgeBase"));
        }
        finally { Log.Sink = previous; }
    }

    [Fact]
    public void A_table_that_is_not_xml_leaves_every_gadget_at_its_default()
    {
        var log = new List<string>();
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try
        {
            // The text breaks off inside an element. Parse must still return a usable table, with
            // the level cap at its default of 100.
            var table = GadgetTableFile.Parse("<Infos><Info", "broken");
            Assert.Contains(log, l => l.Contains("gadget table \"broken\" is not valid XML"));
            Assert.Equal(100f, table.Value(CaveGadgets.LimitBreaker, 0, "Maximumlevel"));
        }
        finally { Log.Sink = previous; }
    }
}
