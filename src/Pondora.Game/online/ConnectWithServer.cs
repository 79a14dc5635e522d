/// <summary>
/// The cloud connect: starts the social login and, once it succeeds, logs in to the account server and
/// fetches the saved slots. A fetched save is stored under "server.data01" to "server.data03" and the
/// persistent save object applies it on the next frame (<see cref="AutoDetectDataSave"/>). A failed fetch
/// is logged and changes nothing on this machine.
/// </summary>
public class ConnectWithServer : Behaviour
{
    public const string Slot1 = "server.data01", Slot2 = "server.data02", Slot3 = "server.data03";

    public VUKFacebook MFB;
    public GameObject Facebook_Button;
    /// <summary>A login is under way.</summary>
    public bool facebookmonitor;
    public string ServerOutputString = "";
    public API.ServerData ServerOutputVar;

    /// <summary>How the last fetch ended: "" (none yet or under way), "fetched", "empty" (nothing saved yet) or "error".</summary>
    public string fetchOutcome = "";

    public void Button_Facebook_Click()
    {
        if (MFB == null) return;
        facebookmonitor = true;
        fetchOutcome = "";
        MFB.Init();
    }

    public override void Update()
    {
        if (!facebookmonitor || MFB == null) return;
        var button = Facebook_Button?.GetComponent<Button>();
        if (button != null) button.interactable = MFB.retry;
        if (MFB.cancelled || (MFB.error && !MFB.success))
        {
            facebookmonitor = false;
            return;
        }
        if (!MFB.success) return;
        facebookmonitor = false;
        Fetch(VUKFacebook.id);
    }

    /// <summary>Logs in to the account server as <paramref name="account"/> and keeps what its slots hold.</summary>
    public void Fetch(string account)
    {
        fetchOutcome = "";
        string password = API.AccountPassword.Md5Sum(account + API.OnlineService.KeyFor(account, API.OnlineService.sharedKey));
        StartCoroutine(Answer(API.OnlineService.Current.client.Login(account, password)));
    }

    private IEnumerator<Wait> Answer(Task<API.ServerAnswer> request)
    {
        yield return Wait.Until(() => request.IsCompleted);
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the fetch was stopped");
        if (answer.isError)
        {
            Log.Info("user_login.php: Error: " + answer.error);
            fetchOutcome = "error";
            yield break;
        }
        ServerOutputString = answer.text;
        ServerOutputVar = API.ServerData.Read(answer.text);
        if (ServerOutputVar == null)
        {
            Log.Info("user_login.php: Error: the answer is not a login answer; nothing fetched");
            fetchOutcome = "error";
            yield break;
        }
        string d1 = API.ServerData.Decode(ServerOutputVar.data01);
        if (d1.Length == 0)
        {
            // An account with nothing saved yet: this machine's save stays, and becomes the account's first.
            Log.Info("cloud save: the account has nothing saved yet; the save on this machine is kept and sent");
            fetchOutcome = "empty";
            GameServices.accountServer.UploadSave();
            yield break;
        }
        Prefs.SetString(Slot1, d1);
        Prefs.SetString(Slot2, API.ServerData.Decode(ServerOutputVar.data02));
        Prefs.SetString(Slot3, API.ServerData.Decode(ServerOutputVar.data03));
        Prefs.Save();
        fetchOutcome = "fetched";
        Log.Info("cloud save fetched; it is applied on the next frame");
    }
}
