namespace Pondora.Engine.Tests.Storage;

/// <summary>A fresh folder for a settings file and a capture of the log, both undone when the test ends.</summary>
public abstract class StorageTestFolder : IDisposable
{
    protected readonly string Dir = Path.Combine(Path.GetTempPath(), "pondora-storage-" + Guid.NewGuid().ToString("N"));
    protected readonly List<string> LogLines = new();
    private readonly Action<string> _oldSink = Log.Sink;

    protected StorageTestFolder()
    {
        Directory.CreateDirectory(Dir);
        Log.Sink = line => { lock (LogLines) LogLines.Add(line); };
    }

    protected string FilePath => Path.Combine(Dir, "settings.json");

    public void Dispose()
    {
        Log.Sink = _oldSink;
        if (Directory.Exists(Dir)) Directory.Delete(Dir, true);
    }
}
