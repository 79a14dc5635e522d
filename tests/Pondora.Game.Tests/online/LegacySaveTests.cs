/*
 * Exercises CheckOldSave, which turns the underscore-separated text of the old account, duck and
 * item files into Data.userData, Data.duckData and Data.itemData. Tests that call a converter
 * directly begin with Fresh or a shell world, hand over one line of text, then read the static
 * Data, the stored Prefs and the trace in CheckOldSave.text. The last test goes through
 * GameSetup.Start with real files in a temporary folder, and starts a second world on the same
 * settings. Data, the trace and Log.Sink are static, so a test needs its own world before it
 * touches them.
 */
using Pondora.Game.Tests.SaveData;

namespace Pondora.Game.Tests.Online;

public class LegacySaveTests
{
    /// <summary>
    /// The world is made before Data.Load runs, and it belongs to the caller, which disposes it
    /// through its using.
    /// </summary>
    private static SaveTestWorld Fresh()
    {
        var t = new SaveTestWorld();
        Data.Load();
        return t;
    }

    [Fact]
    public void The_account_file_fills_every_field_and_skips_what_is_not_a_key()
    {
        using var t = Fresh();
        // A token that is not a key is stepped over alone: after junk, gem is still read as a key
        // with 12 as its value. The closing underscore leaves a last token holding just the line
        // break, which must not count as damage.
        Assert.True(CheckOldSave.ConverSaveUserdata("gold_1500_junk_gem_12_key_3_bd_812.5_ts_4_te_2400.25_arcadeexp_90_h_7_m_5_s_9_yy_2019_mm_4_dd_30_\n"));
        var u = Data.userData;
        Assert.Equal((1500, 12, 3, 812.5f, 4), (u.coins, u.gems, u.keys, u.bestDistance, u.titleSelect));
        // The single te value lands in two fields, titleExp and legacyTitleExp.
        Assert.Equal((2400.25f, 2400.25f, 90f), (u.titleExp, u.legacyTitleExp, u.arcadeExp));
        Assert.Equal((7, 5, 9, 2019, 4, 30), (u.hour, u.minute, u.second, u.year, u.month, u.day));
        Assert.Contains("\"coins\":1500", Prefs.GetString(Data.UserDataKey));
        Assert.Contains(" ConverSaveUserdata/// [7:5:9][30/4/2019", CheckOldSave.text);
    }

    [Fact]
    public void The_duck_file_reads_colours_and_values_with_their_special_cases()
    {
        using var t = Fresh();
        // Tokens come as a marker, a key and its values. The zz and xc keys are unknown and must
        // not upset what follows, and jp is read although x stands before it instead of d.
        string line = string.Join("_", "t", "cs", "255", "128", "0", "t", "zz", "t", "jpc", "1", "2", "3",
            "d", "n", "Quackers", "d", "e", "0", "x", "jp", "2", "d", "h", "5", "d", "p", "nil", "d", "nj", "4", "d", "uj", "", "d", "xc", "9", "d", "ht", "7");
        Assert.True(CheckOldSave.ConvertSaveDuckdata(line));
        var d = Data.duckData;
        Assert.Equal(new Color(1f, 128f / 255f, 0f, 1f), d.bodycolor);
        Assert.Equal(0.50196f, d.bodycolor.g, 5);
        // Three values are not copied as written: e 0 becomes eye 1, jp 2 becomes backpack 3, and
        // p nil becomes pet 0. Hair 5 and hat 7 are taken as they stand.
        Assert.Equal(("Quackers", 1, 3, 5, 0, 7), (d.name, d.eye, d.backpack, d.hair, d.pet, d.hat));
        Assert.Equal(4, Data.itemData.convenienceStore[(int)Data.ItemList.Jetpack]);
        // The uj key has an empty value, which counts as 0 and not as damage.
        Assert.Equal(0, Data.itemData.convenienceStore[(int)Data.ItemList.UltraJetpack]);
        Assert.False(d.nowCreate);

        // A second conversion in the same world overwrites the first: nil clears backpack 3 to 0,
        // and eye 4 stays 4, so the raise seen for 0 does not apply to it.
        Assert.True(CheckOldSave.ConvertSaveDuckdata("d_jp_nil_d_e_4"));
        Assert.Equal((0, 4), (Data.duckData.backpack, Data.duckData.eye));
    }

