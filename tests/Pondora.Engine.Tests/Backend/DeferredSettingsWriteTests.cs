/*
 * Checks how FileSettingsStore behaves when saving is split in two: with DeferWrites set, Save
 * only prepares text, TakePendingText hands it over, and WriteTextAtomically puts it on disk. The
 * tests play the background writer's part themselves by calling the last two in that order. One
 * test also writes from several threads while a reader polls the file, to show that a reader meets
 * only complete texts.
 */
using System.Text.Json.Nodes;

namespace Pondora.Engine.Tests.Backend;

/// <summary>The settings file's hand-over to the backend's background writer.</summary>
public class DeferredSettingsWriteTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pondora-defer-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Deferred_saves_leave_the_file_alone_and_hand_over_each_change_once()
    {
        var store = new FileSettingsStore(FilePath);
        store.SetInt("coins", 1);
        store.Save();
        // This snapshot of an ordinary save, with coins at 1, is what the deferred save below must
        // leave untouched.
        var before = File.ReadAllText(FilePath);

        store.DeferWrites = true;
        store.SetInt("coins", 2);
        store.Save();
        Assert.Equal(before, File.ReadAllText(FilePath));

        var text = store.TakePendingText();
        Assert.NotNull(text);
        // Taking the text also clears it, so a second take without a new save gives null and the
        // same change is not written twice.
        Assert.Null(store.TakePendingText());
        store.WriteTextAtomically(text);
        // A new store has to load from disk, so the 2 proves that the file was written and not
        // just the first store's memory.
        Assert.Equal(2, new FileSettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void A_deferred_save_of_a_store_that_was_never_written_still_creates_the_file()
    {
        var store = new FileSettingsStore(FilePath) { DeferWrites = true };
        // No value was set before this save, so the text must come from the missing file and not
        // from a changed entry.
        store.Save();
        var text = store.TakePendingText();
        Assert.NotNull(text);
        store.WriteTextAtomically(text);
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void Writes_from_several_threads_never_leave_a_partial_file()
    {
        var store = new FileSettingsStore(FilePath);
        // Texts of a few thousand characters each, so that a torn or interleaved write would show.
        var texts = Enumerable.Range(0, 4).Select(i => BigText(store, (char)('a' + i))).ToArray();
        using var stop = new CancellationTokenSource();
        int reads = 0, broken = 0;
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                try
                {
                    var t = File.ReadAllText(FilePath);
                    // A complete text parses and has an "entries" node. A cut-off one either fails
                    // to parse or lacks the node, and both count as broken.
                    if (JsonNode.Parse(t)?["entries"] == null) Interlocked.Increment(ref broken);
                    Interlocked.Increment(ref reads);
                }
                catch (FileNotFoundException) { }
                catch (IOException) { }
                catch (System.Text.Json.JsonException) { Interlocked.Increment(ref broken); }
            }
        });
        // The 200 writes cycle through the four texts, 50 times each, on several threads at once.
        Parallel.For(0, 200, i => store.WriteTextAtomically(texts[i % texts.Length]));
        stop.Cancel();
        reader.Wait();
        Assert.Equal(0, broken);
        Assert.False(File.Exists(FilePath + ".tmp"));
        // Which write finishes last is not fixed, so any of the four texts is accepted, but it
        // must match one of them exactly.
        Assert.Contains(File.ReadAllText(FilePath), texts);
    }

    private static string BigText(FileSettingsStore store, char fill)
    {
        // The store is shared between the calls, so it is emptied first. Each text then holds a
        // single fill letter, with 500 values of 40 characters, or 20,000 characters of values.
        store.DeleteAll();
        for (int k = 0; k < 500; k++) store.SetString("key" + k, new string(fill, 40));
        return store.Serialize();
    }
}
