namespace Pondora.Server;

/// <summary>
/// The server's settings, read from the "Pondora" section of the configuration (appsettings.json,
/// environment variables such as Pondora__Database, or the command line).
/// </summary>
public sealed class ServerSettings
{
    public const string Section = "Pondora";

    /// <summary>
    /// Where accounts and saves live. A SQLite connection string ("Data Source=pondora.db", the
    /// default) keeps everything in one file next to the server; a PostgreSQL one ("Host=...;
    /// Database=...;Username=...;Password=...") moves it to a database server.
    /// </summary>
    public string Database { get; set; } = "Data Source=pondora.db";

    /// <summary>PBKDF2 rounds for the stored password hashes (SHA-256).</summary>
    public int HashIterations { get; set; } = 100_000;

    /// <summary>Longest record (characters, after decoding) that an upload may carry.</summary>
    public int MaxRecordChars { get; set; } = 64 * 1024;

    /// <summary>Longest display name of an account, and of a duck on the leaderboard.</summary>
    public int MaxNameChars { get; set; } = 32;

    /// <summary>Failed logins for one account from one address before that pair has to wait.</summary>
    public int FailureLimit { get; set; } = 5;

    /// <summary>Failed logins from one address, over all accounts, before it has to wait.</summary>
    public int AddressFailureLimit { get; set; } = 30;

    /// <summary>How long failures are remembered, and so how long a blocked caller waits.</summary>
    public TimeSpan FailureWindow { get; set; } = TimeSpan.FromMinutes(5);

    /// <summary>Most friends one account keeps.</summary>
    public int MaxFriends { get; set; } = 100;

    /// <summary>
    /// The old shared key of the protocol. Empty (the default) turns it off. When set together with
    /// <see cref="TestAccountId"/>, that one test account is kept with the password made from the
    /// shared key, so a development build without a login can still upload. No other account
    /// accepts it.
    /// </summary>
    public string SharedKey { get; set; } = "";

    /// <summary>The test account of development builds (only with <see cref="SharedKey"/>).</summary>
    public string TestAccountId { get; set; } = "";

    /// <summary>Accounts one address may create within <see cref="FailureWindow"/>.</summary>
    public int SignUpLimit { get; set; } = 10;

    /// <summary>
    /// The game's title list: an item table (root "Infos", records keyed by "ID" with the field
    /// "titlename"). With it the leaderboard shows each player's chosen title next to the name;
    /// without it (empty, the default) the rows carry names only.
    /// </summary>
    public string TitleTable { get; set; } = "";

    /// <summary>
    /// Set when the server stands behind a reverse proxy on this machine (for HTTPS): the caller's
    /// address is then taken from the proxy's X-Forwarded-For, so the failure limits count each
    /// player apart instead of everyone behind the proxy as one.
    /// </summary>
    public bool BehindProxy { get; set; }
}