    [Fact]
    public void The_item_file_reads_each_section_by_its_rule()
    {
        using var t = Fresh();
        // Pet 1 is owned beforehand, so its id in the pet section must leave it at 1 and not add
        // to it.
        Data.itemData.pet[1] = 1;
        // Sections differ in shape: hat, costume, jetpack and pet list ids, while petlv and
        // petmasterlv give one number per pet, counted from pet 1. Words that are no number, such
        // as Rex and abc, are harmless in the sections they stand in.
        string line = "cash_99_hat_2_5_costume_3_jetpack_4_pet_1_2_3_4_petlv_1_3_0_5_petmasterlv_0_2_gadget_2_0_5_0"
            + "_petname_Rex_challengesActive_3_40.5_challenges_7_tex_abc";
        Assert.True(CheckOldSave.ConvertSaveItemdata(line));
        var i = Data.itemData;
        Assert.Equal((1, 1, 1, 1), (i.hat[2], i.hat[5], i.costume[3], i.backpack[4]));
        // petlv: pet 1 stays (level 1 is below 2), pet 2 becomes 3, pet 3 stays, pet 4 becomes 5; then the master level adds 2 to pet 2.
        Assert.Equal((1, 5, 1, 5), (i.pet[1], i.pet[2], i.pet[3], i.pet[4]));
        // The run 2, 0, 5, 0 is not one number per gadget in order: gadget 2 gets the third
        // number, 5, and not the 0 after the first.
        Assert.Equal((2, 5, 0), (i.gadget[1], i.gadget[2], i.gadget[3]));
        var legacy = Data.userData.legacyChallenges;
        Assert.Equal(168, legacy.Count);
        // Challenge ids count from 1 and the list from 0, so id 3 is slot 2 and holds its
        // experience, 40.5. A finished challenge is marked -1, here id 7 in slot 6; the other 166
        // of the 168 slots stay 0.
        Assert.Equal((40.5f, -1f), (legacy[2], legacy[6]));
        Assert.Equal(166, legacy.Count(v => v == 0f));
        Assert.Contains(" [ID:3|exp:40.5] ,((7)) ------", CheckOldSave.text);
    }

    /// <summary>
    /// The cases cover text where a number belongs, a key with no value at the end, a colour part
    /// above 255 or missing, and a fraction for a gadget. Several put a good value before the bad
    /// one, to show that it is not kept either.
    /// </summary>
    [Theory]
    [InlineData("account", "gold_12x_gem_3")]
    [InlineData("account", "gold_5_bd_far")]
    [InlineData("account", "gold_5_gem")]
    [InlineData("duck", "t_cs_255_300_0")]
    [InlineData("duck", "t_cs_255_1")]
    [InlineData("duck", "d_h_blue_d_n_Quackers")]
    [InlineData("duck", "d_n_Quackers_d_h")]
    [InlineData("item", "hat_2_x_3")]
    [InlineData("item", "challengesActive_3")]
    [InlineData("item", "gadget_2_0_5.5_0")]
    public void A_damaged_file_is_refused_whole_and_logged(string file, string line)
    {
        using var t = Fresh();
        // Recognisable values are saved first, so a partial conversion would show both in memory
        // and in the stored text.
        Data.userData.coins = 77;
        Data.duckData.name = "Kept";
        Data.itemData.hat[2] = 0;
        Data.Save();
        string before = Prefs.GetString(Data.UserDataKey) + Prefs.GetString(Data.DuckDataKey) + Prefs.GetString(Data.ItemDataKey);
        bool converted = file switch
        {
            "account" => CheckOldSave.ConverSaveUserdata(line),
            "duck" => CheckOldSave.ConvertSaveDuckdata(line),
            _ => CheckOldSave.ConvertSaveItemdata(line),
        };
        Assert.False(converted);
        Assert.Equal((77, "Kept", 0), (Data.userData.coins, Data.duckData.name, Data.itemData.hat[2]));
        // A successful duck conversion clears nowCreate, so it must still be set after a refusal.
        Assert.True(Data.duckData.nowCreate);
        Assert.Equal(before, Prefs.GetString(Data.UserDataKey) + Prefs.GetString(Data.DuckDataKey) + Prefs.GetString(Data.ItemDataKey));
        Assert.Contains(t.LogLines, l => l.Contains("old save: the " + file) && l.Contains("damaged"));
    }

