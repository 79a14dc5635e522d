/*
 * Drives the minigame framework through a simulated ArcadeTestWorld: entry from the arcade,
 * scoring, the game-over panel, retries, the registry, coins, direction input and the XML record
 * reader. The panel tests begin with Started, report an end through MinigameCenter.GameOver, then
 * step the world until t.Panel exists and, where a press must count, is armed. The input tests put
 * a MinigameButton on an empty object and read its direction strings after an update. Scores and
 * balances are reached statically through MinigameCenter and Data.userData, so the panel tests
 * note a balance before the action and compare the difference.
 */
using MinigameKQ;
using Shop;
using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Minigames;

public class MinigameFrameworkTests
{
    /// <summary>Plays game 1 from the arcade to the moment the countdown has let it run.</summary>
    private static ArcadeTestWorld Started(int coins = 10_000)
    {
        // The caller owns this world and disposes it with a using declaration.
        var t = new ArcadeTestWorld();
        Assert.Equal(ShopResult.done, t.EnterFromArcade(1, coins));
        t.PlayFromTutorial();
        return t;
    }

    /// <summary>
    /// With 7.6 coins the panel shows 8 but the bank gains 7, because the payout drops the
    /// fraction; 0.5 coins show as 1 and pay nothing. With 2.25 points the doubled 4.5 shows as 5,
    /// while the experience gains the full 4.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, "20", "0", 0)]
    [InlineData(0f, 7.6f, "0", "8", 7)]
    [InlineData(2.25f, 0.5f, "5", "1", 0)]
    public void The_panel_shows_doubled_points_and_rounded_up_coins_and_banks_whole_coins(float points, float coins, string shownScore, string shownCoins, int banked)
    {
        using var t = Started();
        // Read after entry, so whatever entering did to the balances stays out of the comparison.
        float exp = global::Data.userData.arcadeExp;
        int bank = global::Data.userData.coins;
        MinigameCenter.AddScore(points);
        MinigameCenter.coin = coins;
        t.World.Step();
        var hud = GameObject.FindObjectOfType<HUD>();
        Assert.Equal(shownScore, Kit.GetText(hud.scoreText));
        MinigameCenter.GameOver();
        t.RunUntil(() => t.Panel != null && t.Panel.armed, "opened the game-over panel");
        Assert.Equal(exp + points * 2f, global::Data.userData.arcadeExp);
        Assert.Equal(bank + banked, global::Data.userData.coins);
        Assert.Equal((shownScore, shownCoins), (Kit.GetText(t.Panel.scoreText), Kit.GetText(t.Panel.coinText)));
    }

    [Fact]
    public void A_game_that_reports_its_end_twice_is_credited_once()
    {
        using var t = Started();
        MinigameCenter.AddScore(50f);
        MinigameCenter.coin = 12f;
        // Taken after the score is added but before the end, which shows that the credit comes at
        // game over: 50 points become 100 experience and 12 coins reach the bank.
        float exp = global::Data.userData.arcadeExp;
        int bank = global::Data.userData.coins;
        MinigameCenter.GameOver();
        t.World.Step();
        // The second report comes a frame after the first and must neither open another panel nor
        // pay again.
        MinigameCenter.GameOver();
        t.World.RunFrames(5);
        Assert.Single(GameObject.FindObjectsOfType<GameOver>());
        Assert.Equal((exp + 100f, bank + 12), (global::Data.userData.arcadeExp, global::Data.userData.coins));
    }

    [Fact]
    public void Retry_without_the_coins_takes_nothing_and_a_gem_game_is_retried_for_coins()
    {
        using var t = Started();
        MinigameCenter.GameOver();
        t.RunUntil(() => t.Panel != null && t.Panel.armed, "opened the game-over panel");
        // One coin short of the price with plenty of gems: the refusal must not fall back on the
        // gems.
        MinigameCenter.currentPrice = 40;
        global::Data.userData.coins = 39;
        global::Data.userData.gems = 500;
        t.Panel.Retry();
        t.World.RunFrames(3);
        Assert.Equal((39, 500), (global::Data.userData.coins, global::Data.userData.gems));
        Assert.Equal(GameOver.NotEnoughCoins, Kit.GetText(t.Panel.message));
        Assert.NotEqual(SceneNames.TutorialMinigame, t.Active);

        // Paid in gems or not, a retry costs the price in coins.
        global::Data.userData.coins = 100;
        // Two presses in a row take the price once: 100 - 40 = 60, not 20.
        t.Panel.Retry();
        t.Panel.Retry();
        Assert.Equal((60, 500), (global::Data.userData.coins, global::Data.userData.gems));
        t.RunUntil(() => t.Active == SceneNames.TutorialMinigame, "went back to the tutorial page");
    }

