namespace Shop;

public partial class ShopMain
{
    /// <summary>
    /// A tap on an entry's card: the entry becomes the selected one (in the salon its colour choice opens or its
    /// colour is taken), and the last refusal's message goes, as it was about another entry.
    /// </summary>
    public void Select(ItemButton entry)
    {
        if (entry == null || !entries.Contains(entry)) return;
        panel.message = "";
        // An eye or a pattern keeps the colour the duck wears it in until another is picked.
        if (kind == ShopkindList.salon && categoryShop == ShopCategoryList.eye) NewColorPopup.selectColor = Data.duckData.eyecolor;
        else if (kind == ShopkindList.salon && categoryShop == ShopCategoryList.pattern) NewColorPopup.selectColor = Data.duckData.texturecolor;
        entry.SelectItem();
        entry.GetColorPlate();
    }

    /// <summary>Puts the selection down: the shopkeeper greets again, no buttons show and the preview is the player's own duck.</summary>
    public void Deselect()
    {
        ClearSelect();
        selectItemButton = null;
        selectItemID = 0;
        panel.SetButtons(false, false, false, false);
        panel.greetingShown = true;
        panel.generalInfo = true;
        panel.petInfo = false;
        panel.generalButtons = true;
        panel.petButtons = false;
        panel.itemName = panel.description = panel.message = "";
        panel.levelTextShown = panel.notEnoughTextShown = panel.requestTextShown = false;
        panel.previewDuck = false;
        panel.tierStars = -1;
        panel.newColorPlate = false;
        ResetPreview();
    }

    /// <summary>The preview duck goes back to the player's own look.</summary>
    public void ResetPreview()
    {
        preview.eye = preview.hair = preview.texture = preview.hat = preview.costume = preview.backpack = -1;
        preview.eyeColor = preview.textureColor = preview.skinColor = null;
    }

    /// <summary>Closes the salon's colour choice (the colour picked so far stays chosen).</summary>
    public void CloseColorPlate() => panel.newColorPlate = false;

    /// <summary>
    /// A colour picked on the salon's plate: the preview takes it at once; in the new-duck flow, where a part is
    /// worn as soon as it is chosen, the duck wears it in that colour too.
    /// </summary>
    public ShopResult PickColor(Color colour)
    {
        NewColorPopup.selectColor = colour;
        panel.newColorPlate = false;
        return duckCreationMode ? Equip() : ShopResult.done;
    }

    /// <summary>
    /// The look the preview duck shows: the player's duck with the parts being looked at in place of their own.
    /// A hat being tried on hides the hair it would replace, as wearing it does.
    /// </summary>
    /// <param name="into">A record to fill in place of a new one (the screen dresses its preview from it every frame).</param>
    public Data.sourceDucktData PreviewLooks(Data.sourceDucktData into = null)
    {
        var own = Data.duckData;
        var p = preview;
        var look = into ?? new Data.sourceDucktData();
        look.bodycolor = p.skinColor ?? own.bodycolor;
        look.eye = p.eye >= 0 ? p.eye : own.eye;
        look.eyecolor = p.eyeColor ?? own.eyecolor;
        look.hair = p.hair >= 0 ? p.hair : own.hair;
        look.texture = p.texture >= 0 ? p.texture : own.texture;
        look.texturecolor = p.textureColor ?? own.texturecolor;
        look.hat = p.hat >= 0 ? p.hat : own.hat;
        look.costume = p.costume >= 0 ? p.costume : own.costume;
        look.backpack = p.backpack >= 0 ? p.backpack : own.backpack;
        if (p.hat > 0) look.hair = 0;
        else if (p.hair > 0) look.hat = 0;
        if (p.texture > 0 && p.costume < 0) look.costume = 0;
        return look;
    }
}
