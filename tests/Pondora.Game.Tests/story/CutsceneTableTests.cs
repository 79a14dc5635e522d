/*
 * Checks how CutsceneTable turns XML into pages, first for the shipped file and then for small
 * tables put together by Table and Record. An Info element's ID is the number of a CutsceneList
 * value, and its fields scene1, scene2 and so on are the pages in order. Problems in a table are
 * logged and collected while the usable records are kept. The last tests cover the numbering of
 * pictures across records and the text a page finally shows.
 */
namespace Pondora.Game.Tests.Story;

public class CutsceneTableTests
{
    private static string Table(params string[] records) =>
        "<?xml version=\"1.0\"?><Infos>" + string.Concat(records) + "</Infos>";

    /// <summary>
    /// Builds one record from its ID and fields in the order given. Nothing is escaped, so the
    /// texts must be free of XML's special characters.
    /// </summary>
    private static string Record(string id, params (string field, string text)[] fields) =>
        "<Info ID=\"" + id + "\"><Texts>" + string.Concat(fields.Select(f => "<" + f.field + ">" + f.text + "</" + f.field + ">")) + "</Texts></Info>";

    [Fact]
    public void The_shipped_table_has_every_cutscene_with_a_few_illustrated_pages_and_no_problems()
    {
        using var w = new Shell.ShellTestWorld();
        var table = CutsceneTable.LoadResource();
        Assert.Empty(table.problems);
        foreach (Cutscene.CutsceneList which in Enum.GetValues<Cutscene.CutsceneList>())
        {
            // non stands for "no cutscene" and is the one value that needs no record.
            if (which == Cutscene.CutsceneList.non) continue;
            int pages = table.PageCount(which);
            int most = which == Cutscene.CutsceneList.thankScene ? 3 : 5;
            Assert.InRange(pages, 2, most);
            for (int p = 1; p <= pages; p++)
            {
                // Pages count from 1 but the record's list from 0, hence p - 1; picture paths use
                // the page number as it is.
                Assert.False(string.IsNullOrWhiteSpace(table.records[(int)which][p - 1]), which + " page " + p);
                Assert.NotNull(Resources.LoadSprite(CutsceneTable.PicturePath((int)which, p)));
            }
        }
        // The story starts as soon as the opening ends: its caption names no duck, as none exists yet.
        Assert.DoesNotContain(table.records[(int)Cutscene.CutsceneList.opening], p => p.Contains(CutsceneTable.PlayerName));
    }

    /// <summary>
    /// Each row gives a description, the XML, the record numbers that must survive and a part of
    /// the expected log line. A gap in the pages keeps its record, a record without pages is
    /// dropped, and of two records with the same ID neither is kept.
    /// </summary>
    public static TheoryData<string, string, int[], string> BadTables => new()
    {
        { "not XML at all", "<Infos><Info", new int[0], "not valid XML" },
        { "no records", Table(), new int[0], "no records" },
        { "an ID that is no cutscene", Table(Record("9", ("scene1", "a")), Record("x", ("scene1", "a")), Record("3", ("scene1", "a"))), new[] { 3 }, "\"9\" is not a cutscene number" },
        { "a gap in the pages", Table(Record("4", ("scene1", "a"), ("scene3", "c"))), new[] { 4 }, "field \"scene3\"" },
        { "a record without pages", Table(Record("5", ("caption", "a")), Record("6", ("scene1", "a"))), new[] { 6 }, "\"5\" has no pages" },
        { "an ID twice", Table(Record("3", ("scene1", "a")), Record("3", ("scene1", "b"))), new int[0], "twice" },
    };

    [Theory]
    [MemberData(nameof(BadTables))]
    public void A_bad_table_keeps_the_good_records_and_logs_what_is_wrong(string what, string xml, int[] kept, string logged)
    {
        var log = new List<string>();
        // The sink is shared by the whole process, so the previous one is put back even when an
        // assertion fails; otherwise later tests would go on logging into this list.
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try
        {
            var table = CutsceneTable.Parse(xml);
            Assert.Equal(kept, table.records.Keys.ToArray());
            Assert.Contains(log, l => l.Contains(logged));
            Assert.True(table.problems.Count > 0, what);
        }
        finally { Log.Sink = previous; }
    }

    [Fact]
    public void Pictures_are_counted_in_record_number_order_whatever_the_document_order()
    {
        // Records stand in the order 3, 1, 2 but are counted as 1, 2, 3. The opening (1) has 3
        // pages and starts at 0, the ending (2) has 1 and starts at 3, and chapter1 (3) starts at
        // 3 + 1 = 4.
        var table = CutsceneTable.Parse(Table(
            Record("3", ("scene1", "a"), ("scene2", "b")),
            Record("1", ("scene1", "a"), ("scene2", "b"), ("scene3", "c")),
            Record("2", ("scene1", "a"))));
        Assert.Equal(0, table.FirstPicture(Cutscene.CutsceneList.opening));
        Assert.Equal(3, table.FirstPicture(Cutscene.CutsceneList.ending));
        Assert.Equal(4, table.FirstPicture(Cutscene.CutsceneList.chapter1));
        Assert.Equal(new[] { "story/cutscene1_1", "story/cutscene1_2", "story/cutscene1_3", "story/cutscene2_1", "story/cutscene3_1", "story/cutscene3_2" },
            table.PicturePaths().ToArray());
    }

    /// <summary>
    /// The first row stores a backslash and an n as two characters, which become one line break.
    /// Spaces around the name are trimmed, an empty name turns into "little duck", and an empty
    /// page stays empty.
    /// </summary>
    [Theory]
    [InlineData("Hello ***PLAYER NAME***!\\nBye.", "Quackers", "Hello Quackers!\nBye.")]
    [InlineData("***PLAYER NAME*** and ***PLAYER NAME***", "  Bo ", "Bo and Bo")]
    [InlineData("Hi ***PLAYER NAME***", "", "Hi little duck")]
    [InlineData("", "Bo", "")]
    public void Page_text_restores_line_breaks_and_puts_in_the_ducks_name(string stored, string name, string shown) =>
        Assert.Equal(shown, CutsceneTable.PageText(stored, name));
}
