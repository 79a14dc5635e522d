namespace API;

/// <summary>
/// The world's way to the account server: its address (the command line's "--server", else the setting
/// "server.address", else a server on this machine), the client that talks to it, and the settings of
/// the old shared key and the test account of development builds.
/// </summary>
public sealed class OnlineService
{
    /// <summary>The protocol's shared key, for the test account only; empty (the default) leaves it off.</summary>
    public const string SharedKeySetting = "server.sharedKey";
    /// <summary>The test account of development builds, used with the shared key when nobody has logged in.</summary>
    public const string TestAccountSetting = "server.testAccount";

    public string address { get; private set; }
    public AccountServerClient client { get; private set; }
    public ISocialKit kit;

    public OnlineService(string address)
    {
        UseServer(address);
        kit = new AccountKit(this);
    }

    public void UseServer(string newAddress)
    {
        address = newAddress;
        client = AccountServerClient.Create(newAddress);
        Log.Info("account server: " + newAddress);
    }

    /// <summary>Talks to the server through <paramref name="custom"/> (a shorter timeout, for example).</summary>
    public void UseClient(string newAddress, AccountServerClient custom)
    {
        address = newAddress;
        client = custom;
    }

    public static string sharedKey => Prefs.HasKey(SharedKeySetting) ? Prefs.GetString(SharedKeySetting) : "";
    public static string testAccount => Prefs.HasKey(TestAccountSetting) ? Prefs.GetString(TestAccountSetting) : "";

    /// <summary>
    /// The text mixed into the password of <paramref name="account"/>: the account's own secret when this
    /// machine holds it, else the shared key (which only the test account accepts).
    /// </summary>
    public static string KeyFor(string account, string fallbackKey)
    {
        string secret = OnlineAccount.SecretOf(account);
        return secret.Length > 0 ? secret : fallbackKey ?? "";
    }

    /// <summary>The current world's service; one made from the settings when the world has none yet.</summary>
    public static OnlineService Current
    {
        get
        {
            var services = GameWorld.Current?.Services;
            if (services == null) return new OnlineService(AccountServerAddress.Default);
            var found = services.Get<OnlineService>();
            if (found != null) return found;
            var made = new OnlineService(AccountServerAddress.Resolve(null, GameWorld.Current.Settings));
            services.Set(made);
            return made;
        }
    }
}
