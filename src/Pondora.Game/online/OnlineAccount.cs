namespace API;

/// <summary>
/// The account this machine is logged in with, kept in the settings store: the public account id
/// (the social id the town and the account server use), the display name, and the account's secret.
/// The secret is what the game mixes into the account server's password; it is only ever written to
/// the store and sent to the server, never shown and never logged.
/// </summary>
public static class OnlineAccount
{
    public const string IdKey = "VUKFacebook.id";
    public const string NameKey = "VUKFacebook.name";
    public const string SecretKey = "VUKFacebook.secret";

    public static string id => Prefs.HasKey(IdKey) ? Prefs.GetString(IdKey) : "";
    public static string name => Prefs.HasKey(NameKey) ? Prefs.GetString(NameKey) : "";

    /// <summary>The stored secret of <paramref name="account"/>; empty when this machine holds none for it.</summary>
    public static string SecretOf(string account)
    {
        if (string.IsNullOrEmpty(account) || account != id || !Prefs.HasKey(SecretKey)) return "";
        return Prefs.GetString(SecretKey);
    }

    /// <summary>Whether this machine holds an account it can log in with without asking the player.</summary>
    public static bool isLoggedIn => id.Length > 0 && SecretOf(id).Length > 0;

    /// <summary>Keeps a new or recovered account and writes the store at once.</summary>
    public static void Keep(string accountId, string displayName, string secret)
    {
        Prefs.SetString(IdKey, accountId);
        Prefs.SetString(NameKey, displayName ?? "");
        Prefs.SetString(SecretKey, secret);
        Prefs.Save();
    }

    /// <summary>Forgets the secret (the server no longer takes it); the id stays so the town still knows the player.</summary>
    public static void ForgetSecret()
    {
        if (Prefs.HasKey(SecretKey)) Prefs.DeleteKey(SecretKey);
        Prefs.Save();
    }
}
