namespace UI;

public static partial class Ui
{
    /// <summary>
    /// The shop screens' own pictures and text looks, named once as the skin names the shell's, so that no shop
    /// screen spells a path or a colour.
    /// </summary>
    public static class ShopLooks
    {
        public const string Coin = "ui/icon_coin", Gem = "ui/icon_gem", Lock = "ui/icon_lock", Check = "ui/icon_check",
            Star = "ui/icon_star", Video = "ui/icon_video", Gift = "ui/icon_gift", Unequip = "ui/icon_close", Shop = "ui/icon_shop",
            Next = "ui/icon_next", Retry = "ui/icon_retry", Info = "ui/icon_info";
        /// <summary>The card an entry stands on, and the frame round the selected one.</summary>
        public static readonly Skin.BoxLook Card = Skin.Panel;
        /// <summary>The selected card's face: the card warmed towards gold.</summary>
        public static readonly Color Selected = Color.Lerp(Color.white, Skin.Gold, 0.55f);
        /// <summary>The little pill the balances and a card's status sit on.</summary>
        public static readonly Skin.BoxLook Pill = Skin.DarkPanel;
        /// <summary>The plate under a colour chip; a chip in the salon's colour sits on it.</summary>
        public const string ColorPlate = "icons/shop/color/plate";
        public const string Backdrop = "shop/backdrop_", SponsorCard = "shop/sponsor_";

        public static readonly Skin.TextLook CardName = new(Skin.Font, 20, Skin.Ink, 0f, Skin.Ink);
        public static readonly Skin.TextLook Price = new(Skin.Font, 26, Skin.Ink, 0f, Skin.Ink);
        public static readonly Skin.TextLook Counter = new(Skin.Font, 28, Skin.Cream, 0f, Skin.Ink);
        public static readonly Skin.TextLook Warning = new(Skin.Font, 24, Skin.Coral, 0f, Skin.Ink);
        public static readonly Skin.TextLook Condition = new(Skin.Font, 24, Skin.DeepWater, 0f, Skin.Ink);
        public static readonly Skin.TextLook Greeting = new(Skin.RegularFont, 26, Skin.Ink, 0f, Skin.Ink);
        public static readonly Skin.TextLook Title = new(Skin.Font, 36, Skin.Ink, 0f, Skin.Ink);
    }

    /// <summary>
    /// One shop entry's card: a cream card that takes the tap, the item's icon (with a chip of colour for the salon's
    /// colours), its name, its price with the currency's icon or its state ("Owned", "MAX"), the lock with what it
    /// asks for, the worn mark, the "NEW" badge and the gold frame of the selected card. The card shows nothing
    /// until <see cref="ShopCard.Show"/> gives it an entry.
    /// </summary>
    public static ShopCard ItemCard(Transform parent, string name, Vector2 size, Action<ShopCard> onClick)
    {
        ShopCard card = null;
        var face = TappableImage(parent, name, ShopLooks.Card.sprite, Vector2.Zero, size, () => onClick?.Invoke(card));
        card = face.AddComponent<ShopCard>();
        card.face = face;
        float top = size.Y / 2f;
        // What the card shows fades as one when the entry is out of reach; the card itself stays solid, so the room
        // behind never shows through the grid.
        card.content = Group(face.transform, "Content", Vector2.Zero, size);
        var t = card.content.transform;
        card.icon = Image(t, "Icon", ShopLooks.Shop, new Vector2(0, top - 76), new Vector2(112, 112), preserveAspect: true).GetComponent<Image>();
        card.chip = Image(t, "Chip", SwatchArt.Sprite, new Vector2(0, top - 76), 70f / SwatchArt.Size).GetComponent<Image>();
        card.title = Label(t, "Name", "", new Vector2(0, top - 148), new Vector2(size.X - 16, 26), ShopLooks.CardName).GetComponent<Text>();
        // The currency's icon and the figure stay centred together, however long the figure is.
        var row = Group(t, "Price Row", new Vector2(0, -top + 26), new Vector2(size.X - 20, 34));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = true;
        layout.spacing = 6f;
        card.currency = Image(row.transform, "Currency", ShopLooks.Coin, Vector2.Zero, new Vector2(30, 30), preserveAspect: true).GetComponent<Image>();
        card.currency.gameObject.AddComponent<LayoutElement>().preferredWidth = 30;
        card.price = Label(row.transform, "Price", "", Vector2.Zero, new Vector2(0, 32), ShopLooks.Price).GetComponent<Text>();
        card.state = Label(t, "State", "", new Vector2(0, -top + 26), new Vector2(size.X - 20, 30), ShopLooks.Condition).GetComponent<Text>();
        card.lockMark = Image(t, "Lock", ShopLooks.Lock, new Vector2(-size.X / 2f + 26, top - 26), new Vector2(40, 40), preserveAspect: true);
        card.wornMark = IconBadge(t, "Worn", ShopLooks.Check, new Vector2(-size.X / 2f + 26, top - 26));
        card.newBadge = Box(t, "New", new Vector2(size.X / 2f - 34, top - 20), new Vector2(68, 38), Skin.Badge);
        Label(card.newBadge.transform, "Text", "NEW", Vector2.Zero, new Vector2(60, 30), Skin.BadgeText, fontSize: 20);
        card.Show(null);
        return card;
    }

    /// <summary>A round green mark with an icon on it, as a card's worn mark.</summary>
    private static GameObject IconBadge(Transform parent, string name, string icon, Vector2 position)
    {
        var go = Image(parent, name, "ui/button_round_green", position, new Vector2(40, 42));
        Image(go.transform, "Icon", icon, Vector2.Zero, new Vector2(26, 26), preserveAspect: true);
        return go;
    }

    /// <summary>A balance on the top bar: a dark pill with the currency's icon and its figure.</summary>
    public static Text Balance(Transform parent, string name, string icon, Vector2 position, float width = 170f)
    {
        var pill = Box(parent, name, position, new Vector2(width, 56), ShopLooks.Pill);
        if (icon != null) Image(pill.transform, "Icon", icon, new Vector2(-width / 2f + 30, 0), new Vector2(40, 40), preserveAspect: true);
        float left = icon != null ? 56 : 16;
        return Label(pill.transform, "Value", "0", new Vector2(left / 2f, 0), new Vector2(width - left - 16, 40), ShopLooks.Counter).GetComponent<Text>();
    }

    /// <summary>A row of stars: the first <paramref name="lit"/> shown of <paramref name="count"/> made.</summary>
    public static GameObject[] Stars(Transform parent, string name, Vector2 position, int count, float size = 34f)
    {
        var row = Group(parent, name, position);
        var stars = new GameObject[count];
        for (int i = 0; i < count; i++)
            stars[i] = Image(row.transform, "Star " + (i + 1), ShopLooks.Star, new Vector2((i - (count - 1) / 2f) * (size + 4), 0), new Vector2(size, size), preserveAspect: true);
        return stars;
    }

    /// <summary>Shows or hides a piece only when that changes something, so a screen can call it every frame.</summary>
    public static void Show(GameObject piece, bool shown)
    {
        if (piece != null && piece.activeSelf != shown) piece.SetActive(shown);
    }

    /// <summary>Sets a text only when it differs, so a screen can call it every frame without laying the text out again.</summary>
    public static void Set(Text text, string value)
    {
        value ??= "";
        if (text != null && text.text != value) text.text = value;
    }
}
