/*
 * Runs the game's connect, fetch and upload against a GameServer on loopback, or against an
 * address that refuses or never answers. OnlineWorld is one machine with its own settings store;
 * the tests press its buttons and step frames with RunUntil until the named state is reached. The
 * loaded save and the account number are static (Data, VUKFacebook), so the first machine is
 * disposed before the second is created, and whatever must outlive it is copied to locals. The
 * store is read to see what would survive a restart.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Online;

/// <summary>The cloud save played through the town against a real account server on loopback.</summary>
public class CloudSaveFlowTests
{
    private const string Password = "pond-password";

    [Fact]
    public async Task Two_machines_share_one_save_through_the_server()
    {
        await using var server = await GameServer.Start();
        string number;
        string firstUserData;
        using (var first = new OnlineWorld(server.address))
        {
            // The name holds & and =, which would cut a form field short if it were sent
            // unescaped. It has to come back unchanged on the second machine.
            Data.userData.coins = 4321;
            Data.duckData.name = "Q&A = ok";
            Data.itemData.hat[3] = 1;
            Data.Save();
            first.CreateAccount("Izzy Keeper", Password);
            // The waits follow the order of the flow: account made, its still empty save fetched,
            // then the local save uploaded. Leaving the block before the upload is complete would
            // leave the server with nothing for the second machine.
            first.RunUntil(() => first.Town.FacebookReporter.success, "the new account");
            first.RunUntil(() => first.Town.FaceBookConnector.fetchOutcome == "empty", "the first fetch");
            // A new account has nothing saved: this machine's save stays and is sent as its first.
            first.RunUntil(() => CloudUploads.Uploader().complete, "the first upload");
            number = VUKFacebook.id;
            Assert.Equal(number, first.Store.GetString(API.OnlineAccount.IdKey));
            Assert.Equal(4321, Data.userData.coins);
            Assert.False(TownButton.displaypopup);
            // The secret is kept, and nowhere in the log.
            string secret = first.Store.GetString(API.OnlineAccount.SecretKey);
            // The length check also keeps the next assertion meaningful, since an empty secret
            // would be found in any line.
            Assert.Equal(64, secret.Length);
            Assert.DoesNotContain(first.LogLines, l => l.Contains(secret));
            firstUserData = first.Store.GetString(Data.UserDataKey);
        }

        using var second = new OnlineWorld(server.address);
        // This machine needs a save that differs from the uploaded one, 5 coins against 4321, and
        // its stored text is kept to compare with the backup.
        Data.userData.coins = 5;
        Data.Save();
        string replaced = second.Store.GetString(Data.UserDataKey);
        second.LogInTo(number, Password);
        // The backup key appears when the fetched save is applied, which makes it the sign to wait
        // for. The town is then loaded again, so the scene and its TownButton are awaited before
        // anything is read.
        second.RunUntil(() => second.Store.HasKey(Data.UserDataKey + AutoDetectDataSave.BackupSuffix), "the cloud save applied");
        second.RunUntil(() => second.World.Scenes.ActiveSceneName == SceneNames.Town && TownButton.instance != null, "the town again");
        Assert.Contains("cloud restore", second.TraceLines);
        Assert.Equal(4321, Data.userData.coins);
        Assert.Equal("Q&A = ok", Data.duckData.name);
        Assert.Equal(1, Data.itemData.hat[3]);
        // Compares with what the first machine had really stored. If that text cannot be read, -1
        // stands in and the assertion fails.
        Assert.Equal(SaveJson.TryFromJson<Data.sourceUserData>(firstUserData, out var sent, out _) ? sent.coins : -1, Data.userData.coins);
        // The save it replaced is kept, and the fetched slots are gone once applied.
        Assert.Equal(replaced, second.Store.GetString(Data.UserDataKey + AutoDetectDataSave.BackupSuffix));
        Assert.False(second.Store.HasKey(ConnectWithServer.Slot1));
        Assert.Equal(number, VUKFacebook.id);
    }

    [Fact]
    public async Task A_wrong_password_is_shown_in_the_popup_and_another_accounts_id_with_a_wrong_secret_opens_nothing()
    {
        await using var server = await GameServer.Start();
        // Both accounts are made through the client, without a game world. The upload signs in
        // with the MD5 of id and secret joined, and gives the victim 999 coins, an amount that
        // would show up if the save were handed out.
        var victim = API.AccountServerClient.Read<API.SignUpAnswer>(await API.AccountServerClient.Create(server.address).SignUp("Victim", Password));
        var intruder = API.AccountServerClient.Read<API.SignUpAnswer>(await API.AccountServerClient.Create(server.address).SignUp("Intruder", Password));
        await API.AccountServerClient.Create(server.address).Upload(victim.id, API.AccountPassword.Md5Sum(victim.id + victim.secret),
            SaveJson.ToJson(new Data.sourceUserData { coins = 999 }), SaveJson.ToJson(new Data.sourceDucktData { nowCreate = false }), SaveJson.ToJson(new Data.jsonItemData()));

        using (var w = new OnlineWorld(server.address))
        {
            w.LogInTo(victim.id, "not-the-password");
            // The refusal arrives as a message in the popup, which stays open for another try, and
            // no secret is stored.
            w.RunUntil(() => Kit.GetText(w.Login.message).StartsWith("Wrong", StringComparison.Ordinal), "the refusal in the popup");
            Assert.NotNull(w.Login);
            Assert.False(w.Store.HasKey(API.OnlineAccount.SecretKey));
            // Closing the popup cancels: the connecting popup goes and the connect button is offered again.
            w.Login.popup.Close();
            w.RunUntil(() => !w.Town.popupCloudConnect.activeSelf, "the connecting popup closed");
            Assert.False(w.Town.popupCloudConnectFail.activeSelf);
            Assert.True(w.Town.FacebookReporter.retry);
        }

        // The victim's id with the intruder's secret, as a tampered settings file would hold them.
        using var t = new OnlineWorld(server.address, prepare: s =>
        {
            s.SetString(API.OnlineAccount.IdKey, victim.id);
            s.SetString(API.OnlineAccount.SecretKey, intruder.secret);
        });
        // Taken before connecting: the refused login must leave the coins as they were, and no
        // fetched slot may appear.
        int coins = Data.userData.coins;
        t.PressConnect();
        t.RunUntil(() => t.Town.popupCloudConnectFail.activeSelf, "the failure popup");
        Assert.Equal(coins, Data.userData.coins);
        Assert.False(t.Store.HasKey(ConnectWithServer.Slot1));
        // The refused secret is forgotten, so the next connect asks the player.
        Assert.False(t.Store.HasKey(API.OnlineAccount.SecretKey), string.Join(" | ", t.LogLines));
    }

    [Fact]
    public void An_unreachable_server_gives_the_failure_popup_and_a_log_line()
    {
        // Port 9 on loopback: nothing listens, the connection is refused at once.
        using var w = new OnlineWorld("http://127.0.0.1:9");
        Data.userData.coins = 321;
        Data.Save();
        string before = w.Store.GetString(Data.UserDataKey);
        // Both the save and the account keys are checked after the failure, since a sign-up that
        // got no answer must leave neither a changed save nor an id behind.
        w.CreateAccount("Izzy", Password);
        w.RunUntil(() => w.Town.popupCloudConnectFail.activeSelf, "the failure popup");
        Assert.Null(w.Login);
        Assert.Contains(w.LogLines, l => l.StartsWith("login: ", StringComparison.Ordinal));
        Assert.Equal(before, w.Store.GetString(Data.UserDataKey));
        Assert.False(w.Store.HasKey(API.OnlineAccount.IdKey));
    }

    [Fact]
    public async Task A_server_that_never_answers_keeps_the_frames_going_and_ends_in_the_failure_popup()
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint once the
        // listener has started.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        // Accepted connections are held in the list so that they stay open without a reply.
        // Closing them would give the game a quick error in place of a timeout.
        var held = new List<System.Net.Sockets.TcpClient>();
        var accepting = Task.Run(async () =>
        {
            // The loop has no end of its own: Stop makes the waiting accept throw, and the catch
            // turns that into a normal end of the task.
            try { while (true) held.Add(await silent.AcceptTcpClientAsync()); }
            catch (Exception) { }
        });
        string address = "http://127.0.0.1:" + ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
        // With an id and a secret already stored, PressConnect sends its request without asking
        // the player. The timeout is cut to one second to keep the test short.
        using (var w = new OnlineWorld(address, timeout: TimeSpan.FromSeconds(1), prepare: s =>
               {
                   s.SetString(API.OnlineAccount.IdKey, "123456789");
                   s.SetString(API.OnlineAccount.SecretKey, "kept-secret");
               }))
        {
            w.PressConnect();
            // The request hangs on the server's side; the game's frames do not.
            int frame = Time.frameCount;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Sixty frames have to pass in under a second of real time, which a Step waiting for
            // the answer would not manage. As the timeout is also one second, the connecting popup
            // is still up afterwards.
            for (int i = 0; i < 60; i++) w.World.Step();
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), "60 frames took " + clock.Elapsed);
            Assert.Equal(frame + 60, Time.frameCount);
            Assert.True(w.Town.popupCloudConnect.activeSelf);
            w.RunUntil(() => w.Town.popupCloudConnectFail.activeSelf, "the failure popup after the timeout", seconds: 10);
            Assert.Contains(w.LogLines, l => l.Contains("did not answer in time"));
            // A timeout is no refusal: the secret stays for the next try.
            Assert.Equal("kept-secret", w.Store.GetString(API.OnlineAccount.SecretKey));
        }
        // Stopping comes first, because awaiting the accept task would hang while the listener is
        // open.
        silent.Stop();
        foreach (var c in held) c.Dispose();
        await accepting;
    }
}
