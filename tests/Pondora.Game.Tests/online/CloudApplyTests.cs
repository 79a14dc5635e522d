/*
 * Puts texts into the three cloud slots of an in-memory settings store, steps the game and checks
 * what became of the save. Town builds a running town with a known local save (50 coins, a duck
 * named Local), and Waiting fills the slots as a finished fetch would. One frame later the loaded
 * Data, the stored records, their backups and the emptied slots are compared. The last two tests
 * leave the slots alone and check when the uploader starts and which answers count as a success.
 */
using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Online;

/// <summary>A fetched cloud save applied by the persistent save object, and the uploader's rules.</summary>
public class CloudApplyTests
{
    /// <summary>
    /// The tutorial and old-save marks are set so that the game goes straight to the town. prepare
    /// runs after the defaults and before the world starts, so it can override them or add settings
    /// that are read at start. The caller disposes the world.
    /// </summary>
    private static ShellTestWorld Town(Action<MemorySettingsStore> prepare = null)
    {
        var store = new MemorySettingsStore();
        store.SetString(TownShowLevel.TutorialKey, "pass");
        store.SetInt(CheckOldSave.CheckedKey, 1);
        store.SetString(Data.DuckDataKey, SaveJson.ToJson(new Data.sourceDucktData { name = "Local", nowCreate = false }));
        store.SetString(Data.UserDataKey, SaveJson.ToJson(new Data.sourceUserData { coins = 50 }));
        prepare?.Invoke(store);
        var w = new ShellTestWorld(store);
        w.Start(SceneNames.Town);
        w.RunUntilScene(SceneNames.Town);
        return w;
    }

    /// <summary>
    /// The order matters: slot 1 holds the user record, slot 2 the duck and slot 3 the items.
    /// </summary>
    private static void Waiting(ISettingsStore store, string d1, string d2, string d3)
    {
        store.SetString(ConnectWithServer.Slot1, d1);
        store.SetString(ConnectWithServer.Slot2, d2);
        store.SetString(ConnectWithServer.Slot3, d3);
    }

    [Fact]
    public void Fetched_records_replace_the_save_on_the_next_frame_and_the_old_one_is_kept()
    {
        using var w = Town();
        // The local save owns hat 2 and the cloud record says 2_0, so a merge would leave it at 1
        // and a replacement brings it to 0.
        Data.itemData.hat[2] = 1;
        Data.Save();
        // Both texts are taken after Save and before the step, because the backups must equal them
        // exactly.
        string localUser = w.Store.GetString(Data.UserDataKey);
        string localItems = w.Store.GetString(Data.ItemDataKey);
        // Items are written as index_value pairs split by commas: 3_1 gives hat[3] = 1 and 1_4
        // gives pet[1] = 4.
        var items = new Data.jsonItemData { hat = "1_0,2_0,3_1", pet = "1_4" };
        Waiting(w.Store, SaveJson.ToJson(new Data.sourceUserData { coins = 9000, titleExp = 50000, arcadeExp = 3000 }),
            SaveJson.ToJson(new Data.sourceDucktData { name = "Cloudy", nowCreate = false }), SaveJson.ToJson(items));
        // Drops the lines from the town's start, so that "cloud restore" found below comes from
        // this apply.
        w.TraceLines.Clear();
        w.World.Step();
        Assert.Equal((9000, "Cloudy", 0, 1, 4), (Data.userData.coins, Data.duckData.name, Data.itemData.hat[2], Data.itemData.hat[3], Data.itemData.pet[1]));
        // The user record carries experience but no level. The expected level is worked out from
        // its 50000 titleExp by the same ExpLevel component the scene holds.
        var duckLevel = GameObject.Find("Auto Detect Save/CaveEXPSystem").GetComponent<ExpLevel>();
        Assert.Equal(duckLevel.GetLevel(50000), Data.userData.duckLV);
        Assert.True(Data.userData.duckLV > 1);
        Assert.Equal(localUser, w.Store.GetString(Data.UserDataKey + AutoDetectDataSave.BackupSuffix));
        Assert.Equal(localItems, w.Store.GetString(Data.ItemDataKey + AutoDetectDataSave.BackupSuffix));
        Assert.False(w.Store.HasKey(ConnectWithServer.Slot1) || w.Store.HasKey(ConnectWithServer.Slot2) || w.Store.HasKey(ConnectWithServer.Slot3));
        Assert.Contains("cloud restore", w.TraceLines);
        Assert.True(w.World.RunUntil(() => w.SceneLoads.Count(s => s == SceneNames.Town) >= 1, 600), "the town opens again");
        Assert.Contains("\"coins\":9000", w.Store.GetString(Data.UserDataKey));
    }