    [Fact]
    public void A_scene_object_named_TextSaveShow_shows_the_conversion_trace_and_the_IQ_level()
    {
        using var t = Fresh();
        var check = new GameObject("Auto Detect Save").AddComponent<CheckOldSave>();
        // The component finds this label by its object name, so the name has to be
        // DiagnosticObject.
        var show = global::UI.Ui.Label(global::UI.Ui.Screen("Screen").transform, CheckOldSave.DiagnosticObject, "", Vector2.Zero, new Vector2(400, 40));
        CheckOldSave.ConverSaveUserdata("gold_1_h_1_m_2_s_3_dd_4_mm_5_yy_2020");
        Data.userData.iqLV = 7;
        t.World.RunFrames(31);
        // The level is appended straight after the date with no separator, so year 2020 and level
        // 7 read as 20207.
        Assert.Equal(" ConverSaveUserdata/// [1:2:3][4/5/20207", global::UI.Ui.GetText(show));
    }

    [Fact]
    public void The_old_title_page_shows_the_titles_a_converted_save_earned()
    {
        using var w = new Pondora.Game.Tests.Shell.ShellTestWorld();
        w.Start(SceneNames.Title);
        w.RunUntilScene(SceneNames.Title);
        w.World.RunFrames(3);
        var before = GameObject.FindObjectOfType<TitleMain>();
        var rewards = TitleTables.Challenges(before.TitleFromChallenge).Where(c => c.challenge <= 3).Select(c => c.titlereward).ToList();
        // Assert.All passes on an empty list, so without this check the reward assertions could
        // prove nothing.
        Assert.NotEmpty(rewards);
        Assert.All(rewards, r => Assert.False(before.entries.Single(e => e.id == r).unlock));
        int earnedBefore = before.entries.Count(e => e.unlock);

        Assert.True(CheckOldSave.ConverSaveUserdata("te_900000"));
        Assert.True(CheckOldSave.ConvertSaveItemdata("challenges_1_2_3"));
        // The scene is loaded again because the entries are compared on a newly built page, not on
        // the one made before the conversion.
        w.World.Scenes.LoadScene(SceneNames.Title);
        w.World.RunFrames(3);
        var page = GameObject.FindObjectOfType<TitleMain>();
        Assert.All(rewards, r => Assert.True(page.entries.Single(e => e.id == r).unlock));
        int earned = page.entries.Count(e => e.unlock);
        // This means at least earnedBefore plus the distinct rewards: with 2 earned before and 3
        // rewards, 5 is enough and 4 fails.
        Assert.True(earned > earnedBefore + rewards.Distinct().Count() - 1, earned + " titles earned, " + earnedBefore + " before");
        // Earned ones come first, as the page lists them.
        Assert.All(page.entries.Take(earned), e => Assert.True(e.unlock));
    }

