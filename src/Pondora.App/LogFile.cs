namespace Pondora.App;

/// <summary>
/// The debug log: each line goes to stderr and to DATA_DIR/pondora.log, which starts empty every run.
/// Lines may come from the sound or settings threads, so writes are serialised.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly object _lock = new();
    private StreamWriter _file;

    public string Path { get; }

    public LogFile(string path)
    {
        Path = path;
        try
        {
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: the log file {path} cannot be written ({ex.Message}); logging to stderr only");
        }
    }

    public void Write(string line)
    {
        lock (_lock)
        {
            Console.Error.WriteLine(line);
            try { _file?.WriteLine(line); }
            catch (IOException ex)
            {
                _file = null;
                Console.Error.WriteLine($"warning: the log file {Path} stopped taking lines ({ex.Message}); logging to stderr only");
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
