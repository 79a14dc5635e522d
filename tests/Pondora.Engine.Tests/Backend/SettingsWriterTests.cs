using Pondora.Engine.MonoGame;

namespace Pondora.Engine.Tests.Backend;

public class SettingsWriterTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pondora-writer-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_dir, "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void Changes_every_frame_gather_into_few_writes_and_the_flush_writes_the_newest()
    {
        var store = new FileSettingsStore(FilePath);
        using (var writer = new SettingsWriter(store))
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // A run that stores its experience on every one of 30 quick frames.
            for (int frame = 1; frame <= 30; frame++)
            {
                store.SetFloat("temporary.duckExp", frame);
                store.Save();
                writer.Pump();
                Thread.Sleep(5); // frames apart, as in a running game
            }
            double seconds = clock.Elapsed.TotalSeconds;
            Assert.True(writer.Flush(TimeSpan.FromSeconds(5)));
            // The first change at once, then at most one write per interval, and the flush: on a busy machine
            // the frames take longer, so more intervals pass, but never one write a frame.
            int most = 2 + (int)(seconds / SettingsWriter.MinimumInterval.TotalSeconds);
            Assert.InRange(writer.WriteCount, 1, Math.Min(most, 29));
        }
        Assert.Equal(30f, new FileSettingsStore(FilePath).GetFloat("temporary.duckExp"));
    }
}
