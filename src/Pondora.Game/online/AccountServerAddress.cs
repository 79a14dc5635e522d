namespace API;

/// <summary>
/// Where the account server is: the command line's "--server URL" first, then the setting
/// "server.address" in the settings store, then a server on this machine.
/// </summary>
public static class AccountServerAddress
{
    public const string SettingKey = "server.address";
    public const string CommandLineFlag = "--server";
    public const string Default = "http://127.0.0.1:5180";

    /// <summary>
    /// The base address to use. A value that is not an absolute http or https address is logged
    /// and passed over, so a typo in a setting falls back instead of breaking every online call.
    /// </summary>
    public static string Resolve(string commandLine, ISettingsStore settings)
    {
        if (Usable(commandLine, "the command line's " + CommandLineFlag)) return Trim(commandLine);
        string stored = settings != null && settings.HasKey(SettingKey) ? settings.GetString(SettingKey) : null;
        if (Usable(stored, "the setting \"" + SettingKey + "\"")) return Trim(stored);
        return Default;
    }

    /// <summary>The value after <see cref="CommandLineFlag"/> in the program's arguments, or null.</summary>
    public static string FromArguments(IReadOnlyList<string> args)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == CommandLineFlag) return args[i + 1];
        return null;
    }

    private static bool Usable(string value, string source)
    {
        if (string.IsNullOrWhiteSpace(value)) return false;
        if (Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return true;
        Log.Warn("account server address from " + source + " is not an http or https address; it is ignored");
        return false;
    }

    private static string Trim(string value) => value.Trim().TrimEnd('/');
}
