/// <summary>
/// The town's popups: the daily reward, the leaderboard (its "connect" prompt until the player has an
/// account), the challenge list with its claim buttons, the cloud prompts and the house dialogs. A popup
/// marks itself open so the street neither scrolls nor takes taps underneath; none opens during the tutorial.
/// </summary>
public partial class TownButton
{
    public const string ScoresPath = "/api/pondora/scores.php";
    public const string NoRank = "...", OutOfBoard = "100+";

    public GameObject popupDiary, diaryWarn, diaryHilight, diaryGetButton;
    public GameObject[] rewardContainers = Array.Empty<GameObject>();
    public GameObject popupLeaderBoard, LeaderbodyConnect, LeaderbodyDisConnect, myscore;
    public GameObject popupChallenge, popupCloudConnect, popupCloudConnectFail;
    public UI.ScrollList challengeList;
    /// <summary>Builds one challenge row in the list (the scene's row template).</summary>
    public Func<Transform, DisplayAchievement> masterchall;
    public GameObject housesell, housesold;
    /// <summary>Test switch: forget the daily reward on opening it.</summary>
    public bool testDaily;
    /// <summary>The first row of the next leaderboard page.</summary>
    public int currentrows = 1;
    private bool _boardAsked;

    public void showPopup(GameObject popup)
    {
        if (TownShowLevel.tutorialmode || popup == null) return;
        displaypopup = true;
        popup.SetActive(true);
    }

    public void popupBack(GameObject popup)
    {
        if (TownShowLevel.tutorialmode) return;
        displaypopup = false;
        popup?.SetActive(false);
        Challenges.init();
        Challenges.WarningCheck();
        warnchall?.SetActive(Prefs.HasKey(Challenges.WaitKey));
    }

    public void settingClick()
    {
        if (TownShowLevel.tutorialmode) return;
        GameWorld.Current?.Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);
    }

    public void OpenTitle()
    {
        if (TownShowLevel.tutorialmode) return;
        Trace.Write("screen UiTitle");
        MyLoadScene.LoadScene(SceneNames.NewTitle);
    }

    // ---- daily reward ----

    public void DiaryClick()
    {
        Trace.Write("screen UiDailyReward");
        if (testDaily) Prefs.DeleteKey(DailyReward.Key);
        var now = Time.now;
        diaryGetButton?.SetActive(DailyReward.Available(now));
        if (TownShowLevel.tutorialmode) return;
        showPopup(popupDiary);
        int today = DailyReward.TodayIndex(now);
        if (diaryHilight != null && today < rewardContainers.Length && rewardContainers[today] != null)
            UI.Ui.SetPosition(diaryHilight, UI.Ui.GetPosition(rewardContainers[today]));
    }

    public void GetDiaryClick()
    {
        var paid = DailyReward.Take(Time.now);
        popupBack(popupDiary);
        diaryWarn?.SetActive(false);
        if (paid != (0, 0)) Data.Save();
    }

    // ---- leaderboard ----

    public void LeaderBoardClick()
    {
        Trace.Write("screen UIScoreboard");
        showPopup(popupLeaderBoard);
        if (!displaypopup) return;
        bool connected = !string.IsNullOrEmpty(socialId);
        LeaderbodyDisConnect?.SetActive(!connected);
        LeaderbodyConnect?.SetActive(connected);
        if (!connected || _boardAsked) return;
        _boardAsked = true;
        UI.Ui.SetText(myscore?.transform.Find("Text PlayerRank")?.gameObject, NoRank);
        RequestPage();
    }

    /// <summary>
    /// Asks the account server for a page of the board. No account server is set up yet, so the request
    /// fails as a lost connection does: the debug log says so and the board keeps what it has.
    /// </summary>
    private void RequestPage()
    {
        Log.Info("scores.php: Error: no account server is set up");
    }

    private void LeaderboardFrame() { }

    // ---- challenges ----

    public void ChallengeClick()
    {
        if (TownShowLevel.tutorialmode) return;
        Trace.Write("screen UiChallenge");
        Prefs.DeleteKey(Challenges.WaitKey);
        warnchall?.SetActive(false);
        showPopup(popupChallenge);
        FillChallenges();
    }

    /// <summary>Fills the challenge list afresh: the active challenge of every group, in the catalogue's order.</summary>
    public void FillChallenges()
    {
        Challenges.init();
        if (challengeList == null || masterchall == null) return;
        challengeList.Clear();
        foreach (var id in Challenges.groupDisplay.Values)
        {
            if (!Challenges.challenge.TryGetValue(id, out var c)) continue;
            var row = masterchall(challengeList.content.transform);
            row.Setting(c);
        }
    }

    // ---- cloud ----

    public void Cloud_notiClick()
    {
        if (TownShowLevel.tutorialmode) return;
        showPopup(popupCloudWarn);
    }

    /// <summary>
    /// Starts the account login from a prompt. There is no account server yet, so the login reports its
    /// error at once and the failure popup opens, as a failed login does.
    /// </summary>
    public void connectClick(GameObject prompt)
    {
        if (TownShowLevel.tutorialmode) return;
        displaypopup = true;
        prompt?.SetActive(false);
        popupCloudConnect?.SetActive(true);
        StartCoroutine(Login());
    }

    private IEnumerator<Wait> Login()
    {
        yield return Wait.Seconds(0.6f);
        popupCloudConnect?.SetActive(false);
        popupCloudConnectFail?.SetActive(true);
    }

    // ---- house ----

    /// <summary>The house broker's tap: the sold dialog once the house is owned, else the sale.</summary>
    public void OpenHouseDialog()
    {
        ScrollTown.houseDialog = true;
        bool owned = ChestPrize.isHouseUnlock();
        housesold?.SetActive(owned);
        housesell?.SetActive(!owned);
    }
}
