using System.Globalization;

/// <summary>
/// The town's online popups: the leaderboard (the top 100 read page by page from the account server, with
/// the player's own row, and the friends' board) and the cloud prompts (connect, the connecting and failure
/// popups, and, once connected, the account's card with an upload and a fetch of the cloud save).
/// </summary>
public partial class TownButton
{
    public const string ScoresPath = API.AccountServerClient.ScoresPath;
    public const string NoRank = "...", OutOfBoard = "100+";
    public const int LastPageRow = 96;

    public GameObject popupLeaderBoard, LeaderbodyConnect, LeaderbodyDisConnect, myscore;
    public GameObject popupCloudConnect, popupCloudConnectFail;
    /// <summary>The top 100's list, and the factory of one of its rows (the scene's row template).</summary>
    public UI.ScrollList boardList;
    public Func<Transform, GameObject> scorerBoard;
    /// <summary>The player's row inside the list, once a page held it.</summary>
    public GameObject matchscore;
    public LeaderboardAnswer.Rank myrank;
    /// <summary>The markers the board's answers are cut at: the first page's and the later pages'.</summary>
    public string me = "me", result = "result";
    /// <summary>The first row of the next leaderboard page.</summary>
    public int currentrows = 1;

    /// <summary>The friends' board, its message line and the add-a-friend field.</summary>
    public GameObject boardTop, boardFriends, friendsLine, topTab, friendsTab;
    public UI.ScrollList friendsList;
    public InputField friendField;

    /// <summary>The social login and the cloud connect behind the prompts.</summary>
    public VUKFacebook FacebookReporter;
    public ConnectWithServer FaceBookConnector;
    /// <summary>The cloud popup's two bodies and the connected one's texts.</summary>
    public GameObject cloudOffline, cloudOnline, cloudAccount, cloudLine;

    private bool _boardAsked, _boardDone, _friendsAsked;

    // ---- leaderboard ----

    public void LeaderBoardClick()
    {
        Trace.Write("screen UIScoreboard");
        showPopup(popupLeaderBoard);
        if (!displaypopup) return;
        bool connected = !string.IsNullOrEmpty(socialId);
        LeaderbodyDisConnect?.SetActive(!connected);
        LeaderbodyConnect?.SetActive(connected);
        if (!connected) return;
        ShowBoard(top: true);
        if (_boardAsked) return;
        _boardAsked = true;
        SetRow(myscore, Data.duckData.name, NoRank, "", "-");
        RequestPage();
    }

    /// <summary>Asks the account server for the page of the board that starts at <see cref="currentrows"/>.</summary>
    private void RequestPage()
    {
        var request = API.OnlineService.Current.client.Scores(socialId, currentrows, Time.now.Ticks);
        StartCoroutine(ReadPage(request, currentrows == 1 ? me : result));
    }

    private IEnumerator<Wait> ReadPage(Task<API.ServerAnswer> request, string marker)
    {
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the request was stopped");
        if (answer.isError)
        {
            Log.Info("scores.php: Error: " + answer.error);
            yield break;
        }
        var board = LeaderboardAnswer.Read(answer.text, marker);
        if (board == null) yield break;
        if (marker == me && board.me.Count > 0)
        {
            myrank = board.me[0];
            var (name, title) = LeaderboardAnswer.SplitName(myrank.n);
            SetRow(myscore, name, NoRank, Score(myrank.s), title);
        }
        for (int i = 0; i < board.result.Count; i++) AddBoardRow(board.result[i], currentrows + i);

        // A short page is the end of the board: there is nothing further to ask for.
        if (currentrows < LastPageRow && board.result.Count >= LeaderboardAnswer.PageRows)
        {
            currentrows += LeaderboardAnswer.PageRows;
            RequestPage();
            yield break;
        }
        _boardDone = true;
        if (matchscore == null) UI.Ui.SetText(myscore?.transform.Find("Text PlayerRank")?.gameObject, OutOfBoard);
    }

    private void AddBoardRow(LeaderboardAnswer.Rank rank, int place)
    {
        if (boardList == null || scorerBoard == null) return;
        var row = scorerBoard(boardList.content.transform);
        var (name, title) = LeaderboardAnswer.SplitName(rank.n);
        string placeText = place.ToString(CultureInfo.InvariantCulture);
        SetRow(row, name, placeText, Score(rank.s), title);
        bool mine = matchscore == null && myrank != null && rank.n == myrank.n && rank.s == myrank.s;
        row.transform.Find("me")?.gameObject.SetActive(mine);
        if (!mine) return;
        matchscore = row;
        UI.Ui.SetText(myscore?.transform.Find("Text PlayerRank")?.gameObject, placeText);
    }

    /// <summary>Whether the whole board has been read (every page, or up to a short one).</summary>
    public bool boardComplete => _boardDone;

    private static void SetRow(GameObject row, string name, string rank, string score, string title)
    {
        if (row == null) return;
        UI.Ui.SetText(row.transform.Find("Text PlayerName")?.gameObject, name);
        UI.Ui.SetText(row.transform.Find("Text PlayerRank")?.gameObject, rank);
        UI.Ui.SetText(row.transform.Find("Text ScoreNumber")?.gameObject, score);
        UI.Ui.SetText(row.transform.Find("Text Title")?.gameObject, title);
    }

    private static string Score(string s) =>
        long.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v.ToString("N0", CultureInfo.InvariantCulture) : s ?? "";

