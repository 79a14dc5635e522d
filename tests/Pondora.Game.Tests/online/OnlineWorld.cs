using Pondora.Game.Tests.Shell;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Online;

/// <summary>
/// One machine: the whole game on its own data folder (a settings file there, as an installation has),
/// pointed at an account server, with a returning player's duck, started in the town.
/// </summary>
public sealed class OnlineWorld : IDisposable
{
    public readonly string folder;
    public readonly GameWorld World;
    public readonly FileSettingsStore Store;
    public readonly List<string> LogLines = new();
    public readonly List<string> TraceLines = new();
    private readonly bool ownsFolder;

    public OnlineWorld(string address, string folder = null, Action<FileSettingsStore> prepare = null, TimeSpan? timeout = null)
    {
        ownsFolder = folder == null;
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "pondora-machine-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.folder);
        Store = new FileSettingsStore(Path.Combine(this.folder, "settings.json"));
        if (!Store.HasKey(TownShowLevel.TutorialKey)) Store.SetString(TownShowLevel.TutorialKey, "pass");
        if (!Store.HasKey(CheckOldSave.CheckedKey)) Store.SetInt(CheckOldSave.CheckedKey, 1);
        if (!Store.HasKey(Data.DuckDataKey)) Store.SetString(Data.DuckDataKey, SaveJson.ToJson(new Data.sourceDucktData { nowCreate = false }));
        prepare?.Invoke(Store);
        World = GameWorld.CreateForTests(settings: Store, input: new LiveInput());
        Log.Sink = line => { lock (LogLines) LogLines.Add(line); };
        Trace.Sink = TraceLines.Add;
        GameSetup.Install(World);
        if (timeout is { } t)
            World.Services.Get<API.OnlineService>().UseClient(address, new API.AccountServerClient(new HttpClient { Timeout = t }, address));
        else
            OnlineInstall.UseServer(World, address);
        GameSetup.Start(World, SceneNames.Boot);
        RunUntil(() => World.Scenes.ActiveSceneName == SceneNames.Town && TownButton.instance != null, "the town");
        World.RunFrames(3);
    }

    public TownButton Town => TownButton.instance;

    /// <summary>Runs frames (letting real time pass for the server's answers) until the condition holds.</summary>
    public void RunUntil(Func<bool> condition, string what, double seconds = 15)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "never reached " + what + "; log: " + string.Join(" | ", LogLines.TakeLast(8)));
            World.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Opens the cloud popup and presses its connect button (on a machine without an account: the login popup
    /// opens), or, once connected, its "Get Cloud Save".
    /// </summary>
    public void PressConnect()
    {
        Town.Cloud_notiClick();
        bool connected = Town.cloudOnline.activeSelf;
        var button = GameObject.Find(connected ? "popupCloudWarn/Panel/Online/Get Cloud Save" : "popupCloudWarn/Panel/Offline/Connect");
        Assert.NotNull(button);
        Kit.Click(button);
        World.Step();
    }

    public LoginPopup Login => GameObject.Find(LoginPopup.ObjectName)?.GetComponent<LoginPopup>();

    /// <summary>Makes a new account from the login popup.</summary>
    public void CreateAccount(string name, string password)
    {
        PressConnect();
        RunUntil(() => Login != null, "the login popup");
        Login.newName.text = name;
        Login.newPassword.text = password;
        Kit.Click(Login.createButton);
    }

    /// <summary>Logs in to an existing account from the login popup's second page.</summary>
    public void LogInTo(string number, string password)
    {
        PressConnect();
        RunUntil(() => Login != null, "the login popup");
        Kit.Click(Login.existingTab);
        Login.accountNumber.text = number;
        Login.accountPassword.text = password;
        Kit.Click(Login.loginButton);
    }

    public void Dispose()
    {
        Store.Save();
        World.Dispose();
        Log.Sink = _ => { };
        Trace.Sink = null;
        if (ownsFolder)
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }
}
