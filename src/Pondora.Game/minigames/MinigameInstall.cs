namespace MinigameKQ;

/// <summary>The arcade's install list: the shared scenes, then each available game's way in and its scene.</summary>
public static class MinigameInstall
{
    public static void Install(GameWorld world)
    {
        var registry = world.Scenes.Registry;
        MinigameScenes.Register(registry);
        foreach (var game in MinigameRegistry.All)
        {
            if (!game.available) continue;
            registry.Register(game.scene, game.build);
            registry.Register(game.key, _ => Enter(game));
        }
    }

    /// <summary>
    /// The arcade machine has taken the price and opens "Minigame" + number: the game's price and number
    /// become the run's, and its tutorial page opens through the fade.
    /// </summary>
    private static void Enter(MinigameRegistry.Game game)
    {
        string id = game.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MinigameCenter.currentPrice = Shop.ShopMain.arcadeID == id ? Shop.ShopMain.arcadePrice : 0;
        MinigameCenter.currentID = id;
        Trace.Write($"minigame enter {id} price {MinigameCenter.currentPrice}");
        MinigameCenter.ClickMinigame(game.key);
    }
}
