namespace Pondora.Engine.Tests.Storage;

/// <summary>
/// A key read as another kind than it holds is damage, not a zero: the value is read in the kind asked for
/// where it can be, and a value that cannot be read exactly is first kept under a backup key.
/// </summary>
public class WrongKindReadTests : IDisposable
{
    private readonly List<string> _log = new();
    private readonly Action<string> _oldSink = Log.Sink;

    public WrongKindReadTests() => Log.Sink = _log.Add;
    public void Dispose() => Log.Sink = _oldSink;

    [Fact]
    public void A_best_stored_as_a_float_is_not_beaten_by_a_shorter_run()
    {
        var s = new MemorySettingsStore();
        s.SetFloat("cave.best", 4321f);

        // What the run's end does with its distance.
        int best = s.GetInt("cave.best", 0);
        if (11 > best) s.SetInt("cave.best", 11);

        Assert.Equal(4321, best);
        Assert.Equal(4321f, s.GetFloat("cave.best"));
        Assert.Single(_log, l => l.StartsWith("error:") && l.Contains("'cave.best'"));
        Assert.False(s.HasKey("cave.best.damaged"));
    }

    public static TheoryData<object, string, object, bool> Reads() => new()
    {
        // stored, read as, read value, kept aside under key.damaged
        { 4321.5f, "int", 4321, true },
        { "4321", "int", 4321, false },
        { "lots", "int", 7, true },
        { 1e20f, "int", 7, true },
        { 250, "float", 250f, false },
        { "2.5", "float", 2.5f, false },
        { "far", "float", 7f, true },
        { 12, "string", "12", false },
        { 0.5f, "string", "0.5", false },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_value_of_another_kind_reads_as_what_it_says_or_is_kept_aside(object stored, string readAs, object expected, bool keptAside)
    {
        var s = new MemorySettingsStore();
        switch (stored)
        {
            case int i: s.SetInt("k", i); break;
            case float f: s.SetFloat("k", f); break;
            case string t: s.SetString("k", t); break;
        }
        object Read() => readAs switch
        {
            "int" => s.GetInt("k", 7),
            "float" => s.GetFloat("k", 7f),
            _ => (object)s.GetString("k", "seven"),
        };
        Assert.Equal(expected, Read());
        Assert.Equal(expected, Read());
        Assert.Single(_log, l => l.StartsWith("error:") && l.Contains("'k'"));
        Assert.Equal(keptAside, s.HasKey("k.damaged"));
        if (keptAside) Assert.Equal(stored, s.Snapshot()["k.damaged"]);

        // Writing the key in the kind the game uses ends the damage; the backup stays.
        s.SetInt("k", 1);
        Assert.Equal(1, s.GetInt("k"));
        Assert.Equal(keptAside, s.HasKey("k.damaged"));
    }
}