    /// <summary>
    /// Each case spoils a different record: text where the coins need a number, JSON cut off in the
    /// middle, and an array where the items need an object. The other two stay readable, so a pass
    /// shows that one bad record holds back all three.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\":\"lots\"}", "{\"name\":\"X\"}", "{}")]
    [InlineData("{\"coins\":5}", "{\"name\":", "{}")]
    [InlineData("{\"coins\":5}", "{\"name\":\"X\"}", "[1,2]")]
    public void A_fetched_record_this_game_cannot_read_replaces_nothing(string d1, string d2, string d3)
    {
        using var w = Town();
        var lines = new List<string>();
        Log.Sink = lines.Add;
        string before = w.Store.GetString(Data.UserDataKey) + w.Store.GetString(Data.DuckDataKey);
        Waiting(w.Store, d1, d2, d3);
        w.World.Step();
        Assert.Equal((50, "Local"), (Data.userData.coins, Data.duckData.name));
        Assert.Equal(before, w.Store.GetString(Data.UserDataKey) + w.Store.GetString(Data.DuckDataKey));
        // The slot is emptied on failure too, so the unreadable record is not tried again on later
        // frames. No backup is written, since nothing was replaced.
        Assert.False(w.Store.HasKey(ConnectWithServer.Slot1));
        Assert.False(w.Store.HasKey(Data.UserDataKey + AutoDetectDataSave.BackupSuffix));
        Assert.Contains(lines, l => l.Contains("cloud save: the fetched") && l.Contains("kept as it is"));
    }

    [Fact]
    public void Fetched_texts_of_the_old_format_are_merged_by_the_old_save_converters()
    {
        using var w = Town();
        Data.itemData.pet[1] = 1;
        Data.Save();
        // The old format is a run of names and values joined by underscores, so gold_777_gem_3
        // gives 777 coins and 3 gems. hat_5 sets hat[5] to 1, and petlv_0_4 ends up as pet[2] = 4.
        // The local pet[1] stays at 1, because these texts are merged and do not replace the
        // items.
        Waiting(w.Store, "gold_777_gem_3", "d_n_Oldie_d_h_2", "hat_5_petlv_0_4");
        w.World.Step();
        Assert.Equal((777, 3, "Oldie", 2), (Data.userData.coins, Data.userData.gems, Data.duckData.name, Data.duckData.hair));
        Assert.Equal((1, 1, 4), (Data.itemData.hat[5], Data.itemData.pet[1], Data.itemData.pet[2]));
        Assert.Contains("\"coins\":50", w.Store.GetString(Data.UserDataKey + AutoDetectDataSave.BackupSuffix));
    }

    [Fact]
    public void A_cloud_save_waiting_over_a_restart_is_applied_at_boot_and_the_game_opens_in_the_town()
    {
        // Built without Town, because the slots have to be filled before the world exists and the
        // start has to go through the boot scene. The exact scene list then shows that no other
        // scene opens in between.
        var store = new MemorySettingsStore();
        store.SetInt(CheckOldSave.CheckedKey, 1);
        Waiting(store, SaveJson.ToJson(new Data.sourceUserData { coins = 1234 }), SaveJson.ToJson(new Data.sourceDucktData { nowCreate = false }),
            SaveJson.ToJson(new Data.jsonItemData()));
        using var w = new ShellTestWorld(store);
        w.Start();
        w.RunUntilScene(SceneNames.Town);
        Assert.Equal(new[] { SceneNames.Boot, SceneNames.Town }, w.SceneLoads);
        Assert.Equal(1234, Data.userData.coins);
    }

    [Fact]
    public void The_uploader_needs_an_account_and_mixes_the_test_accounts_shared_key_into_the_password()
    {
        using var w = Town(s =>
        {
            s.SetString(API.OnlineService.SharedKeySetting, "pondorak");
            s.SetString(API.OnlineService.TestAccountSetting, "12345");
        });
        var uploader = CloudUploads.Uploader();
        // With no account and the test flag off, Connect ends at once with an error and its
        // report, and never becomes busy.
        uploader.Connect();
        Assert.Equal((true, false, UploadTo.NoAccountReport), (uploader.error, uploader.complete, uploader.report));
        Assert.False(uploader.busy);

        // The test flag lets the uploader use the account from the settings, so the same object
        // now goes ahead: a hash is made and busy turns true.
        uploader.test = true;
        uploader.HiscoreSend();
        Assert.Equal("6782753f5e1adb90ca5954871033605b", uploader.hash);
        Assert.True(uploader.busy);
    }

    /// <summary>
    /// In {"status":"4 Saved"} the text before the digit takes 11 characters, so the digit is the
    /// twelfth. The last two answers are shorter than that and must give false without throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"4 Saved\"}", true)]
    [InlineData("{\"status\":\"3 Wrong id or password\"}", false)]
    [InlineData("{\"status\":", false)]
    [InlineData("", false)]
    public void An_upload_counts_as_done_only_when_its_twelfth_character_is_4(string answer, bool complete)
    {
        Assert.Equal(complete, API.AccountServerClient.IsUploadComplete(answer));
    }
}
