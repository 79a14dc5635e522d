/// <summary>
/// The town's popups: the daily reward, the leaderboard (its "connect" prompt until the player has an
/// account), the challenge list with its claim buttons, the cloud prompts and the house dialogs. A popup
/// marks itself open so the street neither scrolls nor takes taps underneath; none opens during the tutorial.
/// </summary>
public partial class TownButton
{

    public GameObject popupDiary, diaryWarn, diaryHilight, diaryGetButton;
    public GameObject[] rewardContainers = Array.Empty<GameObject>();
    public GameObject popupChallenge;
    public UI.ScrollList challengeList;
    /// <summary>Builds one challenge row in the list (the scene's row template).</summary>
    public Func<Transform, DisplayAchievement> masterchall;
    public GameObject housesell, housesold;
    /// <summary>Test switch: forget the daily reward on opening it.</summary>
    public bool testDaily;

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
