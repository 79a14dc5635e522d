using Shop;
using UI;
using Kit = UI.Ui;

/// <summary>
/// The shop's grid of cards, three across, in the shop's order. It keeps the cards it made and hands them the
/// entries of a new list (a tab change, the new-duck flow's next step), so switching tabs lays out no new widgets
/// once the longest page has been shown; the empty cells that square the last row are cards with no entry.
/// </summary>
public class ShopGrid : Behaviour
{
    public const int Columns = 3;
    public static readonly Vector2 CardSize = new(196, 214);

    public ScrollList list;
    public Action<ShopCard> onCard;
    public readonly List<ShopCard> cards = new();
    private readonly List<ItemButton> _shown = new();
    private int _dummies = -1;

    public static ShopGrid Build(Transform parent, Vector2 position, Vector2 size, Action<ShopCard> onCard)
    {
        var list = Kit.Grid(parent, "Items", position, size, CardSize, Columns, new Vector2(16, 16), padding: 16);
        var grid = list.gameObject.AddComponent<ShopGrid>();
        grid.list = list;
        grid.onCard = onCard;
        return grid;
    }

    /// <summary>Shows the shop's entries, rebinding the cards only when the list itself changed.</summary>
    public void Follow(ShopMain shop)
    {
        if (!SameList(shop)) Bind(shop);
        foreach (var c in cards)
            if (c.entry != null) c.Refresh();
    }

    private bool SameList(ShopMain shop)
    {
        if (_dummies != shop.dummyCount || _shown.Count != shop.entries.Count) return false;
        for (int i = 0; i < _shown.Count; i++)
            if (!ReferenceEquals(_shown[i], shop.entries[i])) return false;
        return true;
    }

    private void Bind(ShopMain shop)
    {
        _shown.Clear();
        _shown.AddRange(shop.entries);
        _dummies = shop.dummyCount;
        int needed = _shown.Count + _dummies;
        while (cards.Count < needed) cards.Add(Kit.ItemCard(list.content.transform, "Card " + (cards.Count + 1), CardSize, c => onCard?.Invoke(c)));
        for (int i = 0; i < cards.Count; i++)
        {
            Kit.Show(cards[i].gameObject, i < needed);
            if (i < needed) cards[i].Show(i < _shown.Count ? _shown[i] : null);
        }
        list.ScrollToStart();
    }

    /// <summary>The card showing an entry, or null.</summary>
    public ShopCard CardOf(ItemButton entry) => cards.FirstOrDefault(c => c.entry == entry && c.gameObject.activeSelf);

    /// <summary>The first card with an entry, where the keys start.</summary>
    public ShopCard First => cards.FirstOrDefault(c => c.entry != null && c.gameObject.activeSelf);
}
