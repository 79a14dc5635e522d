using System.Globalization;
using System.Net.Http;
using System.Text;
using System.Text.Json;

namespace API;

/// <summary>
/// The game's side of the account server: the login that fetches the saved slots, the two
/// uploads, the leaderboard pages, and the login layer's sign-up, login and friends. Every call
/// runs in the background and ends in a <see cref="ServerAnswer"/>; none of them throws for a
/// network failure, a refusal or a slow server (the client's timeout ends the wait).
/// </summary>
public sealed class AccountServerClient
{
    public const string LoginPath = "/api/pondora/user_login.php";
    public const string UpdatePath = "/api/pondora/user_update.php";
    public const string ScoresPath = "/api/pondora/scores.php";
    public const string Slots = "01,02,03";

    public const string SignUpPath = "/api/social/signup";
    public const string SocialLoginPath = "/api/social/login";
    public const string SignInPath = "/api/social/signin";
    public const string NamePath = "/api/social/name";
    public const string FriendsPath = "/api/social/friends";
    public const string AddFriendPath = "/api/social/friends/add";
    public const string RemoveFriendPath = "/api/social/friends/remove";
    public const string FriendScoresPath = "/api/social/scores";

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private readonly HttpClient http;
    private readonly string baseAddress;

    /// <param name="http">Shared by all calls; its timeout bounds each request.</param>
    /// <param name="baseAddress">The server, as <see cref="AccountServerAddress.Resolve"/> gives it.</param>
    public AccountServerClient(HttpClient http, string baseAddress)
    {
        this.http = http;
        this.baseAddress = baseAddress.TrimEnd('/');
    }

    /// <summary>A client with its own connection and the default timeout.</summary>
    public static AccountServerClient Create(string baseAddress) =>
        new(new HttpClient { Timeout = DefaultTimeout }, baseAddress);

    /// <summary>"path?key=value&amp;..." with the keys in the given order and each value percent-encoded.</summary>
    public static string Query(string path, params (string key, string value)[] pairs)
    {
        var sb = new StringBuilder(path);
        for (int i = 0; i < pairs.Length; i++)
            sb.Append(i == 0 ? '?' : '&').Append(pairs[i].key).Append('=').Append(Uri.EscapeDataString(pairs[i].value ?? ""));
        return sb.ToString();
    }

    public static string LoginQuery(string id, string password) =>
        Query(LoginPath, ("username", id), ("password", password), ("slots", Slots));

    public static string UploadQuery(string id, string password, string userData, string duckData, string itemData) =>
        Query(UpdatePath, ("username", id), ("password", password), ("data01", userData), ("data02", duckData), ("data03", itemData));

    public static string HiscoreQuery(string id, string password, string duckName, long score) =>
        Query(UpdatePath, ("username", id), ("password", password), ("data04", duckName), ("data05", score.ToString(CultureInfo.InvariantCulture)));

    public static string ScoresQuery(string id, int rowFrom, long updateTicks) =>
        Query(ScoresPath, ("username", id), ("row_from", rowFrom.ToString(CultureInfo.InvariantCulture)),
            ("updatetime", updateTicks.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The score the board keeps for a best distance: the distance times 20, whole.</summary>
    public static long ScoreOfBest(float bestDistance) => (long)Math.Floor(Math.Max(0f, bestDistance) * 20.0);

    /// <summary>An upload answer means success when its twelfth character is "4".</summary>
    public static bool IsUploadComplete(string answer) => answer != null && answer.Length >= 12 && answer[11] == '4';

    public Task<ServerAnswer> Login(string id, string password) => Get(LoginQuery(id, password));

    public Task<ServerAnswer> Upload(string id, string password, string userData, string duckData, string itemData) =>
        Get(UploadQuery(id, password, userData, duckData, itemData));

    public Task<ServerAnswer> SendHiscore(string id, string password, string duckName, long score) =>
        Get(HiscoreQuery(id, password, duckName, score));

    public Task<ServerAnswer> Scores(string id, int rowFrom, long updateTicks) => Get(ScoresQuery(id, rowFrom, updateTicks));

    // The login layer: credentials go in a form body, never in the address.

    /// <summary>A new account; with a password the player can later log in with it on another machine.</summary>
    public Task<ServerAnswer> SignUp(string name, string password = null) =>
        password == null ? Post(SignUpPath, ("name", name)) : Post(SignUpPath, ("name", name), ("password", password));

    /// <summary>Logging in on another machine: the account number and the player's password give back the account and its secret.</summary>
    public Task<ServerAnswer> SignIn(string id, string password) => Post(SignInPath, ("id", id), ("password", password));

    public Task<ServerAnswer> LogIn(string id, string secret) => Post(SocialLoginPath, ("id", id), ("secret", secret));

    /// <summary>An account's display name by its number (public, as on the leaderboard).</summary>
    public Task<ServerAnswer> NameOf(string id) => Post(NamePath, ("id", id));

    public Task<ServerAnswer> Friends(string id, string secret) => Post(FriendsPath, ("id", id), ("secret", secret));

    public Task<ServerAnswer> AddFriend(string id, string secret, string friendId) =>
        Post(AddFriendPath, ("id", id), ("secret", secret), ("friend", friendId));

    public Task<ServerAnswer> RemoveFriend(string id, string secret, string friendId) =>
        Post(RemoveFriendPath, ("id", id), ("secret", secret), ("friend", friendId));

    public Task<ServerAnswer> FriendScores(string id, string secret) => Post(FriendScoresPath, ("id", id), ("secret", secret));

    /// <summary>Reads a JSON answer of the login layer; null when it is not one.</summary>
    public static T Read<T>(ServerAnswer answer) where T : class
    {
        if (answer == null || answer.isError) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(answer.text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private Task<ServerAnswer> Get(string pathAndQuery) => Send(() => new HttpRequestMessage(HttpMethod.Get, baseAddress + pathAndQuery));

    private Task<ServerAnswer> Post(string path, params (string key, string value)[] fields) =>
        Send(() => new HttpRequestMessage(HttpMethod.Post, baseAddress + path)
        {
            Content = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.key, f.value ?? ""))),
        });

    private async Task<ServerAnswer> Send(Func<HttpRequestMessage> request)
    {
        try
        {
            using var message = request();
            using var response = await http.SendAsync(message).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (response.IsSuccessStatusCode) return new ServerAnswer(text, "");
            return new ServerAnswer(text, "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase);
        }
        catch (TaskCanceledException)
        {
            return new ServerAnswer("", "the account server did not answer in time");
        }
        catch (HttpRequestException e)
        {
            return new ServerAnswer("", e.Message);
        }
        catch (UriFormatException e)
        {
            return new ServerAnswer("", e.Message);
        }
    }
}
