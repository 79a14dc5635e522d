namespace Shop;

/// <summary>
/// Where the shop's way out leads: the town unless whoever opened the shop says otherwise (the arcade's game-over
/// screen sends the player back to it). Owned by the world, so a new world starts at the town again.
/// </summary>
public sealed class ShopRoute
{
    public string backScene = SceneNames.Town;

    /// <summary>Opens the shop of a kind, to come back to <paramref name="from"/> on leaving.</summary>
    public void Open(ShopMain.ShopkindList kind, string from = null)
    {
        backScene = string.IsNullOrEmpty(from) ? SceneNames.Town : from;
        ShopMain.shopkind = kind;
        Transition.ToScene(SceneNames.Shop, true);
    }
}
