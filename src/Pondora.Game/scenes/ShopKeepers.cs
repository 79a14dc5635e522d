using Shop;
using UI;

/// <summary>
/// Each shop's own staff and room: the shopkeeper duck dressed for the trade (a hat and a shirt of the boutique's
/// own range, a feather colour of the creation screen's), the backdrop picture and the colours that stand in
/// for it should the picture be missing.
/// </summary>
public static class ShopKeepers
{
    public sealed record Keeper(int hat, int shirt, string body, Skin.SceneryLook room);

    public static Keeper Of(ShopMain.ShopkindList kind) => kind switch
    {
        // A hard hat and overalls: the workshop's tinkerer.
        ShopMain.ShopkindList.gadget => new(hat: 11, shirt: 7, body: "#FF8C42", room: Skin.Sunset),
        ShopMain.ShopkindList.conveniencestore => new(hat: 1, shirt: 1, body: "#FFFFFF", room: Skin.Meadow),
        ShopMain.ShopkindList.pet => new(hat: 5, shirt: 3, body: "#7BC950", room: Skin.Garden),
        ShopMain.ShopkindList.geniuslab => new(hat: 20, shirt: 14, body: "#8ED1FC", room: Skin.Lake),
        ShopMain.ShopkindList.salon => new(hat: 15, shirt: 22, body: "#FF9FD2", room: Skin.Candy),
        ShopMain.ShopkindList.fashion => new(hat: 3, shirt: 8, body: "#9B5DE5", room: Skin.Storybook),
        ShopMain.ShopkindList.arcademachine => new(hat: 23, shirt: 19, body: "#B8B3A8", room: Skin.Storybook),
        ShopMain.ShopkindList.cashshop => new(hat: 12, shirt: 17, body: "#FFD23F", room: Skin.Sunset),
        _ => new(hat: 1, shirt: 1, body: "#FFD23F", room: Skin.Meadow),
    };

    /// <summary>The keeper as a duck record for <see cref="DuckFigure.Build"/>.</summary>
    public static Data.sourceDucktData Looks(ShopMain.ShopkindList kind)
    {
        var k = Of(kind);
        return new Data.sourceDucktData
        {
            bodycolor = Color.FromHex(k.body),
            hat = k.hat,
            costume = k.shirt,
            eye = DuckFigure.DefaultEye,
            eyecolor = DuckFigure.DefaultEyeColor,
            texture = DuckFigure.DefaultPattern,
            texturecolor = DuckFigure.DefaultPatternColor,
        };
    }

    /// <summary>The sign of the shop opened as <paramref name="kind"/>, from the shop text table ("name").</summary>
    public static string Sign(ShopMain shop, ShopMain.ShopkindList kind)
    {
        var record = shop.info.Record(kind.ToString());
        string name = ShopTable.Text(record, "name");
        return string.IsNullOrEmpty(name) ? "Shop" : name;
    }
}
