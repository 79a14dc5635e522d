namespace Pondora.Engine.Tests.UI;

/// <summary>A shop page as the game lays it out: a clipped, scrolling grid of item cards with icon, price and badge.</summary>
public class ShopGridTests
{
    private static readonly Texture Card = new("card.png", 48, 48), Icon = new("icon.png", 64, 64), Badge = new("badge.png", 32, 32);
    private const int Items = 69;

    private sealed class Page
    {
        public ScrollRect scroll;
        public RectTransform content;
        public readonly List<string> bought = new();
    }

    private static Page MakePage()
    {
        var page = new Page();
        var view = UIKit.Box("Grid", UIKit.MakeCanvas().transform, 1000, 500);
        view.With<Image>().color = Color.white.WithAlpha(0f);
        view.With<RectMask2D>();
        page.scroll = view.With<ScrollRect>();
        page.scroll.horizontal = false;
        page.content = UIKit.Box("Content", view.transform, 0, 500, anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        page.content.anchorMin = new Vector2(0, 1);
        page.content.anchorMax = new Vector2(1, 1);
        page.content.sizeDelta = new Vector2(0, 500);
        var grid = page.content.With<GridLayoutGroup>();
        grid.cellSize = new Vector2(180, 220);
        grid.spacing = new Vector2(20, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        grid.childAlignment = TextAnchor.UpperCenter;
        page.content.With<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        page.scroll.content = page.content;
        return page;
    }

    /// <summary>Takes every card off the page and lays out a fresh set, as a shop does when its tab or prices change.</summary>
    private static void Fill(Page page, int round)
    {
        foreach (var old in page.content.transform.children.ToArray())
        {
            old.gameObject.SetActive(false);
            GameObject.Destroy(old.gameObject);
        }
        for (int i = 0; i < Items; i++)
        {
            var card = UIKit.Box("Item " + i, page.content.transform, 180, 220);
            var back = card.With<Image>();
            back.sprite = Sprite.Create(Card);
            back.type = ImageType.Sliced;
            string id = $"{round}/{i}";
            card.With<Button>().onClick.AddListener(() => page.bought.Add(id));
            UIKit.Box("Icon", card.transform, 120, 120, pos: new Vector2(0, 30)).With<Image>().sprite = Sprite.Create(Icon);
            var price = UIKit.Box("Price", card.transform, 160, 40, pos: new Vector2(0, -80)).With<Text>();
            price.text = (100 + i * 25).ToString(System.Globalization.CultureInfo.InvariantCulture);
            price.alignment = TextAnchor.MiddleCenter;
            if (i % 4 == 0)
                UIKit.Box("Badge", card.transform, 50, 50, pos: new Vector2(70, 95)).With<Image>().sprite = Sprite.Create(Badge);
        }
    }

    /// <summary>What each card draws, in draw order: its item number and which of its pieces.</summary>
    private static List<string> Pieces(DrawList list)
    {
        var seen = new List<string>();
        foreach (var c in list.Commands)
        {
            if (c.kind == DrawKind.Text) seen.Add("price " + c.text);
            else if (c.texture == Card) seen.Add("card");
            else if (c.texture == Icon) seen.Add("icon");
            else if (c.texture == Badge) seen.Add("badge");
        }
        return seen;
    }

    [Fact]
    public void Rebuilding_a_69_item_page_a_thousand_times_keeps_its_draw_order_and_leaves_nothing_behind()
    {
        using var w = GameWorld.CreateForTests(input: ScriptedInput.Parse("2003 tap 240 500\n2006 tap 640 100\n2009 tap 640 120"));
        var page = MakePage();
        Fill(page, 0);
        w.Step();
        var ui = w.GetSystem<UISystem>();
        int objects = w.LiveObjectCount, behaviours = w.ActiveBehaviourCount;
        var first = Pieces(UIKit.Draw(w));
        // Each card draws its plate, then its icon, price and badge over it, and the cards follow in item order.
        // Only what reaches into the view draws: the first two rows whole, of the third the top edges of the
        // plates and the badge that sticks up from item 12; the rest lies wholly outside the mask.
        var expected = new List<string>();
        for (int i = 0; i < 15; i++)
        {
            expected.Add("card");
            if (i < 10) expected.AddRange(new[] { "icon", "price " + (100 + i * 25) });
            if (i % 4 == 0) expected.Add("badge");
        }
        Assert.Equal(expected, first);

        for (int round = 1; round <= 1000; round++)
        {
            Fill(page, round);
            w.Step();
            Assert.Equal(objects, w.LiveObjectCount);
        }
        Assert.Equal(behaviours, w.ActiveBehaviourCount);
        Assert.Equal(Items, ui.Selectables.Count);
        Assert.Equal(first, Pieces(UIKit.Draw(w)));

        // A tap picks the card drawn there, from the newest page; the third row's cards reach below the view,
        // and a tap on their clipped part goes to nothing.
        while (w.Clock.frameCount < 2011) w.Step();
        Assert.Equal(new[] { "1000/0", "1000/12" }, page.bought);
    }

    [Fact]
    public void Keys_walk_the_grid_and_the_list_scrolls_to_keep_the_focused_card_in_view()
    {
        var keys = Enumerable.Range(0, 4).Select(i => $"{2 + 2 * i} keytap DownArrow").Append("12 keytap RightArrow").Append("14 keytap Return");
        keys = keys.Concat(Enumerable.Range(0, 3).Select(i => $"{16 + 2 * i} keytap UpArrow"));
        using var w = GameWorld.CreateForTests(input: ScriptedInput.Parse(string.Join("\n", keys)));
        var page = MakePage();
        Fill(page, 0);
        w.Step();
        var ui = w.GetSystem<UISystem>();
        ui.focusRing.padding = 12f;
        var nav = ui.Navigator;
        var view = page.scroll.rectTransform.ScreenRect;
        // The card shows inside the view, and with it its ring, 12 out from it, where the list leaves room.
        bool Shows(Selectable s, float ring)
        {
            var r = s.rectTransform.ScreenRect;
            return r.y - ring >= view.y - 0.01f && r.yMax + ring <= view.yMax + 0.01f;
        }

        // The first press puts the ring on the first card; three more go down three rows, to a card that lay
        // wholly below the view, and the list follows.
        w.RunFrames(8);
        Assert.Equal("Item 15", nav.focused.gameObject.name);
        Assert.True(Shows(nav.focused, ring: 12f));
        w.RunFrames(6);
        Assert.Equal(new[] { "0/16" }, page.bought);
        w.RunFrames(6);
        Assert.Equal("Item 1", nav.focused.gameObject.name);
        Assert.True(Shows(nav.focused, ring: 0f)); // the first row sits at the list's very top
        Assert.Equal(1f, page.scroll.verticalNormalizedPosition, 2);
    }
}
