/// <summary>
/// Sends the save to the account server: <see cref="Connect"/> the three stored records,
/// <see cref="HiscoreSend"/> the duck's name and the best distance. Both work in the background and leave
/// their outcome in <see cref="error"/>, <see cref="complete"/>, <see cref="report"/> and <see cref="output"/>;
/// a slow or unreachable server only ends in an error report, never in a wait the game notices.
/// </summary>
public class UploadTo : Behaviour
{
    public const string AccountCheck = "PONDORAKQ";
    public const string NoAccountReport = "PONDORAKQ AUTO DETECT : Not Found ,Facebook ID";

    public bool AutoConnect;
    public string URL = API.AccountServerClient.UpdatePath;
    /// <summary>Mixed into the password when this machine holds no secret for the account (the test account's shared key).</summary>
    public string key = API.OnlineService.sharedKey;
    public string param = AccountCheck;
    public bool test;
    private string testid = API.OnlineService.testAccount;
    public bool error, complete;
    public string report = "ready";
    public string output = "wait";
    public string hash = "Auto-Detect";

    private string account = "";
    private int running;

    /// <summary>Whether a request is on its way.</summary>
    public bool busy => running > 0;

    public override void Start()
    {
        Prepare();
        if (AutoConnect) Connect();
    }

    /// <summary>Sends the stored "userData", "duckData" and "itemData".</summary>
    public void Connect()
    {
        if (!Prepare()) return;
        var client = API.OnlineService.Current.client;
        Send(client.Upload(account, hash, Prefs.GetString(Data.UserDataKey), Prefs.GetString(Data.DuckDataKey), Prefs.GetString(Data.ItemDataKey)));
    }

    /// <summary>Sends the duck's name and the stored best distance times 20.</summary>
    public void HiscoreSend()
    {
        if (!Prepare()) return;
        long score = (long)Prefs.GetInt(CaveControl.CaveBestKey, 0) * 20;
        Send(API.OnlineService.Current.client.SendHiscore(account, hash, Data.duckData.name, score));
    }

    /// <summary>
    /// The account and password for the next request. Without an account (and no test account) there is
    /// nothing to send to: the report says so and no request goes out.
    /// </summary>
    private bool Prepare()
    {
        if (param != AccountCheck) return account.Length > 0;
        account = VUKFacebook.id ?? "";
        if (account.Length == 0 && test) account = testid ?? "";
        if (account.Length == 0)
        {
            error = true;
            complete = false;
            report = NoAccountReport;
            return false;
        }
        hash = API.AccountPassword.Md5Sum(account + API.OnlineService.KeyFor(account, key));
        return true;
    }

    private void Send(Task<API.ServerAnswer> request)
    {
        error = false;
        complete = false;
        running++;
        StartCoroutine(Answer(request));
    }

    private IEnumerator<Wait> Answer(Task<API.ServerAnswer> request)
    {
        try
        {
            yield return Wait.Until(() => request.IsCompleted);
        }
        finally
        {
            running--;
        }
        var answer = request.IsCompletedSuccessfully ? request.Result : new API.ServerAnswer("", "the upload was stopped");
        if (answer.isError)
        {
            report = answer.error;
            error = true;
            complete = false;
            Log.Info("cloud upload: " + answer.error);
            yield break;
        }
        output = answer.text;
        complete = API.AccountServerClient.IsUploadComplete(answer.text);
        error = !complete;
        report = complete ? "complete" : "error";
        if (error) Log.Info("cloud upload: the server did not confirm it");
    }
}