    [Fact]
    public void The_panel_ignores_presses_until_it_has_been_open_a_moment()
    {
        using var t = Started();
        int bank = global::Data.userData.coins;
        MinigameCenter.GameOver();
        // Waits for the panel to exist but not for armed, so the press below falls into its
        // waiting time.
        t.RunUntil(() => t.Panel != null, "opened the game-over panel");
        t.World.Step();
        // The player is still hammering the game's button.
        t.Panel.Retry();
        Assert.Equal(bank, global::Data.userData.coins);
        t.RunUntil(() => t.Panel.armed, "armed the panel");
        t.Panel.Back();
        t.World.RunFrames(2);
        Assert.Equal(ShopMain.ShopkindList.arcademachine, ShopMain.shopkind);
        Assert.Equal(SceneNames.Shop, t.Active);
    }

    [Fact]
    public void A_press_begun_before_the_panel_took_presses_buys_nothing_when_it_lifts_after()
    {
        using var t = Started();
        MinigameCenter.GameOver();
        t.RunUntil(() => t.Panel != null, "opened the game-over panel");
        t.World.Step();
        int bank = global::Data.userData.coins;
        // A finger lands where Retry is while the panel still waits, and lifts once it has armed.
        var at = Kit.DesignPoint(t.Panel.retryButton.GetComponent<RectTransform>());
        // The design point is measured from the screen centre, so half the width and height are
        // added to get the pointer position.
        t.Input.pointer = new Vector2(Kit.Width / 2f + at.X, Kit.Height / 2f + at.Y);
        t.Input.held = true;
        // The arming delay in frames at 60 a second, plus 20 to spare, so the finger is still down
        // when the panel arms.
        t.World.RunFrames((int)(GameOver.ArmDelay * 60f) + 20);
        t.Input.held = false;
        t.World.RunFrames(3);
        Assert.Equal(bank, global::Data.userData.coins);
        Assert.NotNull(t.Panel);

        // A tap of its own, once armed, plays again.
        t.RunUntil(() => t.Panel.armed, "armed the panel");
        // Press and release get a step each, so the world sees both states, and both fall after
        // arming.
        t.Input.held = true;
        t.World.Step();
        t.Input.held = false;
        t.World.Step();
        Assert.Equal(bank - MinigameCenter.currentPrice, global::Data.userData.coins);
    }

    [Fact]
    public void Every_game_of_the_registry_is_in_the_table_and_the_arcade_opens_only_the_ready_ones()
    {
        // The sequences are compared item by item, so the ids must run from 1 to 18 in order,
        // without gaps or repeats.
        Assert.Equal(Enumerable.Range(1, 18), MinigameRegistry.All.Select(g => g.id));
        // The arcade is complete: every game has its scene and controller.
        Assert.All(MinigameRegistry.All, g => Assert.True(g.available && g.controller != null, g.key + " is not built"));
        foreach (var game in MinigameRegistry.All)
        {
            // Each pass builds and disposes its own world, so every game is entered from a fresh
            // start.
            using var t = new ArcadeTestWorld();
            var record = MinigameTable.Record(game.key);
            Assert.NotNull(record);
            Assert.Equal(game.scene, record.scene);
            Assert.False(string.IsNullOrWhiteSpace(record.name) || string.IsNullOrWhiteSpace(record.detail), game.key);
            int price = t.PriceOf(game.id);
            if (!game.available)
            {
                Assert.False(t.World.Scenes.Registry.Contains(game.key));
                Assert.Equal(ShopResult.notAllowed, t.EnterFromArcade(game.id));
                Assert.Equal(10_000, global::Data.userData.coins);
                continue;
            }
            Assert.NotNull(game.controller);
            Assert.Equal(ShopResult.done, t.EnterFromArcade(game.id));
            // The page title must equal the name in the record table, which ties the tutorial to
            // the right game before play begins.
            t.RunUntil(() => GameObject.FindObjectOfType<Tutorial>() is { } p && Kit.GetText(p.title) == record.name, "showed " + game.key);
            t.PlayFromTutorial();
            Assert.Equal(game.scene, t.Active);
            // IsInstanceOfType also accepts a subclass of the registered controller, on whichever
            // listed object carries it.
            Assert.Contains(GameWorld.Current.AllObjects(false), o => o.GetComponents<Component>().Any(game.controller.IsInstanceOfType));
        }
    }

