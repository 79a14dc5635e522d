namespace Pondora.Game.Tests.Scripting;

/// <summary>
/// A bare world at 60 frames a second with the debug log captured, as the scripting tests use it:
/// the log is where a skipped list or path says why.
/// </summary>
public abstract class ScriptingTestWorld : IDisposable
{
    protected const float Dt = 1f / 60f;
    protected readonly GameWorld _world = GameWorld.CreateForTests();
    protected readonly List<string> _log = new();
    private readonly Action<string> _oldSink = Log.Sink;

    protected ScriptingTestWorld()
    {
        Log.Sink = _log.Add;
        ExtraAPI.ScriptLog.steps = true;
        Time.timeScale = 1f;
    }

    public void Dispose()
    {
        Log.Sink = _oldSink;
        ExtraAPI.ScriptLog.steps = false;
        _world.Dispose();
    }

    protected void Seconds(float s) => _world.RunFrames((int)MathF.Round(s / Dt), Dt);

    protected sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