    [Fact]
    public void Ids_this_game_does_not_have_are_left_out_with_a_warning()
    {
        using var t = Fresh();
        // An unknown id is no damage: hat 999 and challenge 500 are dropped with one warning each,
        // while hat 3 and challenge 1 beside them are still taken.
        Assert.True(CheckOldSave.ConvertSaveItemdata("hat_999_3_challenges_500_1"));
        Assert.Equal(1, Data.itemData.hat[3]);
        Assert.False(Data.itemData.hat.ContainsKey(999));
        Assert.Equal(-1f, Data.userData.legacyChallenges[0]);
        Assert.Equal(2, t.LogLines.Count(l => l.Contains("left out")));
    }

    [Fact]
    public void First_start_converts_the_files_once_and_never_touches_them()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pondora-legacy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The account and duck files are sound; the item file breaks at its last token, which
            // is not a challenge number.
            var files = new Dictionary<string, string>
            {
                [CheckOldSave.UserFile] = "gold_2500_gem_8_te_900000_arcadeexp_1200_bd_640",
                [CheckOldSave.DuckFile] = "d_n_Old Duck_d_h_3_t_cs_10_20_30",
                [CheckOldSave.ItemFile] = "hat_4_challenges_2_damaged?",
            };
            foreach (var (name, text) in files) File.WriteAllText(Path.Combine(folder, name), text);
            var stamps = files.Keys.ToDictionary(n => n, n => File.GetLastWriteTimeUtc(Path.Combine(folder, n)));

            string settings = Path.Combine(folder, "settings.json");
            using (var world = GameWorld.CreateForTests(settings: new FileSettingsStore(settings)))
            {
                // The game keeps its save beside the old files, as a real installation does.
                GameSetup.Install(world);
                var lines = new List<string>();
                // The sink is set before Start so that lines logged during the start and the first
                // frames are caught.
                Log.Sink = lines.Add;
                GameSetup.Start(world, null);
                world.RunFrames(3);
                // The check counts as made even though one of the three files was refused.
                Assert.Equal(1, world.Settings.GetInt(CheckOldSave.CheckedKey));
                Assert.Equal((2500, 8, 640f), (Data.userData.coins, Data.userData.gems, Data.userData.bestDistance));
                var duckLevel = GameObject.Find("Auto Detect Save/CaveEXPSystem").GetComponent<ExpLevel>();
                Assert.Equal(duckLevel.GetLevel(900000), Data.userData.duckLV);
                Assert.True(duckLevel.GetLevel(900000) > duckLevel.GetLevel(0), "the duck level follows the old title experience");
                Assert.Equal((int)GameObject.Find("Auto Detect Save/IQ LV").GetComponent<ExpLevel>().Level, Data.userData.iqLV);
                Assert.Equal(("Old Duck", 3, false), (Data.duckData.name, Data.duckData.hair, Data.duckData.nowCreate));
                // The damaged item file: refused whole, nothing of it taken.
                Assert.Equal(0, Data.itemData.hat[4]);
                Assert.Contains(lines, l => l.Contains("old save: the item file is damaged"));
                // Writes settings.json, from which the second start learns that the check was
                // made.
                world.Settings.Save();
            }
            foreach (var (name, text) in files)
            {
                Assert.Equal(text, File.ReadAllText(Path.Combine(folder, name)));
                Assert.Equal(stamps[name], File.GetLastWriteTimeUtc(Path.Combine(folder, name)));
            }

            // The next start finds the check made: the old files are not read again over the player's progress.
            var again = new FileSettingsStore(settings);
            using var next = GameWorld.CreateForTests(settings: again);
            GameSetup.Install(next);
            GameSetup.Start(next, null);
            // If the old files were read again, coins would go back to 2500.
            Data.userData.coins = 10;
            Data.Save();
            next.RunFrames(3);
            Assert.Equal(10, Data.userData.coins);
        }
        finally
        {
            // The worlds are disposed on leaving the try block, before this runs. The sink is
            // static and would otherwise go on filling this test's list.
            Log.Sink = _ => { };
            Directory.Delete(folder, true);
        }
    }
}
