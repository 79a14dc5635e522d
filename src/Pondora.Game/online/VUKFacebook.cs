using System.Text.Json;

/// <summary>
/// The social login: drives the social kit through its steps (initialise, log in with read permission,
/// read the player's own profile, optionally the friends and their pictures) and publishes the player's
/// account id in <see cref="id"/>, which the account server, the town's cloud prompts and its leaderboard
/// use. Callers watch <see cref="success"/>, <see cref="error"/> and <see cref="retry"/>.
/// </summary>
public partial class VUKFacebook : Behaviour
{
    /// <summary>The player's social id; empty until a login (or the town's stored copy) gives one.</summary>
    public static string id = "";
    public static VUKFacebook instance;

    public GameObject report;
    public List<friend> friendlist = new();
    public string status = "";
    public bool retry = true;
    public bool error;
    public bool success;
    /// <summary>The player closed the login popup: the login ended with neither success nor an error.</summary>
    public bool cancelled;
    public int ImageUrlCount;
    public string scoreUpload = "no-call", scoreList = "no-call";
    public friend me;
    public bool ENABLE_FRIEND_LIST;
    public List<string> Access = new() { "public_profile" };

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private API.ISocialKit kit => API.OnlineService.Current.kit;

    public override void Awake() => instance = this;

    public override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void Start()
    {
        if (report == null) report = gameObject;
    }

    /// <summary>Starts or resumes the login.</summary>
    public void Init()
    {
        scoreUpload = scoreList = "no-call";
        retry = false;
        cancelled = false;
        status = "Init:";
        StartCoroutine(Login());
    }

    private IEnumerator<Wait> Login()
    {
        if (!kit.IsInitialized)
        {
            var init = kit.Init();
            yield return Wait.Until(() => init.IsCompleted);
            status = "INIT_FEEDBACK:";
            Show(string.Format("IsLoggedIn ='{0}' IsInitialized='{1}'", kit.IsLoggedIn, kit.IsInitialized));
        }
        if (kit.IsLoggedIn)
        {
            status += " me";
        }
        else
        {
            status += " LogInWithPublishPermissions ";
            var login = kit.LogInWithReadPermissions(Access);
            yield return Wait.Until(() => login.IsCompleted);
            var answer = Result(login);
            status = "LOGINFEEDBACK:";
            if (answer.isError)
            {
                Fail(answer.error, showReport: true);
                yield break;
            }
            error = false;
            Show("LOGINFEEDBACK:" + (answer.cancelled ? "cancelled" : "login") + "//" + answer.rawResult);
            if (answer.cancelled)
            {
                // Nothing failed, so the button that starts a login is offered again.
                cancelled = true;
                retry = true;
                yield break;
            }
            Show("Login :" + answer.rawResult);
            status += " me";
        }

        var profile = kit.API("me?fields=id,first_name,name", "GET");
        yield return Wait.Until(() => profile.IsCompleted);
        var meAnswer = Result(profile);
        status = "ME_FEEDBACK:";
        if (meAnswer.isError)
        {
            // A secret the server no longer takes is forgotten, so the next login asks the player again.
            if (meAnswer.error.StartsWith("HTTP 401", StringComparison.Ordinal)) API.OnlineAccount.ForgetSecret();
            Fail(meAnswer.error, showReport: false);
            yield break;
        }
        me = Read<friend>(meAnswer.rawResult);
        if (me == null || string.IsNullOrEmpty(me.id))
        {
            Fail("the profile answer cannot be read", showReport: false);
            yield break;
        }
        id = me.id;
        if (!ENABLE_FRIEND_LIST)
        {
            success = true;
            yield break;
        }

        status += " me/friend";
        var friends = kit.API("me/friends", "GET");
        yield return Wait.Until(() => friends.IsCompleted);
        var friendsAnswer = Result(friends);
        status = "FRIEND_FEEDBACK:";
        if (friendsAnswer.isError)
        {
            status += " \n\t" + friendsAnswer.error;
            Show(friendsAnswer.error);
            retry = true;
            yield break;
        }
        Show(friendsAnswer.rawResult);
        status += " friend list";
        friendlist = Read<frindlist>(friendsAnswer.rawResult)?.data ?? new List<friend>();
        friendlist.Add(me);
        ImageUrlCount = 0;
        foreach (var f in friendlist.ToArray())
        {
            var picture = kit.API(f.id + "?fields=picture{url}", "GET");
            yield return Wait.Until(() => picture.IsCompleted);
            Picture(Result(picture));
        }
    }