    [Fact]
    public void A_game_scene_opened_on_its_own_runs_at_once()
    {
        using var t = new ArcadeTestWorld();
        // Loading the scene directly skips the arcade and the tutorial, so the game must start
        // itself and score within 90 frames without input.
        t.World.Scenes.LoadScene("Gravity Flip");
        t.World.RunFrames(90);
        Assert.True(MinigameCenter.gameStart);
        Assert.True(MinigameCenter.score > 0f);
    }

    [Fact]
    public void A_coin_is_worth_four_times_its_value_and_stays_as_often_as_its_chance_says()
    {
        using var t = new ArcadeTestWorld(seed: 5);
        var duck = new GameObject("duck");
        var coin = new GameObject("coin").AddComponent<Coin>();
        coin.target = duck;
        coin.value = 1f;
        // The second call must add nothing: the total stays at 1 x 4 = 4, not 8.
        coin.GetCoin();
        coin.GetCoin();
        Assert.Equal(4f, MinigameCenter.coin);

        int Survivors(int chance)
        {
            var coins = Enumerable.Range(0, 200).Select(i => { var c = new GameObject("c" + i).AddComponent<Coin>(); c.spawnChance = chance; return c; }).ToList();
            t.World.RunFrames(2);
            // A removed coin converts to false, so this counts the coins that stayed.
            return coins.Count(c => c);
        }
        Assert.Equal(0, Survivors(0));
        Assert.Equal(200, Survivors(100));
        // Of 200 coins at 30 percent about 60 should stay; the bounds allow 20 either way, and the
        // fixed seed keeps the draw repeatable.
        Assert.InRange(Survivors(30), 40, 80);
    }

    [Fact]
    public void The_newest_held_direction_wins_and_nothing_stays_held_after_focus_or_the_pad_is_lost()
    {
        using var t = new ArcadeTestWorld();
        var pad = new GameObject("pad").AddComponent<MinigameButton>();
        t.World.Step();
        void Frame() => t.World.Step();

        t.Hold(KeyCode.LeftArrow, true); Frame();
        Assert.Equal("L", pad.keyHorizontal);
        // The on-screen right is newer than the held key, so it wins; releasing it uncovers the
        // left that is still down.
        pad.RightOn(); Frame();
        Assert.Equal("R", pad.keyHorizontal);
        pad.RightOut(); Frame();
        Assert.Equal("L", pad.keyHorizontal);
        pad.LeftOn(); pad.LeftOut(); Frame();
        // The key still holds it, and a second press added no second "L".
        Assert.Equal("L", pad.keyHorizontal);
        t.Hold(KeyCode.LeftArrow, false); Frame();
        Assert.Equal("", pad.keyHorizontal);

        t.Hold(KeyCode.PadUp, true);
        t.Hold(KeyCode.Space, true);
        pad.RightOn();
        Frame();
        Assert.Equal(("U", "R", true), (pad.keyVertical, pad.keyHorizontal, pad.touchActive));
        pad.ReleaseAll();
        Frame();
        // The pad's up is still down, so it counts again as a fresh press; the on-screen button's is gone.
        Assert.Equal(("U", ""), (pad.keyVertical, pad.keyHorizontal));
        t.Hold(KeyCode.PadUp, false);
        t.Hold(KeyCode.Space, false);
        Frame();
        Assert.Equal(("", false), (pad.keyVertical, pad.touchActive));
    }

