namespace Pondora.Engine;

/// <summary>
/// Stable, machine-readable event lines ("scene load NAME", "screenshot PATH"); the game adds its own.
/// Off unless the command line asks for it; tests install a collecting sink.
/// </summary>
public static class Trace
{
    public static Action<string> Sink { get; set; }

    public static bool Enabled => Sink != null;

    public static void Write(string line) => Sink?.Invoke(line);
}
