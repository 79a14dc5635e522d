namespace API;

/// <summary>What one call of the social kit gave: an error text (empty when none) and the raw answer.</summary>
public sealed record SocialResult(string error, string rawResult, bool cancelled = false)
{
    public bool isError => !string.IsNullOrEmpty(error);
}

/// <summary>
/// The social kit the login drives: initialise, ask whether a player is logged in, log in with read
/// permissions, and graph requests by path. Every call completes on its own; the caller waits for it in
/// a routine, so its result is handled on the game's main thread.
/// </summary>
public interface ISocialKit
{
    bool IsInitialized { get; }
    Task Init();
    bool IsLoggedIn { get; }
    Task<SocialResult> LogInWithReadPermissions(IReadOnlyList<string> permissions);
    /// <param name="method">"GET" or "POST".</param>
    Task<SocialResult> API(string query, string method, IReadOnlyDictionary<string, string> form = null);
}
