/*
 * Drives VUKFacebook through its login steps: kit start, login if needed, profile, and optionally
 * friends and pictures. Start installs a ScriptedKit in the OnlineService, runs Init and a few
 * frames, and returns the world for the test to dispose. The tests then read the component's flags
 * and the kit's recorded calls. The last test uses no scripted kit: it looks up names on a running
 * GameServer.
 */
namespace Pondora.Game.Tests.Online;

/// <summary>The social login's steps against a scripted kit.</summary>
public class SocialLoginTests
{
    /// <summary>
    /// Every call is written to calls in order and answered with an already completed task, so no
    /// test waits on a network.
    /// </summary>
    private sealed class ScriptedKit : API.ISocialKit
    {
        public bool IsInitialized { get; private set; }
        public bool IsLoggedIn { get; set; }
        public API.SocialResult login = new("", "{}");
        /// <summary>
        /// Answers are looked up by the whole query text, so a key must match the request to the
        /// letter.
        /// </summary>
        public readonly Dictionary<string, API.SocialResult> answers = new();
        public readonly List<string> calls = new();

        public Task Init()
        {
            calls.Add("init");
            IsInitialized = true;
            return Task.CompletedTask;
        }

        public Task<API.SocialResult> LogInWithReadPermissions(IReadOnlyList<string> permissions)
        {
            calls.Add("login " + string.Join(",", permissions));
            return Task.FromResult(login);
        }

        public Task<API.SocialResult> API(string query, string method, IReadOnlyDictionary<string, string> form = null)
        {
            calls.Add(method + " " + query);
            // A query without a script gets an error result, not an exception, so an unexpected
            // request takes the login's error path.
            return Task.FromResult(answers.TryGetValue(query, out var a) ? a : new API.SocialResult("no answer for " + query, ""));
        }
    }

    private const string Me = "me?fields=id,first_name,name";

    /// <summary>
    /// The kit has to be in the service before Init, which starts the login. The frames afterwards
    /// let the component work through the answers.
    /// </summary>
    private static (GameWorld world, VUKFacebook login, ScriptedKit kit) Start(Action<ScriptedKit> script, bool friends = false)
    {
        var world = GameWorld.CreateForTests();
        GameSetup.Install(world);
        var kit = new ScriptedKit();
        kit.answers[Me] = new API.SocialResult("", """{"id":"77","first_name":"Izzy","name":"Izzy Keeper"}""");
        // Runs after the default profile is set, so a script can replace that answer, as the
        // profile error case does.
        script(kit);
        world.Services.Get<API.OnlineService>().kit = kit;
        var login = new GameObject("FaceBookConnector").AddComponent<VUKFacebook>();
        login.ENABLE_FRIEND_LIST = friends;
        world.Step();
        login.Init();
        world.RunFrames(5);
        return (world, login, kit);
    }

    [Fact]
    public void A_player_already_logged_in_goes_straight_to_the_profile_and_success_follows_it_alone()
    {
        var (world, login, kit) = Start(k => k.IsLoggedIn = true);
        using (world)
        {
            // No login entry stands between init and the profile request: the permission dialog is
            // skipped for a player already logged in.
            Assert.Equal(new[] { "init", "GET " + Me }, kit.calls);
            Assert.True(login.success);
            Assert.Equal(("77", "77"), (VUKFacebook.id, login.me.id));
            Assert.Equal("ME_FEEDBACK:", login.status);
        }
    }

    /// <summary>
    /// Cancelling is not an error, but all three endings allow a retry. In the profile error case
    /// the login itself succeeds and the request after it fails.
    /// </summary>
    [Theory]
    [InlineData("cancel", false, false, true)]
    [InlineData("login error", false, true, true)]
    [InlineData("profile error", false, true, true)]
    public void A_login_that_does_not_finish_leaves_the_player_able_to_try_again(string how, bool success, bool error, bool retry)
    {
        var (world, login, _) = Start(k =>
        {
            if (how == "cancel") k.login = new API.SocialResult("", "", cancelled: true);
            if (how == "login error") k.login = new API.SocialResult("the server is away", "");
            if (how == "profile error") k.answers[Me] = new API.SocialResult("HTTP 500 Internal Server Error", "");
        });
        using (world)
        {
            Assert.Equal((success, error, retry), (login.success, login.error, login.retry));
            Assert.Equal(how == "cancel", login.cancelled);
            // The id is static, so a failed login must not leave another test's 77 in it.
            Assert.Equal("", VUKFacebook.id);
        }
    }

    [Fact]
    public void With_the_friend_list_success_waits_for_every_picture()
    {
        var (world, login, kit) = Start(k =>
        {
            k.answers["me/friends"] = new API.SocialResult("", """{"data":[{"id":"5","name":"Pip"},{"id":"6","name":"Moss"}]}""");
            foreach (var id in new[] { "5", "6", "77" })
                k.answers[id + "?fields=picture{url}"] = new API.SocialResult("", "{\"id\":\"" + id + "\",\"picture\":{\"data\":{\"url\":\"pic/" + id + "\"}}}");
        }, friends: true);
        using (world)
        {
            Assert.True(login.success);
            // Two friends and the player's own picture make 3; the player's id, 77, comes last in
            // the list.
            Assert.Equal(3, login.ImageUrlCount);
            Assert.Equal("5,6,77", login.GetFriendsListString());
            Assert.Equal("pic/6", login.friendlist[1].url);
        }
    }

    [Fact]
    public async Task A_name_is_read_by_account_number_from_the_server()
    {
        // Declared before the game world, the server is disposed after it and outlives its
        // requests.
        await using var server = await GameServer.Start();
        var account = API.AccountServerClient.Read<API.SignUpAnswer>(await API.AccountServerClient.Create(server.address).SignUp("Marsh Mellow"));
        using var w = new OnlineWorld(server.address);
        var display = global::UI.Ui.Label(global::UI.Ui.Screen("Names").transform, "Name", "", Vector2.Zero, new Vector2(300, 40));
        var login = new GameObject("Login").AddComponent<VUKFacebook>();
        // Init is not called here, since the lookup goes by account number and needs no social
        // login.
        login.GetNameFromID(account.id, display);
        w.RunUntil(() => global::UI.Ui.GetText(display) == "Marsh Mellow", "the name");
        login.GetNameFromID("1234", display);
        // Waiting for the logged 404 makes sure the refusal has arrived before the label is
        // checked; a failed lookup leaves the earlier name on it.
        w.RunUntil(() => w.LogLines.Any(l => l.StartsWith("name of 1234: HTTP 404", StringComparison.Ordinal)), "the refusal");
        Assert.Equal("Marsh Mellow", global::UI.Ui.GetText(display));
    }
}
