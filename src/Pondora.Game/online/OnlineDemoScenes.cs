using Kit = UI.Ui;

/// <summary>
/// Developer scenes that open the town with one of its online screens showing, for their screenshots:
/// the login popup, the cloud prompt, its connecting and failure popups, the connected account's card, and
/// the leaderboard (read from whatever account server the game is pointed at, as the player whose account
/// is stored). They write nothing to the save.
/// </summary>
public static class OnlineDemoScenes
{
    public const string Login = "Online Login Demo", CloudPrompt = "Cloud Prompt Demo", CloudConnecting = "Cloud Connecting Demo",
        CloudFailure = "Cloud Failure Demo", CloudAccount = "Cloud Account Demo", Leaderboard = "Leaderboard Demo",
        Friends = "Leaderboard Friends Demo";

    public static void Register(SceneRegistry registry)
    {
        Add(registry, Login, town =>
        {
            town.popupCloudConnect.SetActive(true);
            var login = LoginPopup.Build(null);
            login.newName.text = "Izzy Keeper";
            login.newPassword.text = "pondpass";
        });
        Add(registry, CloudPrompt, town => town.Cloud_notiClick());
        Add(registry, CloudConnecting, town =>
        {
            TownButton.displaypopup = true;
            town.popupCloudConnect.SetActive(true);
        });
        Add(registry, CloudFailure, town =>
        {
            TownButton.displaypopup = true;
            town.popupCloudConnectFail.SetActive(true);
        });
        Add(registry, CloudAccount, town =>
        {
            town.cloudOffline.SetActive(false);
            town.cloudOnline.SetActive(true);
            Kit.SetText(town.cloudAccount, "Izzy Keeper   ·   Account 418205937261054");
            Kit.SetText(town.cloudLine, "Saved to the cloud after every cave run.");
            town.showPopup(town.popupCloudWarn);
        });
        Add(registry, Leaderboard, town => town.LeaderBoardClick());
        Add(registry, Friends, town =>
        {
            town.LeaderBoardClick();
            town.ShowBoard(top: false);
        });
    }

    private static void Add(SceneRegistry registry, string name, Action<TownButton> open) => registry.Register(name, _ =>
    {
        var cue = new GameObject(name);
        GameObject.DontDestroyOnLoad(cue);
        cue.AddComponent<Cue>().open = open;
        GameWorld.Current.Scenes.LoadScene(SceneNames.Town);
    });

    /// <summary>Waits for the town to stand, opens the screen, and goes.</summary>
    private sealed class Cue : Behaviour
    {
        public Action<TownButton> open;

        public override void Start() => StartCoroutine(Run());

        private IEnumerator<Wait> Run()
        {
            yield return Wait.Until(() => TownButton.instance != null);
            yield return Wait.Realtime(0.5f);
            if (TownButton.instance != null) open(TownButton.instance);
            Destroy(gameObject);
        }
    }
}
