using System.Globalization;
using System.Text.Json;

namespace API;

/// <summary>
/// The social kit of this game: the login layer of the game's own account server. Logging in opens the
/// login popup (a new account with a display name, or an existing one by its number and password); the
/// profile, the friends and the friends' scores are read from the server with the account's secret.
/// Friends have no pictures here, so a picture request answers at once with an empty address.
/// </summary>
public sealed class AccountKit : ISocialKit
{
    public const string AppId = "pondora";
    private readonly OnlineService service;
    private bool initialised;

    /// <summary>Shows the login popup and completes when the player has logged in, cancelled, or the server was out of reach.</summary>
    public Func<Task<SocialResult>> loginDialog;

    public AccountKit(OnlineService service)
    {
        this.service = service;
        loginDialog = () => LoginPopup.Show(service);
    }

    public bool IsInitialized => initialised;

    public Task Init()
    {
        initialised = true;
        return Task.CompletedTask;
    }

    public bool IsLoggedIn => OnlineAccount.isLoggedIn;

    public Task<SocialResult> LogInWithReadPermissions(IReadOnlyList<string> permissions) => loginDialog();

    public async Task<SocialResult> API(string query, string method, IReadOnlyDictionary<string, string> form = null)
    {
        string id = OnlineAccount.id, secret = OnlineAccount.SecretOf(id);
        string path = query.TrimStart('/');
        if (path.StartsWith("me?", StringComparison.Ordinal)) return Of(await service.client.LogIn(id, secret));
        if (path == "me/friends") return Of(await service.client.Friends(id, secret));
        if (path == "me/scores" && method == "POST")
        {
            long score = form != null && form.TryGetValue("score", out var s) && long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0;
            return Of(await service.client.SendHiscore(id, AccountPassword.Md5Sum(id + secret), Data.duckData.name, score));
        }
        if (path == AppId + "/scores") return Of(await service.client.FriendScores(id, secret));
        int fields = path.IndexOf("?fields=picture", StringComparison.Ordinal);
        if (fields > 0)
            return new SocialResult("", JsonSerializer.Serialize(new { id = path[..fields], picture = new { data = new { url = "" } } }));
        // Anything else is a request by account id: the account's public name.
        if (path.Length > 0 && path.All(char.IsAsciiDigit)) return Of(await service.client.NameOf(path));
        return new SocialResult("the account server has no \"" + path + "\"", "");
    }

    // Runs on whichever thread the answer arrived on: it builds the result and touches no game state.
    private static SocialResult Of(ServerAnswer answer) => new(answer.error, answer.text);
}
