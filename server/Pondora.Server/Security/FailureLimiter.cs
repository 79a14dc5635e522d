using System.Collections.Concurrent;

namespace Pondora.Server.Security;

/// <summary>
/// Counts failed logins and makes callers wait after too many. Failures are counted per account
/// and address together (so nobody can lock a player out from elsewhere) and per address over all
/// accounts (so one address cannot try id after id). A window starts at the first failure; when it
/// has passed, the count starts again. New accounts are counted per address the same way, so one
/// caller cannot fill the database with sign-ups.
/// </summary>
public sealed class FailureLimiter
{
    private sealed class Window
    {
        public int failures;
        public DateTimeOffset start;
    }

    private readonly ServerSettings settings;
    private readonly TimeProvider clock;
    private readonly ConcurrentDictionary<string, Window> windows = new();

    public FailureLimiter(ServerSettings settings, TimeProvider clock)
    {
        this.settings = settings;
        this.clock = clock;
    }

    private static string PairKey(string account, string address) => "a\n" + address + "\n" + account;
    private static string AddressKey(string address) => "i\n" + address;
    private static string SignUpKey(string address) => "s\n" + address;

    /// <summary>Counts a sign-up from this address; false (and not counted) when it has had its share.</summary>
    public bool TakeSignUp(string address)
    {
        if (Count(SignUpKey(address)) >= settings.SignUpLimit) return false;
        Prune();
        Add(SignUpKey(address));
        return true;
    }

    /// <summary>Whether this account may be tried from this address now.</summary>
    public bool IsBlocked(string account, string address) =>
        Count(PairKey(account, address)) >= settings.FailureLimit || Count(AddressKey(address)) >= settings.AddressFailureLimit;

    public void Failed(string account, string address)
    {
        Prune();
        Add(PairKey(account, address));
        Add(AddressKey(address));
    }

    /// <summary>A good login clears the account's own count; the address's count runs out on its own.</summary>
    public void Succeeded(string account, string address) => windows.TryRemove(PairKey(account, address), out _);

    private int Count(string key)
    {
        if (!windows.TryGetValue(key, out var window)) return 0;
        lock (window) return Expired(window) ? 0 : window.failures;
    }

    private void Add(string key)
    {
        var window = windows.GetOrAdd(key, _ => new Window { start = clock.GetUtcNow() });
        lock (window)
        {
            if (Expired(window))
            {
                window.failures = 0;
                window.start = clock.GetUtcNow();
            }
            window.failures++;
        }
    }

    private bool Expired(Window window) => clock.GetUtcNow() - window.start >= settings.FailureWindow;

    // Old windows are dropped once the table grows, so a flood of made-up ids cannot fill memory.
    private void Prune()
    {
        if (windows.Count < 10_000) return;
        foreach (var (key, window) in windows)
        {
            bool old;
            lock (window) old = Expired(window);
            if (old) windows.TryRemove(key, out _);
        }
    }
}
