namespace Pondora.Engine;

/// <summary>
/// The debug log: free-form lines for people. Nothing in the game depends on it.
/// Lines go to the sink the application installs (stderr and a log file by default).
/// </summary>
public static class Log
{
    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Sink?.Invoke(message);
    public static void Warn(string message) => Sink?.Invoke("warning: " + message);
    public static void Error(string message) => Sink?.Invoke("error: " + message);
}
