using MinigameKQ;
using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// The journey every game's own test takes: pay at the arcade machine, read the tutorial page, play through
/// the countdown with a bot, let go until the game ends, and check what the game-over panel credited.
/// </summary>
public static class ArcadeFlow
{
    /// <summary>Plays game <paramref name="id"/> with <paramref name="play"/> (which returns the seconds it lasted); returns the world at the armed panel.</summary>
    public static ArcadeTestWorld FromArcadeToPanel(int id, Func<ArcadeTestWorld, float> play, float atLeast)
    {
        var t = new ArcadeTestWorld();
        var game = MinigameRegistry.ById(id);
        int price = t.PriceOf(id);
        Assert.Equal(Shop.ShopResult.done, t.EnterFromArcade(id));
        Assert.Equal(10_000 - price, global::Data.userData.coins);
        t.RunUntil(() => GameObject.FindObjectOfType<Tutorial>() is { } p && Kit.GetText(p.title) == MinigameTable.Record(game.key).name, "showed the tutorial page");
        t.PlayFromTutorial();
        Assert.Equal(game.scene, t.Active);
        Assert.Equal((price, id.ToString()), (MinigameCenter.currentPrice, MinigameCenter.currentID));
        // The chain's own cameras are gone once everything stands in the game scene.
        Assert.Null(GameObject.Find(HUD.CameraName));
        Assert.Null(GameObject.Find(Fade.CameraName));

        float exp = global::Data.userData.arcadeExp;
        int coins = global::Data.userData.coins;
        float played = play(t);
        Assert.True(played >= atLeast, $"the bot lasted {played} s, less than {atLeast} s");
        t.RunUntil(() => t.Panel != null && t.Panel.armed, "opened the game-over panel", 60 * 60);
        float score = MinigameCenter.score, coin = MinigameCenter.coin;
        Assert.True(score > 0f && coin > 0f, $"score {score}, coins {coin}");
        Assert.Equal(exp + score, global::Data.userData.arcadeExp);
        Assert.Equal(coins + (int)coin, global::Data.userData.coins);
        Assert.Equal(Mathf.CeilToInt(score).ToString(), Kit.GetText(t.Panel.scoreText));
        Assert.Equal(Mathf.CeilToInt(coin).ToString(), Kit.GetText(t.Panel.coinText));
        Assert.Equal("Insert " + price + " Coins", Kit.GetText(t.Panel.retryButton));
        Assert.Contains(t.TraceLines, l => l.StartsWith($"minigame credit {id} "));
        return t;
    }
}
