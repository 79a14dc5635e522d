using BenchmarkDotNet.Attributes;

namespace Pondora.Benchmarks;

/// <summary>
/// The cost of the player's save: Data.Save (three records to JSON, then the settings file written
/// through a temporary file and a rename) and Data.Load (the records parsed and merged with the six
/// item tables), on a world with the shipped assets and a real settings file.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _dir;
    private GameWorld _world;
    private FileSettingsStore _store;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "pondora-bench-" + Guid.NewGuid().ToString("N"));
        _store = new FileSettingsStore(Path.Combine(_dir, "settings.json"));
        _world = new GameWorld(new WorldOptions { Settings = _store, AssetsRoot = ResourceStore.FindAssetsRoot(), Seed = 1 });
        Log.Sink = null;
        Data.Load();
        Data.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_dir, true);
    }

    [Benchmark(Description = "Data.Save + Data.Load, full save")]
    public void SaveAndLoad()
    {
        _world.MakeCurrent();
        // A change, as a real save follows one; otherwise the file write would be skipped.
        Data.userData.coins++;
        Data.Save();
        Data.Load();
    }

    [Benchmark(Description = "settings file: serialise + atomic write + read back")]
    public int SettingsRoundTrip()
    {
        _store.WriteTextAtomically(_store.Serialize());
        return new FileSettingsStore(_store.FilePath).GetString(Data.UserDataKey).Length;
    }
}
