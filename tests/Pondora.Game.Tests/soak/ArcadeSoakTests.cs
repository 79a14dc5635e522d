using MinigameKQ;
using Shop;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Every game in the arcade's list, paid for at the arcade machine and played under random input to its
/// game-over panel, again and again through the panel's buttons, then home: the panel always comes, credits
/// the bank what it says, and Back leads out.
/// </summary>
public class ArcadeSoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>No game played at random lasts this long.</summary>
    private const int MaxGameFrames = 60 * 60 * 15;

    public static IEnumerable<object[]> Cases =>
        from g in MinigameRegistry.All
        where g.available
        from seed in SoakRuns.Seeds(1)
        select new object[] { g.id, seed };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_arcade_game_played_at_random_reaches_its_panel_credits_it_and_leads_out(int id, int seed)
    {
        using var w = new SoakWorld(seed, "minigame " + id);
        w.DrawMachine();
        var m = new Monkey(w);
        w.Start(SceneNames.Town);
        global::Data.userData.coins = 5_000;
        // A player far up the IQ track, which every game's price asks for; the panel works the level out from it.
        global::Data.userData.arcadeExp = 50_000_000f;
        global::Data.userData.iqLV = 100;
        global::Data.Save();
        ShopMain.shopkind = ShopMain.ShopkindList.arcademachine;
        var shop = new GameObject("soak arcade").AddComponent<ShopMain>();
        shop.Open();
        shop.entries.Single(e => e.ID == id && !e.unequipMode).SelectItem();
        w.Check(shop.PlayMinigame() == ShopResult.done, "the arcade machine refused the game");

        int games = 0;
        var game = MinigameRegistry.ById(id);
        while (games < 3)
        {
            // The tutorial page, at random until its play button is pressed.
            int until = w.Frame + 60 * 60;
            while (!(w.Active == game.scene && MinigameCenter.gameStart))
            {
                w.Check(w.Frame < until, "the game never started from its tutorial page");
                if (!m.TapControl(s => s.gameObject.name == "Play")) m.Wait(5);
            }
            int credited = w.minigamesCredited;
            until = w.Frame + MaxGameFrames;
            while (GameObject.FindObjectOfType<GameOver>() == null)
            {
                w.Check(w.Frame < until, "a game played at random never ended");
                m.Act(Monkey.Play);
            }
            // The panel is left alone until it takes presses: what a hand did as it opened is the panel test's business.
            w.Input.LetGo();
            w.Check(w.StepUntil(() => GameObject.FindObjectOfType<GameOver>() is { armed: true }, 300), "the game-over panel never took presses");
            w.Check(w.minigamesCredited == credited + 1, "the game-over panel credited the game " + (w.minigamesCredited - credited) + " times");
            games++;
            // Again from the panel (paid once more), or the arcade and the game picked afresh.
            if (games < 3 && w.Rng.Next(2) == 0) m.TapControl(s => s.gameObject.name == "Retry");
            else
            {
                m.TapControl(s => s.gameObject.name == "Back");
                if (games == 3) break;
                w.Check(w.StepUntil(() => w.Active == SceneNames.Shop && GameObject.FindObjectOfType<ShopMain>() != null, 600), "Back never reached the arcade");
                w.Steps(10);
                var arcade = GameObject.FindObjectOfType<ShopMain>();
                arcade.entries.Single(e => e.ID == id && !e.unequipMode).SelectItem();
                var again = arcade.PlayMinigame();
                w.Check(again == ShopResult.done, "the arcade machine refused the game: " + again + " with " + global::Data.userData.coins + " coins");
            }
        }
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {games} games, {w.Frame} frames, at most {w.mostObjects} objects");
    }
}
