namespace Pondora.Game.Tests.SaveData;

/// <summary>
/// A test world with an empty settings store and fresh save statics, plus a capture of the log.
/// Dispose it at the end of the test.
/// </summary>
public sealed class SaveTestWorld : IDisposable
{
    public readonly GameWorld World;
    public readonly MemorySettingsStore Store = new();
    public readonly List<string> LogLines = new();
    private readonly Action<string> _previousSink;

    public SaveTestWorld()
    {
        World = GameWorld.CreateForTests(settings: Store);
        GameStatics.Reset();
        _previousSink = Log.Sink;
        Log.Sink = LogLines.Add;
    }

    public void Dispose()
    {
        Log.Sink = _previousSink;
        World.Dispose();
    }
}
