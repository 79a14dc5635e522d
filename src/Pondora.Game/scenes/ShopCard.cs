using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// A card of the shop's grid, showing one <see cref="ItemButton"/>: the grid keeps its cards and hands them new
/// entries when a tab changes, so a page of 69 items is laid out once and then only filled in. <see cref="Show"/>
/// copies the entry's marks onto the card; it is cheap enough to run every frame and changes only what changed.
/// </summary>
public class ShopCard : Behaviour
{
    public GameObject face, content, lockMark, wornMark, newBadge;
    public Image icon, chip, currency;
    public Text title, price, state;
    public ItemButton entry;

    private string _iconPath;
    // The card is refreshed every frame: its picture's path and its texts are worked out again only when what
    // they show changes.
    private (ShopMain.ShopkindList?, ShopMain.ShopCategoryList?, int, bool, int) _iconKey;
    private string _keyedPath;
    private readonly UI.NumberText _fallbackName = new(prefix: "Item "),
        _priceText = new("N0", culture: System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Fills the card from an entry; null makes it an empty cell of the last row.</summary>
    public void Show(ItemButton e)
    {
        entry = e;
        bool filled = e != null;
        var image = face.GetComponent<Image>();
        image.enabled = filled;
        image.raycastTarget = filled;
        var button = face.GetComponent<Button>();
        button.interactable = filled;
        button.navigable = filled;
        if (!filled)
        {
            image.color = Color.white;
            foreach (var piece in new[] { icon.gameObject, chip.gameObject, title.gameObject, price.gameObject, currency.gameObject, state.gameObject, lockMark, wornMark, newBadge })
                Kit.Show(piece, false);
            Kit.SetAlpha(content, 1f);
            return;
        }
        Kit.Show(title.gameObject, true);
        Refresh();
    }

    /// <summary>Follows the entry's marks: price or state, locks, worn, new, selected and its opacity.</summary>
    public void Refresh()
    {
        var e = entry;
        if (e == null) return;
        var tint = e.selected ? Kit.ShopLooks.Selected : Color.white;
        var faceImage = face.GetComponent<Image>();
        if (faceImage.color != tint) faceImage.color = tint;
        if (e.unequipMode)
        {
            SetIcon(Kit.ShopLooks.Unequip);
            Kit.Show(chip.gameObject, false);
            Kit.Set(title, "Take off");
            Kit.Show(price.gameObject, false);
            Kit.Show(currency.gameObject, false);
            Kit.Show(state.gameObject, false);
            Kit.Show(lockMark, false);
            Kit.Show(wornMark, false);
            Kit.Show(newBadge, false);
            Alpha(1f);
            return;
        }
        var key = ShopIcons.KeyOf(e);
        if (_keyedPath == null || key != _iconKey) (_iconKey, _keyedPath) = (key, ShopIcons.Path(e));
        string path = _keyedPath;
        SetIcon(path);
        bool colour = ShopIcons.IsColour(e);
        Kit.Show(chip.gameObject, colour);
        if (colour && chip.color != e.myColor) chip.color = e.myColor;
        Kit.Set(title, e.info != null && e.info.TryGetValue("name", out var name) ? name : _fallbackName.For(e.ID));

        // A card locked behind a level says which level rather than a price the player cannot pay yet.
        bool priced = e.img_priceFrame && (e.img_coin || e.img_gem) && e.Broken == null && !e.img_lvlock && !e.img_iqlock;
        Kit.Show(price.gameObject, priced);
        Kit.Show(currency.gameObject, priced);
        if (priced)
        {
            // Grouped as the balances and the buttons write figures.
            Kit.Set(price, _priceText.For(e.payment.costs));
            string currencyIcon = e.img_gem ? Kit.ShopLooks.Gem : Kit.ShopLooks.Coin;
            var sprite = Resources.LoadSprite(currencyIcon);
            if (currency.sprite != sprite) currency.sprite = sprite;
        }
        string status = priced ? "" : StateText(e);
        Kit.Show(state.gameObject, status.Length > 0);
        Kit.Set(state, status);
        Kit.Show(lockMark, e.img_lock || e.img_lvlock || e.img_iqlock);
        Kit.Show(wornMark, e.img_equip && !(e.img_lock || e.img_lvlock || e.img_iqlock));
        Kit.Show(newBadge, e.notiSymbol);
        Alpha(e.alpha);
    }

    /// <summary>What a card without a price says instead: its maximum, owned, a lock's level, or that it is free.</summary>
    public static string StateText(ItemButton e)
    {
        if (e.Broken != null) return "Not available";
        if (e.img_max) return "MAX";
        if (e.img_lvlock) return e.requestDuckLV;
        if (e.img_iqlock) return e.requestIQLV;
        if (e.img_lock) return "Locked";
        if (e.condition.conditionKind == ItemButton.ConditionList.specialRequest) return "???";
        // In the new-duck flow every part is the duck's to choose: only the one it wears is marked.
        if (e.shopMain?.duckCreationMode == true) return e.img_equip ? "Worn" : "";
        if (e.img_owned) return e.img_equip ? "Worn" : "Owned";
        if (e.payment.currency == "free" || e.costs == 0) return "Free";
        return "";
    }

    private void SetIcon(string path)
    {
        if (_iconPath == path) return;
        _iconPath = path;
        var sprite = Resources.LoadSprite(path);
        if (sprite == null)
        {
            // A picture the tables ask for and the art lacks shows the shop's sign, and says so once.
            ShopIcons.Missing(path);
            sprite = Resources.LoadSprite(Kit.ShopLooks.Shop);
        }
        icon.sprite = sprite;
        Kit.Show(icon.gameObject, true);
    }

    private void Alpha(float a)
    {
        var g = content.GetComponent<CanvasGroup>();
        if (g == null || g.alpha != a) Kit.SetAlpha(content, a);
    }
}
