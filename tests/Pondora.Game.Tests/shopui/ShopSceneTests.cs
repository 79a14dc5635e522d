/*
 * Opens the shop scene and compares what is on screen with the shop's entries and the save. The
 * first test goes through the demo scenes and checks sign, cards and pictures; the next two play a
 * gadget purchase with its upgrade and a hat purchase through to a reload. The last class swaps a
 * table in the catalogue cache for one with a broken row, to show that such a row costs the player
 * nothing and leaves its neighbour on sale.
 */
using Shop;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>The "Shop" scene as a player sees it: every kind and tab opens, and its cards follow the shop's order.</summary>
public class ShopSceneTests
{
    /// <summary>
    /// One test case per demo scene name, so a scene added to ShopDemoScenes is covered without a
    /// change here.
    /// </summary>
    public static TheoryData<string> DemoScenes => new(ShopDemoScenes.Names());

    [Theory]
    [MemberData(nameof(DemoScenes))]
    public void Every_kind_and_tab_opens_with_its_cards_in_the_shops_order_and_every_picture_there(string scene)
    {
        using var t = new ShopUiWorld();
        var screen = t.OpenDemo(scene);
        var shop = screen.shop;
        // Problems while opening show up only as log lines, so the captured log is searched for
        // them before the screen is examined.
        Assert.DoesNotContain(t.LogLines, l => l.Contains("missing") || l.StartsWith("error"));
        Assert.Equal(ShopKeepers.Sign(shop, screen.openedAs), Kit.GetText(screen.sign));
        // Only the cash shop may come without a grid; it has no item cards to compare, so its case
        // ends here.
        if (screen.grid == null)
        {
            Assert.Equal(ShopMain.ShopkindList.cashshop, shop.kind);
            return;
        }
        var shown = screen.grid.cards.Where(c => c.gameObject.activeSelf).ToList();
        // Cards without an entry are fillers and are left out; the rest must match the shop's
        // entries one for one and in the same order.
        Assert.Equal(shop.entries, shown.Where(c => c.entry != null).Select(c => c.entry));
        // Fillers complete the last row. If a row held 4 cards, 10 entries would need 2 fillers to
        // reach 12.
        Assert.Equal(0, shown.Count % ShopGrid.Columns);
        // Without this, an empty shop would pass the comparison above and the picture check below.
        Assert.NotEmpty(shop.entries);
        foreach (var card in shown.Where(c => c.entry != null))
            Assert.NotNull(card.icon.sprite);
    }

    [Fact]
    public void A_gadget_is_bought_and_upgraded_with_taps_and_too_little_money_is_refused_with_its_message()
    {
        using var t = new ShopUiWorld();
        t.Open(ShopMain.ShopkindList.gadget, coins: 2500);
        int wings = CaveGadgets.TinyWings;
        // The first visit's free slingshot comes first.
        Assert.True(t.Shown("Slingshot Gift"));
        // The gift has to be taken before the shop can be used; it puts the slingshot in the save
        // at level 1 without touching the coins.
        t.Tap(t.Find("Take It"));
        Assert.False(t.Shown("Slingshot Gift"));
        Assert.Equal(1, global::Data.itemData.gadget[CaveGadgets.SlingShot]);

        t.TapCard(wings);
        Assert.Equal("Tiny Wings", t.Text("Info/Title"));
        Assert.Equal("Buy 2,000", t.Text("Info/Buy"));
        t.Tap(t.Find("Info/Buy"));
        // 2500 - 2000 leaves 500, which is also what makes the first upgrade unaffordable further
        // down.
        Assert.Equal(500, global::Data.userData.coins);
        Assert.Equal(1, global::Data.itemData.gadget[wings]);
        Assert.Equal("Level 1/10", t.Text("Info/Condition"));
        var table = ((GadgetCatalogue)GameServices.gadgets).table;
        // For an owned gadget the brief sets the current level's record beside the next one's,
        // here levels 1 and 2.
        Assert.Equal(table.Record(wings, 1).Brief() + "  >  " + table.Record(wings, 2).Brief(), t.Text("Info/Brief"));
        Assert.Equal("500", t.Text("Coins/Value"));

        // The upgrade is beyond the purse: its button is greyed, and pressing it says why.
        Assert.True(t.Shown("Info/Upgrade"));
        Assert.False(t.Shown("Info/Buy"));
        Assert.Equal("", t.Text("Info/Message"));
        t.Tap(t.Find("Info/Upgrade"));
        Assert.Equal(Condition.NotEnoughCoins, t.Text("Info/Message"));
        // A refused upgrade must change neither the purse nor the level.
        Assert.Equal(500, global::Data.userData.coins);
        Assert.Equal(1, global::Data.itemData.gadget[wings]);

        global::Data.userData.coins = 100_000;
        t.W.World.Step();
        // The price is read before the tap, because afterwards the button offers the following
        // level.
        string price = t.Text("Info/Upgrade");
        t.Tap(t.Find("Info/Upgrade"));
        Assert.Equal(2, global::Data.itemData.gadget[wings]);
        // Takes the number out of the label: "Upgrade 1,234" would give 1234 once the word and the
        // thousands comma are removed.
        Assert.Equal(100_000 - int.Parse(price["Upgrade ".Length..].Replace(",", "")), global::Data.userData.coins);

        ShopUiWorld.Reload();
        Assert.Equal(2, global::Data.itemData.gadget[wings]);
        Assert.Equal(1, global::Data.itemData.gadget[CaveGadgets.SlingShot]);
    }