    private void Picture(API.SocialResult answer)
    {
        if (answer.isError)
        {
            status = "FRIEND_FEEDBACK: " + answer.error;
            return;
        }
        var got = Read<friend>(answer.rawResult);
        var entry = got == null ? null : friendlist.Find(f => f.id == got.id);
        if (entry != null)
        {
            entry.picture = got.picture;
            entry.url = got.picture?.data?.url ?? "";
        }
        ImageUrlCount++;
        if (ImageUrlCount >= friendlist.Count) success = true;
    }

    /// <summary>Sends a score to the social network's board (only once logged in).</summary>
    public void SendScore(int score)
    {
        if (!success) return;
        scoreUpload = "WAIT";
        var form = new Dictionary<string, string> { ["score"] = score.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        StartCoroutine(Call(kit.API("/me/scores", "POST", form), answer =>
        {
            scoreUpload = answer.isError ? "Fail" : "OK";
            status = "SENDSCOREFEEDBACK :" + (answer.isError ? answer.error : answer.rawResult);
            Show(answer.isError ? answer.error : answer.rawResult);
        }));
    }

    /// <summary>Reads the friends' scores (only once logged in); the callback gets each entry's name, id and score.</summary>
    public void LoadScore(Action<string, string, string> callback)
    {
        if (!success) return;
        scoreList = "WAIT";
        StartCoroutine(Call(kit.API("/" + API.AccountKit.AppId + "/scores", "GET"), answer =>
        {
            if (answer.isError)
            {
                scoreList = "Fail";
                return;
            }
            scoreList = "OK";
            foreach (var entry in Read<scorelist>(answer.rawResult)?.data ?? new List<userscore>())
                callback(entry.user?.name ?? "", entry.user?.id ?? "", entry.score ?? "");
        }));
    }

    /// <summary>Shows the name of the account <paramref name="accountId"/> on <paramref name="display"/>.</summary>
    public void GetNameFromID(string accountId, GameObject display)
    {
        StartCoroutine(Call(kit.API(accountId, "GET"), answer =>
        {
            if (answer.isError)
            {
                Log.Info("name of " + accountId + ": " + answer.error);
                return;
            }
            if (display != null) UI.Ui.SetText(display, Read<NameFromID>(answer.rawResult)?.name ?? "");
        }));
    }

    /// <summary>The ids of <see cref="friendlist"/> joined by ",".</summary>
    public string GetFriendsListString() => string.Join(",", friendlist.Select(f => f.id));

    private IEnumerator<Wait> Call(Task<API.SocialResult> call, Action<API.SocialResult> done)
    {
        yield return Wait.Until(() => call.IsCompleted);
        done(Result(call));
    }

    private void Fail(string message, bool showReport)
    {
        error = true;
        status += " \n\t" + message;
        if (showReport) Show(message);
        retry = true;
        Log.Info("social login: " + message);
    }

    private void Show(string text) => UI.Ui.SetText(report, text);

    private static API.SocialResult Result(Task<API.SocialResult> task) =>
        task.IsCompletedSuccessfully ? task.Result : new API.SocialResult(task.Exception?.GetBaseException().Message ?? "the login was stopped", "");

    private static T Read<T>(string text) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(text ?? "", Json); }
        catch (JsonException) { return null; }
    }
}
