using MyInApp;
using Shop;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>The cash shop's sponsor card through the advert service, and the shop worked with keys alone.</summary>
public class ShopCashAndKeysTests
{
    [Fact]
    public void The_sponsor_card_shows_its_art_a_skip_pays_nothing_and_one_watched_to_the_end_pays_its_coins()
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(ShopMain.ShopkindList.cashshop);
        var service = (SponsorAdvertService)t.W.World.Services.Get<IAdvertService>();
        t.W.World.RunFrames(90); // the first card loads
        Assert.True(t.Shown("Cash Offers/Coin Offer/Ready"));
        Assert.Equal("6000 coins", t.Text("Cash Offers/Coin Offer/Reward"));

        t.Tap(screen.cash.coinOffer);
        Assert.NotNull(service.showing);
        Assert.True(t.Shown("Sponsor Card"));
        Assert.Same(Resources.LoadSprite(Kit.ShopLooks.SponsorCard + "town"), screen.cash.cardArt.sprite);
        t.Tap(t.Find("Sponsor Card/Panel/Skip"));
        Assert.Null(service.showing);
        Assert.False(t.Shown("Sponsor Card"));
        Assert.Equal(0, global::Data.userData.coins);
        Assert.Equal("0 / 5", t.Text("Cash Offers/Coin Offer/Count"));

        t.W.World.RunFrames(90);
        t.Tap(screen.cash.coinOffer);
        Assert.True(t.Shown("Sponsor Card"));
        // The card turns to the arcade's art part way through, and pays once it has run its time.
        t.W.World.RunFrames((int)(ShopCashPanel.SponsorSeconds * 60) + 5);
        Assert.Same(Resources.LoadSprite(Kit.ShopLooks.SponsorCard + "arcade"), screen.cash.cardArt.sprite);
        t.W.World.RunFrames((int)(service.cardSeconds * 60));
        Assert.False(t.Shown("Sponsor Card"));
        Assert.Equal(6000, global::Data.userData.coins);
        Assert.Equal("1 / 5", t.Text("Cash Offers/Coin Offer/Count"));
        Assert.Equal("7000 coins", t.Text("Cash Offers/Coin Offer/Reward"));
    }

    [Fact]
    public void Every_tab_card_and_button_is_reached_with_the_arrows_and_back_puts_down_the_item_then_leaves()
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(ShopMain.ShopkindList.fashion, coins: 5000);
        var navigator = t.W.World.GetSystem<UISystem>().Navigator;
        // Return on a card chooses it, as a tap does.
        var card = t.Card(5);
        navigator.Focus(card.face.GetComponent<Selectable>());
        t.Key(KeyCode.Return);
        Assert.True(card.entry.selected);
        var buy = t.Find("Info/Buy");
        Assert.True(buy.activeInHierarchy);

        // Walk the focus from every widget it reaches, each way, until nothing new turns up.
        var reached = new HashSet<GameObject> { card.face };
        var todo = new Queue<GameObject>(reached);
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var key in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow })
            {
                navigator.Focus(from.GetComponent<Selectable>());
                t.Key(key);
                var to = Kit.Focused();
                if (to != null && reached.Add(to)) todo.Enqueue(to);
            }
        }
        var cards = screen.grid.cards.Where(c => c.entry != null && c.gameObject.activeSelf).Select(c => c.face);
        Assert.All(cards, c => Assert.Contains(c, reached));
        Assert.All(new[] { "Tab hat", "Tab shirt", "Exit", "Info/Buy" }, n => Assert.Contains(t.Find(n), reached));

        navigator.Focus(buy.GetComponent<Selectable>());
        t.Key(KeyCode.Return);
        Assert.Equal(5, global::Data.duckData.hat);

        // Back: first the colour plate or item put down, then out of the shop.
        t.Key(KeyCode.Escape);
        Assert.Null(t.Shop.selectItemButton);
        Assert.Equal(SceneNames.Shop, t.W.Active);
        t.Key(KeyCode.Escape);
        t.W.RunUntilScene(SceneNames.Town);
    }

    private sealed class CountingAccountServer : IAccountServer
    {
        public int uploads;
        public void UploadSave() => uploads++;
    }

    [Theory]
    [InlineData(ShopMain.ShopkindList.cashshop, 1)]
    [InlineData(ShopMain.ShopkindList.fashion, 0)]
    public void Leaving_the_cash_shop_sends_the_save_to_the_cloud_once_and_other_shops_do_not(ShopMain.ShopkindList kind, int uploads)
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(kind);
        var server = new CountingAccountServer();
        t.W.World.Services.Set<IAccountServer>(server);
        t.Tap(screen.exit);
        // A second press while the way out is under way sends nothing more.
        if (screen.exit.activeInHierarchy) t.Tap(screen.exit);
        t.W.RunUntilScene(SceneNames.Town);
        Assert.Equal(uploads, server.uploads);
    }
}
