using System.Diagnostics;
using Xunit.Abstractions;

namespace Pondora.Engine.Tests.Storage;

/// <summary>
/// The settings file under power loss: a child process saves as fast as it can and is killed (SIGKILL) at
/// seeded random moments, many times over one growing save. After every kill the file must read whole,
/// with no damage, and hold every key of every save the child had finished. PONDORA_CRASH_ITERATIONS
/// raises the number of kills (default 12, a few seconds).
/// </summary>
public class CrashSafetyTests : StorageTestFolder
{
    private static readonly int Iterations =
        int.TryParse(Environment.GetEnvironmentVariable("PONDORA_CRASH_ITERATIONS"), out int n) && n > 0 ? n : 12;

    private readonly ITestOutputHelper _output;

    public CrashSafetyTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_save_killed_at_any_moment_leaves_a_whole_file_with_every_finished_key()
    {
        var host = Path.Combine(AppContext.BaseDirectory, "Pondora.SaveCrashHost.dll");
        Assert.True(File.Exists(host), "the crash host is built with the tests: " + host);
        var path = FilePath;
        var random = new Random(4242);
        int killedMidWrite = 0, lastSaved = -1;

        for (int i = 0; i < Iterations; i++)
        {
            int saved = KillWhileSaving(host, path, seed: i, waitMs: random.Next(0, 60), out bool tmpLeft);
            if (tmpLeft) killedMidWrite++;
            Assert.True(saved >= lastSaved, $"kill {i}: the child went back from save {lastSaved} to {saved}");
            lastSaved = Math.Max(lastSaved, saved);

            LogLines.Clear();
            {
                var store = new FileSettingsStore(path);
                Assert.True(store.BackupPath == null, $"kill {i}: the file was damaged: {string.Join("\n", LogLines)}");
                Assert.Empty(LogLines);
                for (int k = 0; k <= lastSaved; k++)
                    Assert.True(store.GetInt("k" + k, -1) == k, $"kill {i}: key k{k} of a finished save is missing");
                Assert.True(store.HasKey("blob"), $"kill {i}: the text is missing");
                // The file is one save or the next, never a mix: its keys run without a gap.
                int last = store.Snapshot().Keys.Where(key => key.StartsWith('k')).Select(key => int.Parse(key[1..])).DefaultIfEmpty(-1).Max();
                Assert.InRange(last, lastSaved, lastSaved + 1);
                Assert.Equal(last + 1, store.Snapshot().Keys.Count(key => key.StartsWith('k')));
            }
        }
        _output.WriteLine($"{Iterations} kills, {killedMidWrite} with the temporary file being written, {lastSaved + 1} saves finished");
    }

    /// <summary>Starts the child, lets it save for a moment after its first save, kills it, and returns its last finished save.</summary>
    private static int KillWhileSaving(string host, string path, int seed, int waitMs, out bool tmpLeft)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(host);
        psi.ArgumentList.Add(path);
        psi.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int last = -1;
        var firstSave = new ManualResetEventSlim();
        using var p = new Process { StartInfo = psi };
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null || !e.Data.StartsWith("saved ")) return;
            Volatile.Write(ref last, int.Parse(e.Data[6..]));
            firstSave.Set();
        };
        p.ErrorDataReceived += (_, _) => { };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool started = firstSave.Wait(TimeSpan.FromSeconds(30));
        if (started) Thread.Sleep(waitMs);
        p.Kill();
        p.WaitForExit();
        Assert.True(started, "the crash host never saved");
        tmpLeft = File.Exists(path + ".tmp");
        return Volatile.Read(ref last);
    }
}