    /// <summary>Switches the board between the top 100 and the friends; the friends are read on the first look.</summary>
    public void ShowBoard(bool top)
    {
        boardTop?.SetActive(top);
        boardFriends?.SetActive(!top);
        if (topTab != null) UI.Ui.SetButtonStyle(topTab, top ? UI.Ui.ButtonStyle.Green : UI.Ui.ButtonStyle.Blue);
        if (friendsTab != null) UI.Ui.SetButtonStyle(friendsTab, top ? UI.Ui.ButtonStyle.Blue : UI.Ui.ButtonStyle.Green);
        if (top || _friendsAsked) return;
        _friendsAsked = true;
        RequestFriends();
    }

    private void RequestFriends()
    {
        string id = socialId, secret = API.OnlineAccount.SecretOf(id);
        if (secret.Length == 0)
        {
            UI.Ui.SetText(friendsLine, "Log in on this computer to see your friends.");
            return;
        }
        UI.Ui.SetText(friendsLine, "Reading your friends...");
        StartCoroutine(ReadFriends(API.OnlineService.Current.client.FriendScores(id, secret)));
    }

    private IEnumerator<Wait> ReadFriends(Task<API.ServerAnswer> request)
    {
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the request was stopped");
        var board = API.AccountServerClient.Read<API.FriendScoresAnswer>(answer);
        if (board == null)
        {
            Log.Info("friends' scores: Error: " + (answer.isError ? answer.error : "the answer cannot be read"));
            UI.Ui.SetText(friendsLine, "Could not reach the Pondora server.");
            yield break;
        }
        friendsList?.Clear();
        for (int i = 0; i < board.data.Count && friendsList != null && scorerBoard != null; i++)
        {
            var entry = board.data[i];
            var row = scorerBoard(friendsList.content.transform);
            SetRow(row, entry.user?.name ?? "", (i + 1).ToString(CultureInfo.InvariantCulture), Score(entry.score), "");
            row.transform.Find("me")?.gameObject.SetActive(entry.user?.id == socialId);
        }
        UI.Ui.SetText(friendsLine, board.data.Count > 1 ? "Your account number: " + socialId
            : "No friends yet. Add one by account number; yours is " + socialId + ".");
    }

    /// <summary>Adds the friend whose account number is in the field, and reads the friends' board again.</summary>
    public void AddFriendClick()
    {
        string friend = friendField?.text.Trim() ?? "";
        string id = socialId, secret = API.OnlineAccount.SecretOf(id);
        if (friend.Length == 0 || secret.Length == 0) return;
        UI.Ui.SetText(friendsLine, "Adding...");
        StartCoroutine(AddFriend(API.OnlineService.Current.client.AddFriend(id, secret, friend)));
    }

    private IEnumerator<Wait> AddFriend(Task<API.ServerAnswer> request)
    {
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the request was stopped");
        if (answer.isError)
        {
            Log.Info("add friend: Error: " + answer.error);
            UI.Ui.SetText(friendsLine, answer.error.StartsWith("HTTP 404", StringComparison.Ordinal) ? "There is no account with that number."
                : answer.error.StartsWith("HTTP 4", StringComparison.Ordinal) ? "That account cannot be added." : "Could not reach the Pondora server.");
            yield break;
        }
        if (friendField != null) friendField.text = "";
        RequestFriends();
    }

    // ---- cloud ----

    public void Cloud_notiClick()
    {
        if (TownShowLevel.tutorialmode) return;
        bool connected = API.OnlineAccount.isLoggedIn && socialId == API.OnlineAccount.id;
        cloudOffline?.SetActive(!connected);
        cloudOnline?.SetActive(connected);
        if (connected)
        {
            UI.Ui.SetText(cloudAccount, API.OnlineAccount.name + "   ·   Account " + socialId);
            UI.Ui.SetText(cloudLine, "Saved to the cloud after every cave run.");
        }
        showPopup(popupCloudWarn);
    }

    /// <summary>
    /// Starts the account login from a prompt: the connecting popup shows until the login succeeds (it then
    /// closes, and the cloud save is fetched), fails (the failure popup opens) or the player cancels it.
    /// </summary>
    public void connectClick(GameObject prompt)
    {
        if (TownShowLevel.tutorialmode) return;
        displaypopup = true;
        prompt?.SetActive(false);
        popupCloudConnect?.SetActive(true);
        if (FacebookReporter == null || FaceBookConnector == null)
        {
            StartCoroutine(Login(null));
            return;
        }
        FacebookReporter.success = false;
        FacebookReporter.error = false;
        FaceBookConnector.Button_Facebook_Click();
        StartCoroutine(Login(FacebookReporter));
    }

    private IEnumerator<Wait> Login(VUKFacebook reporter)
    {
        if (reporter != null) yield return Wait.Until(() => reporter.success || reporter.error || reporter.cancelled);
        popupCloudConnect?.SetActive(false);
        if (reporter != null && reporter.success)
        {
            displaypopup = false;
            yield break;
        }
        if (reporter != null && reporter.cancelled)
        {
            displaypopup = false;
            yield break;
        }
        popupCloudConnectFail?.SetActive(true);
    }

    /// <summary>The connected card's "Save Now": uploads the save and says how it went.</summary>
    public void CloudUploadClick()
    {
        var uploader = CloudUploads.Uploader();
        uploader.Connect();
        UI.Ui.SetText(cloudLine, "Saving...");
        StartCoroutine(UploadOutcome(uploader));
    }

    private IEnumerator<Wait> UploadOutcome(UploadTo uploader)
    {
        yield return Wait.Until(() => !uploader.busy);
        UI.Ui.SetText(cloudLine, uploader.complete ? "Saved to the cloud." : "Could not save to the cloud. Try again later.");
    }

    /// <summary>The connected card's "Get Cloud Save": logs in and fetches the account's save; the town opens again with it.</summary>
    public void CloudFetchClick() => connectClick(popupCloudWarn);
}
