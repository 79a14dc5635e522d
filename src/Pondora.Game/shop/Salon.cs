namespace Shop;

/// <summary>
/// A salon entry: shows its part on the preview duck while selected and, when chosen, writes the part
/// with the colour picked (<see cref="NewColorPopup.selectColor"/>) into the duck record. The salon
/// keeps no ownership: each choice of a paid part is paid again.
/// </summary>
public sealed class Salon
{
    public readonly ShopMain shopmain;
    public readonly ItemButton itemButton;

    public Salon(ShopMain shop, ItemButton entry)
    {
        shopmain = shop;
        itemButton = entry;
    }

    /// <summary>The preview follows the selected entry and the colour being picked.</summary>
    public void Preview()
    {
        if (shopmain == null || shopmain.selectItemButton != itemButton) return;
        var p = shopmain.preview;
        int id = shopmain.selectItemID;
        switch (shopmain.categoryShop)
        {
            case ShopMain.ShopCategoryList.eye: p.eye = id; p.eyeColor = NewColorPopup.selectColor; break;
            case ShopMain.ShopCategoryList.hair: p.hair = id; break;
            case ShopMain.ShopCategoryList.pattern: p.texture = id; p.textureColor = NewColorPopup.selectColor; break;
            case ShopMain.ShopCategoryList.color: p.skinColor = NewColorPopup.selectColor; break;
        }
    }

    /// <summary>Writes the part into the duck record (the shop saves).</summary>
    public void Equip()
    {
        var duck = Data.duckData;
        int id = shopmain.selectItemID;
        switch (shopmain.categoryShop)
        {
            case ShopMain.ShopCategoryList.eye:
                duck.eyecolor = NewColorPopup.selectColor;
                duck.eye = id;
                break;
            case ShopMain.ShopCategoryList.hair:
                duck.hair = id;
                duck.hat = 0;
                break;
            case ShopMain.ShopCategoryList.pattern:
                duck.texturecolor = NewColorPopup.selectColor;
                duck.texture = id;
                duck.costume = 0;
                break;
            case ShopMain.ShopCategoryList.color:
                duck.bodycolor = NewColorPopup.selectColor;
                break;
        }
    }
}
