namespace Pondora.Engine.MonoGame;

/// <summary>
/// Writes the settings file on one background thread so that saving never stalls a frame. The main
/// thread hands over the file's full text after each frame that changed it; the writer always writes
/// the newest text it has been given, never an older one after a newer one, and skips texts that were
/// replaced before it got to them. <see cref="Flush"/> waits until the newest text is on disk.
/// </summary>
public sealed class SettingsWriter : IDisposable
{
    private readonly FileSettingsStore _store;
    private readonly Thread _thread;
    private readonly object _lock = new();
    private string _latest;
    private long _submitted, _written;
    private bool _stopping;

    public int WriteCount { get; private set; }
    public int FailureCount { get; private set; }

    public SettingsWriter(FileSettingsStore store)
    {
        _store = store;
        _store.DeferWrites = true;
        _thread = new Thread(Run) { IsBackground = true, Name = "settings writer" };
        _thread.Start();
    }

    /// <summary>
    /// The shortest time between two writes. A cave run changes a setting every frame; writing each
    /// frame would keep the disk busy for nothing, so changes gather for this long (a crash loses at most this much).
    /// </summary>
    public static readonly TimeSpan MinimumInterval = TimeSpan.FromSeconds(0.5);
    private readonly System.Diagnostics.Stopwatch _sinceSubmit = System.Diagnostics.Stopwatch.StartNew();
    private bool _everSubmitted;

    /// <summary>Takes the store's pending text, if any, and queues it; call on the main thread after each frame.</summary>
    public void Pump() => Pump(force: false);

    private void Pump(bool force)
    {
        if (!force && _everSubmitted && _sinceSubmit.Elapsed < MinimumInterval) return;
        var text = _store.TakePendingText();
        if (text == null) return;
        Submit(text);
        _everSubmitted = true;
        _sinceSubmit.Restart();
    }

    public void Submit(string text)
    {
        lock (_lock)
        {
            _latest = text;
            _submitted++;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Queues any pending change and blocks until everything submitted is written (or the timeout passes).</summary>
    public bool Flush(TimeSpan timeout)
    {
        Pump(force: true);
        var until = DateTime.UtcNow + timeout;
        lock (_lock)
        {
            while (_written < _submitted)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_lock, left);
            }
        }
        return true;
    }

    /// <summary>The pause before the next try after this many failed writes in a row: 0.25 s doubling up to 8 s.</summary>
    public static TimeSpan RetryPause(int failuresInRow) =>
        TimeSpan.FromSeconds(Math.Min(8.0, 0.25 * Math.Pow(2, Math.Max(0, failuresInRow - 1))));

    private void Run()
    {
        int failuresInRow = 0;
        string lastProblem = null;
        while (true)
        {
            string text;
            long version;
            lock (_lock)
            {
                while (_latest == null && !_stopping) Monitor.Wait(_lock);
                if (_latest == null && _stopping) return;
                text = _latest;
                version = _submitted;
                _latest = null;
            }
            try
            {
                _store.WriteTextAtomically(text);
                WriteCount++;
            }
            catch (Exception ex)
            {
                // The store still holds every value in memory and the last good file is untouched; try again
                // after a pause that doubles with each failure, so a full disk is not hammered every frame.
                FailureCount++;
                failuresInRow++;
                if (failuresInRow == 1 || _store.SaveProblem != lastProblem)
                    Log.Error($"settings could not be written to {_store.FilePath}: {_store.SaveProblem ?? ex.Message}; trying again");
                lastProblem = _store.SaveProblem;
                var pause = RetryPause(failuresInRow);
                lock (_lock)
                {
                    if (_latest == null) _latest = text;
                    // New texts keep coming while the disk is full; they wait for the pause like the old one.
                    var until = DateTime.UtcNow + pause;
                    while (!_stopping && until > DateTime.UtcNow) Monitor.Wait(_lock, until - DateTime.UtcNow);
                    if (_stopping)
                    {
                        // The exit's last attempt is made on the main thread (see Dispose).
                        _written = version;
                        Monitor.PulseAll(_lock);
                        return;
                    }
                }
                continue;
            }
            failuresInRow = 0;
            lock (_lock)
            {
                _written = Math.Max(_written, version);
                Monitor.PulseAll(_lock);
            }
        }
    }

    /// <summary>Writes what is pending, stops the thread and hands synchronous saving back to the store.</summary>
    public void Dispose()
    {
        // A store that cannot write gets its last try below at once, rather than a wait that cannot end well.
        bool flushed = Flush(TimeSpan.FromSeconds(_store.CanSave ? 3 : 0.1));
        lock (_lock)
        {
            _stopping = true;
            Monitor.PulseAll(_lock);
        }
        _thread.Join(TimeSpan.FromSeconds(2));
        _store.DeferWrites = false;
        if (!flushed || FailureCount > 0)
        {
            // Last chance on the main thread, so that a run never ends with changes only in memory.
            try { _store.WriteTextAtomically(_store.Serialize()); }
            catch (Exception ex)
            {
                Log.Error($"settings could not be written at exit ({_store.SaveProblem ?? ex.Message}); "
                    + "this session's progress is lost, the last saved file is kept as it was");
            }
        }
    }
}