    [Fact]
    public void A_hat_is_tried_on_the_preview_duck_bought_and_worn_and_the_look_survives_a_reload()
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(ShopMain.ShopkindList.fashion, coins: 5000);
        var preview = screen.previewDuck.GetComponent<DuckFigureView>().duck.GetComponent<DuckSpriteManagement>();
        const int hat = 5;
        Assert.Equal(0, global::Data.duckData.hat);
        t.TapCard(hat);
        Assert.True(screen.previewDuck.activeInHierarchy);
        Assert.Equal(hat, preview.setHat);
        // The hat being tried on replaces the hair on the preview, so hair stays at 0.
        Assert.Equal(0, preview.setHair);
        Assert.Equal(0, global::Data.duckData.hat); // only tried on

        t.Tap(t.Find("Info/Buy"));
        Assert.Equal(hat, global::Data.duckData.hat);
        // Owning and wearing are saved apart: itemData.hat marks the hat as owned, duckData.hat
        // names the one on the duck.
        Assert.Equal(1, global::Data.itemData.hat[hat]);
        Assert.True(t.Card(hat).wornMark.activeSelf);
        Assert.False(t.Shown("Info/Equip")); // worn already

        // Another tab puts the preview back on the player's own duck.
        t.Tap(t.Find("Tab shirt"));
        Assert.Equal(ShopMain.ShopCategoryList.shirt, t.Shop.categoryShop);
        // The grid reuses its card objects between tabs, so inactive cards and fillers are skipped
        // when comparing with the new entries.
        Assert.Equal(t.Shop.entries, screen.grid.cards.Where(c => c.entry != null && c.gameObject.activeSelf).Select(c => c.entry));
        // -1 means that nothing is being tried on in that place, unlike 0, which stands for no
        // hat.
        Assert.Equal(-1, t.Shop.preview.hat);

        ShopUiWorld.Reload();
        Assert.Equal(hat, global::Data.duckData.hat);
        Assert.Equal(0, global::Data.duckData.hair);
        Assert.Equal(1, global::Data.itemData.hat[hat]);
    }
}

/// <summary>A shop table with broken rows: the screen shows them as not available and sells nothing from them.</summary>
public class ShopBadTableScreenTests
{
    /// <summary>
    /// Two ways a row can be unsellable: a cost that is not a number, and a currency the shop does
    /// not know.
    /// </summary>
    [Theory]
    [InlineData("<currency>coin</currency><costs>abc</costs>")]
    [InlineData("<currency>diamonds</currency><costs>500</costs>")]
    public void A_row_that_cannot_be_sold_shows_as_not_available_with_no_button_and_takes_no_money(string fields)
    {
        using var t = new ShopUiWorld();
        // The table must be in the cache before the shop is opened, since the entries are built
        // from it then.
        t.W.World.Services.GetOrAdd<ShopCatalogue.Cache>().tables["Shop/Item_Gadget"] = ShopTable.Parse(
            "<Infos><Info ID=\"1\"><Texts><name>Tiny Wings</name>" + fields + "</Texts></Info>"
            + "<Info ID=\"2\"><Texts><name>iDowsing</name><currency>coin</currency><costs>100</costs></Texts></Info></Infos>", "Shop/Item_Gadget");
        t.Open(ShopMain.ShopkindList.gadget, coins: 1000);
        t.Tap(t.Find("Take It"));
        var broken = t.Card(1);
        Assert.Equal("Not available", Kit.GetText(broken.state.gameObject));
        Assert.False(broken.price.gameObject.activeSelf);
        // The log has to name both the table and the item, so that the broken row can be found.
        Assert.Contains(t.LogLines, l => l.Contains("Shop/Item_Gadget") && l.Contains("item 1"));

        t.TapCard(1);
        Assert.Equal("Not available at the moment.", t.Text("Info/Condition"));
        Assert.False(t.Shown("Info/Buy"));
        Assert.False(t.Shown("Info/Upgrade"));
        Assert.Equal(1000, global::Data.userData.coins);

        // The good row next to it still sells.
        t.TapCard(2);
        t.Tap(t.Find("Info/Buy"));
        // The good row costs 100, so 1000 becomes 900: the broken row before it took nothing and
        // did not stop the sale.
        Assert.Equal(900, global::Data.userData.coins);
    }
}