    [Fact]
    public void Pressing_and_letting_go_of_directions_in_play_makes_no_new_text()
    {
        using var t = new ArcadeTestWorld();
        var pad = new GameObject("pad").AddComponent<MinigameButton>();
        t.World.Step();
        var seen = new List<string>();
        // Records the direction after each update: right pressed after left gives R, and left
        // pressed anew while right is held gives L.
        void Round()
        {
            pad.LeftOn(); pad.RightOn(); pad.Update(); seen.Add(pad.keyHorizontal);
            pad.LeftOut(); pad.Update(); seen.Add(pad.keyHorizontal);
            pad.LeftOn(); pad.Update(); seen.Add(pad.keyHorizontal);
            pad.RightOut(); pad.Update(); seen.Add(pad.keyHorizontal);
            pad.UpOn(); pad.DownOn(); pad.UpOut(); pad.Update(); seen.Add(pad.keyVertical);
            pad.UpOn(); pad.Update(); seen.Add(pad.keyVertical);
            // Both axes are joined, so one empty string shows that both are released.
            pad.DownOut(); pad.UpOut(); pad.LeftOut(); pad.Update(); seen.Add(pad.keyHorizontal + pad.keyVertical);
        }
        // This pass also runs every call of the measured loop once, keeping one-time costs such as
        // JIT compilation out of the count.
        Round();
        Assert.Equal(new[] { "R", "R", "L", "L", "D", "U", "" }, seen);
        // The counter covers this thread only. The loop below calls Update directly and stores no
        // results, since a world step or a growing list could allocate on its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            pad.LeftOn(); pad.RightOn(); pad.Update();
            pad.LeftOut(); pad.Update();
            pad.UpOn(); pad.DownOn(); pad.UpOut(); pad.Update();
            pad.RightOut(); pad.DownOut(); pad.Update();
        }
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Losing_the_window_or_the_pad_lets_go_of_the_on_screen_buttons_and_the_touch()
    {
        using var t = new ArcadeTestWorld();
        var pad = new GameObject("pad").AddComponent<MinigameButton>();
        t.World.Step();
        // The on-screen button was pressed, then the window lost the focus before its release came.
        pad.RightOn();
        pad.TouchOn();
        t.World.Step();
        // Focus goes for one frame and returns before the check, so the old press must not come
        // back with it.
        t.Input.focused = false;
        t.World.Step();
        t.Input.focused = true;
        t.World.Step();
        Assert.Equal(("", false), (pad.keyHorizontal, pad.touchActive));

        pad.UpOn();
        t.World.Step();
        // Losing the pad must clear an on-screen press too, not just directions held on the pad
        // itself.
        t.Input.padConnected = false;
        t.World.Step();
        Assert.Equal("", pad.keyVertical);
    }

    [Fact]
    public void The_record_table_reader_rejects_a_key_used_twice_and_reads_a_broken_table_as_empty()
    {
        var log = new List<string>();
        // Log.Sink is static, so the previous sink is kept and put back in finally even when an
        // assertion fails.
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try
        {
            const string twice = "<Infos><Info ID=\"a\"><Texts><Name>x</Name></Texts></Info><Info ID=\"a\"/></Infos>";
            Assert.Throws<FormatException>(() => ReadXML.LoadXMLAsset(twice));
            Assert.Contains(log, l => l.Contains("Topic a"));
            Assert.Empty(ReadXML.LoadXMLAsset("<Infos><Info"));
            const string table = "<Infos><Info ID=\"1\" Scene=\"s\" Extra=\"e\"><Texts><Name>One</Name></Texts></Info><Info ID=\"2\"/></Infos>";
            Assert.Equal(new[] { "ID", "Scene", "Extra" }, ReadXML.GetAttributeNameALL(table, "1"));
            // An unknown topic gives an array with one empty string, not an empty array.
            Assert.Equal(new[] { "" }, ReadXML.GetAttributeNameALL(table, "9"));
            // Topic 2 has no Scene attribute, so it is left out rather than mapped to an empty
            // text.
            Assert.Equal(new Dictionary<string, string> { ["1"] = "s" }, ReadXML.GetAttribute(table, "Scene"));
            Assert.Equal(new[] { "1", "2" }, ReadXML.GetTopicAll(ReadXML.LoadXMLAsset(table)));
        }
        finally { Log.Sink = previous; }
    }
}
