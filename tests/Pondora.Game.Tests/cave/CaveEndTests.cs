/*
 * Checks what happens once a cave run is over: the way to the results screen, the banking of the
 * run's earnings, the best distance and the trip back to town. The tests play no run; they set the
 * static values a run leaves behind and then open the results or call the end-of-run step.
 * Outcomes are read from the shared player data, the stored settings and the objects in the scene.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class CaveEndTests
{
    /// <summary>
    /// These values are static and outlive a scene change, which is how the results screen receives
    /// them. They must be set before that screen opens.
    /// </summary>
    private static void FinishRun(int distance, float coins, float gems, float keys, float exp)
    {
        CaveEnd.caveDist = distance;
        CaveControl.currentCoin = coins;
        CaveControl.currentGem = gems;
        CaveControl.currentKey = keys;
        CaveControl.currentExp = exp;
    }

    [Fact]
    public void The_results_bank_the_run_once_record_a_better_best_and_reset_the_one_run_challenges()
    {
        using var t = new HudTestWorld();
        Data.Load();
        Challenges.init();
        Data.userData.coins = 100;
        Data.userData.gems = 1;
        Data.userData.titleExp = 1000f;
        // The array counts from zero and challenge numbers from one, so challenge 3 sits at index
        // 2.
        Data.userData.challenges[3 - 1] = 900f;   // "Collect {0} coins in one run"
        Data.userData.challenges[12 - 1] = 900f;  // "Collect {0} coins": not reset
        Prefs.SetInt("cave.best", 700);
        FinishRun(812, 1234.4f, 3f, 2f, 500f);

        t.Open(SceneNames.CaveEnd);

        // The coins are 100 held plus 1234.4 earned, 1334.4, kept as the whole number 1334.
        Assert.Equal(1334, Data.userData.coins);
        Assert.Equal(4, Data.userData.gems);
        Assert.Equal(2, Data.userData.keys);
        Assert.Equal(1500f, Data.userData.titleExp);
        Assert.Equal(812, Prefs.GetInt("cave.best"));
        Assert.Equal(812f, Data.userData.bestDistance);
        Assert.Equal(0f, Data.userData.challenges[3 - 1]);
        Assert.Equal(900f, Data.userData.challenges[12 - 1]);
        // The previous best shows first; the new one after a second.
        var best = GameObject.Find("BestDist");
        Assert.Equal("Your Best : 700", Kit.GetText(best));
        t.World.RunFrames(70);
        Assert.Equal("Your Best : 812", Kit.GetText(best));

        // The same run's results opened again (the other spelling of the scene) pay nothing more.
        t.Open(SceneNames.CaveEndLower);
        Assert.Equal(1334, Data.userData.coins);
        Assert.Equal(4, Data.userData.gems);
        Assert.Equal(2, Data.userData.keys);
        Assert.Equal(1500f, Data.userData.titleExp);
    }

    [Fact]
    public void A_shorter_run_keeps_the_best_distance()
    {
        using var t = new HudTestWorld();
        Prefs.SetInt("cave.best", 700);
        Data.userData.bestDistance = 700f;
        FinishRun(500, 10f, 0f, 0f, 0f);

        t.Open(SceneNames.CaveEnd);

        Assert.Equal(700, Prefs.GetInt("cave.best"));
        Assert.Equal(700f, Data.userData.bestDistance);
        // The new-best sign is still in the scene after a shorter run, but at zero scale, so it
        // can't be seen.
        Assert.Equal(0f, GameObject.Find("NewBest").transform.localScale.X);
        Assert.Equal(10, Data.userData.coins);
    }

    [Fact]
    public void Keys_lead_through_the_prize_machine_before_the_results()
    {
        using var t = new HudTestWorld();
        FinishRun(300, 50f, 0f, 3f, 0f);

        CaveGUIControl.doEndStatic();
        t.World.RunFrames(3);
        Assert.Equal(SceneNames.PrizeMachine, t.Active);

        GameObject.FindObjectOfType<PrizeMachineCtrl>().sell();
        t.World.RunFrames(3);
        Assert.Equal(SceneNames.CaveEnd, t.Active);
        // The run's 50 coins are banked on top of 300 for the three keys sold, which is 350, and
        // no key is left to be banked.
        Assert.Equal(350, Data.userData.coins);
        Assert.Equal(0, Data.userData.keys);
    }

    [Fact]
    public void A_run_without_keys_goes_straight_to_the_results()
    {
        using var t = new HudTestWorld();
        FinishRun(300, 50f, 0f, 0f, 0f);
        CaveGUIControl.doEndStatic();
        t.World.RunFrames(3);
        Assert.Equal(SceneNames.CaveEndLower, t.Active);
    }

    [Fact]
    public void Going_to_town_after_story_item_three_gives_its_rewards_and_plays_chapter_three()
    {
        using var t = new HudTestWorld();
        var cutscenes = new RecordingCutscenes();
        // The recorder takes the cutscene player's place before town is called, so the chosen
        // number can be read back without playing anything.
        t.World.Services.Set<ICutscenePlayer>(cutscenes);
        CaveControl.storycarry = 3;
        t.Open(SceneNames.CaveEnd);
        GameObject.FindObjectOfType<CaveEnd>().town();

        // Chapter three is cutscene number 5, not 3. The carried story item is then set to -1.
        Assert.Equal(5, cutscenes.chosen);
        Assert.Equal(-1, CaveControl.storycarry);
        Assert.True(Data.itemData.costume.ContainsKey(46) && Data.itemData.hat.ContainsKey(48) && Data.itemData.costume.ContainsKey(47));
        Assert.False(Data.itemData.hat.ContainsKey(49));
    }

    private sealed class RecordingCutscenes : ICutscenePlayer
    {
        /// <summary>
        /// Starts at 0, so reading 5 afterwards shows that a cutscene was really chosen.
        /// </summary>
        public int chosen;
        public void SetCutscene(int number) => chosen = number;
    }
}
