using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Pondora.Server.Tests;

/// <summary>Keeps every line the server logs, at every level, for tests that read them.</summary>
public sealed class LogCapture : ILoggerProvider
{
    public readonly ConcurrentQueue<string> lines = new();

    public ILogger CreateLogger(string category) => new Logger(this, category);

    public void Dispose() { }

    private sealed class Logger(LogCapture owner, string category) : ILogger
    {
        public IDisposable BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(LogLevel level, EventId id, TState state, Exception exception, Func<TState, Exception, string> formatter)
        {
            owner.lines.Enqueue(category + " " + formatter(state, exception) + " " + exception);
            // The structured values too: a secret must not hide in a field that a formatter skips.
            if (state is IEnumerable<KeyValuePair<string, object>> values)
                foreach (var (key, value) in values) owner.lines.Enqueue(category + " " + key + "=" + value);
        }
    }
}
