/*
 * Checks the shop's data from two sides. The first tests read the shipped tables through
 * ShopCatalogue and opened shops, and compare names, ids, prices and pet tiers across them. The
 * later ones feed in damaged XML or records and expect a log line that names the fault, with the
 * shop still opening and the bad items kept from sale. A final theory checks how the grid is
 * padded. Each test works in its own ShopTestWorld, which supplies the tables and collects the log
 * lines.
 */
using Shop;

namespace Pondora.Game.Tests.Shops;

/// <summary>The shipped shop tables agree with each other, and a damaged one is named and left out.</summary>
public class ShopTableTests
{
    /// <summary>
    /// Rows with the category non belong to shops opened without choosing a tab. The salon and
    /// fashion rows name the tab to select first.
    /// </summary>
    public static TheoryData<ShopMain.ShopkindList, ShopMain.ShopCategoryList> Lists => new()
    {
        { ShopMain.ShopkindList.gadget, ShopMain.ShopCategoryList.non },
        { ShopMain.ShopkindList.conveniencestore, ShopMain.ShopCategoryList.non },
        { ShopMain.ShopkindList.pet, ShopMain.ShopCategoryList.non },
        { ShopMain.ShopkindList.geniuslab, ShopMain.ShopCategoryList.non },
        { ShopMain.ShopkindList.arcademachine, ShopMain.ShopCategoryList.non },
        { ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.eye },
        { ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.hair },
        { ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.pattern },
        { ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.color },
        { ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.hat },
        { ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.shirt },
    };

    /// <summary>
    /// The last value picks the list of designs in the test below, where anything other than hats
    /// or shirts is read as patterns. A new kind of look needs its own case there.
    /// </summary>
    public static TheoryData<ShopMain.ShopkindList, ShopMain.ShopCategoryList, string> Looks => new()
    {
        { ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.hat, "hats" },
        { ShopMain.ShopkindList.fashion, ShopMain.ShopCategoryList.shirt, "shirts" },
        { ShopMain.ShopkindList.salon, ShopMain.ShopCategoryList.pattern, "patterns" },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_look_is_named_after_the_design_its_picture_is_drawn_as(ShopMain.ShopkindList kind, ShopMain.ShopCategoryList category, string list)
    {
        var designs = list switch { "hats" => ArtGen.Duck.FashionDesigns.Hats, "shirts" => ArtGen.Duck.FashionDesigns.Shirts, _ => ArtGen.Duck.FashionDesigns.Patterns };
        using var t = new ShopTestWorld();
        var shop = t.Open(kind);
        // Tab names are the category names as text, so renaming a member of the enum also changes
        // what is passed here.
        shop.TopbarSelect(category.ToString());
        var table = shop.allItemData;
        var ids = table.ItemIds();
        Assert.Equal(69, ids.Count);
        // FamilyOf turns an item id into an index into the designs, and the name must contain that
        // design's word in any letter case. Mismatches are gathered as readable lines, so one
        // failure lists all of them.
        var wrong = ids.Select(id => (id, name: ShopTable.Text(table.Record(id), "name"), design: designs[ArtGen.Duck.FashionDesigns.FamilyOf(id, designs.Length)]))
            .Where(x => !x.name.Contains(x.design, StringComparison.OrdinalIgnoreCase))
            .Select(x => $"{x.id} \"{x.name}\" is drawn as {x.design}").ToList();
        Assert.Empty(wrong);
        // Items can share a design, so containing its word is not enough. The full names must
        // differ as well.
        Assert.Equal(ids.Count, ids.Select(id => ShopTable.Text(table.Record(id), "name")).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_shop_lists_each_item_of_its_table_once_and_every_entry_can_be_sold(ShopMain.ShopkindList kind, ShopMain.ShopCategoryList category)
    {
        using var t = new ShopTestWorld();
        var shop = t.Open(kind);
        if (category != ShopMain.ShopCategoryList.non) shop.TopbarSelect(category.ToString());
        // Unequip entries are left out because they have no record in the item table and would
        // upset the comparison of ids.
        var listed = shop.entries.Where(e => !e.unequipMode).Select(e => e.ID).ToList();
        var table = shop.allItemData;

        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Every item is on the shelf; the gadget shop leaves out only the tool specialist, which every player has.
        var missing = table.ItemIds().Except(listed).ToList();
        Assert.Equal(kind == ShopMain.ShopkindList.gadget ? new List<int> { CaveGadgets.ToolSpecialist } : new List<int>(), missing);
        // An entry with a fault is still listed, so counting ids would not reveal it. Broken must
        // be null and the log must be free of table complaints.
        Assert.All(shop.entries, e => Assert.Null(e.Broken));
        Assert.DoesNotContain(t.LogLines, l => l.Contains("shop table"));
        Assert.False(string.IsNullOrEmpty(shop.Welcome(kind)));
        // Here the unequip entry does count, since it takes a place in the grid like the items do.
        Assert.Equal(0, (shop.entries.Count + shop.dummyCount) % 3);
    }

    [Fact]
    public void Buying_prices_match_the_first_upgrade_price_and_pet_tiers_climb_to_the_last_level()
    {
        using var t = new ShopTestWorld();
        foreach (var (items, upgrades) in new[] { ("Shop/Item_Gadget", ShopCatalogue.GadgetUpgrades), ("Shop/Item_Pet", ShopCatalogue.PetUpgrades) })
        {
            var table = ShopCatalogue.Table(items);
            var prices = ShopCatalogue.Table(upgrades);
            foreach (int id in table.ItemIds())
            {
                var item = table.Record(id);
                // Upgrade prices carry their currency as a last letter, so an item costing 500
                // coins must have 500c as its LV1. The two tables repeat this price and have to be
                // changed together.
                string letter = ShopTable.Text(item, "currency") == "gem" ? "g" : "c";
                Assert.Equal(ShopTable.Text(item, "costs") + letter, prices.Record(id)["LV1"]);
            }
        }
        var pets = ShopCatalogue.Table(ShopCatalogue.PetUpgrades);
        foreach (var (key, attributes) in pets.attributes)
        {
            // The number after the word tier is sorted as a number, so a tier10 would follow tier9
            // and not tier1.
            var tops = attributes.Where(a => a.Key.StartsWith("tier")).OrderBy(a => int.Parse(a.Key[4..])).Select(a => int.Parse(a.Value)).ToList();
            Assert.True(tops.Count >= 2, $"pet {key} has {tops.Count} tiers");
            // Sorting and removing repeats must change nothing, which means the tops strictly
            // rise. 10, 30 passes, while 30, 10 and 10, 10 fail.
            Assert.Equal(tops.OrderBy(x => x).Distinct(), tops);
            // The record holds one price per level, so its count is the highest level. A top above
            // it would promise levels without a price, and one below it would leave paid levels
            // outside the tiers.
            Assert.Equal(pets.Record(key).Count, tops[^1]);
        }
    }

    [Fact]
    public void The_first_gadget_costs_about_one_run_and_the_last_levels_are_far_away()
    {
        // What a run brings home (see the figures at the top of the gadget price table).
        const int coinsPerRun = 3500;
        using var t = new ShopTestWorld();
        var shop = t.Open(ShopMain.ShopkindList.gadget);
        var coinPrices = shop.entries.Where(e => e.payment.currency == "coin").Select(e => e.payment.costs).ToList();
        // Free items are left out before taking the minimum, as a price of 0 would hide how much
        // the cheapest paid gadget costs.
        Assert.InRange(coinPrices.Where(p => p > 0).Min(), 1, coinsPerRun);
        var upgrades = ShopCatalogue.Table(ShopCatalogue.GadgetUpgrades);
        // Prices in gems are skipped because they cannot be compared with coins per run. The
        // remaining sum must exceed 500 runs of 3500, which is 1750000 coins.
        long allCoins = upgrades.records.Values.SelectMany(r => r.Values).Where(v => v.EndsWith('c')).Sum(v => long.Parse(v[..^1]));
        Assert.True(allCoins > 500L * coinsPerRun, $"every gadget level costs only {allCoins} coins");
    }

    [Fact]
    public void A_table_with_a_key_twice_reads_as_empty_and_says_which()
    {
        using var t = new ShopTestWorld();
        var table = ShopTable.Parse("<Infos><Info ID=\"1\"><Texts/></Info><Info ID=\"1\"><Texts/></Info></Infos>", "Shop/Broken");
        // A repeated key empties the whole table instead of keeping one of the two records. Text
        // that is not XML ends the same way, with a log line and no exception.
        Assert.Equal(0, table.Count);
        Assert.Contains(t.LogLines, l => l.Contains("shop table \"Shop/Broken\" has the key \"1\" twice"));
        Assert.Equal(0, ShopTable.Parse("<Infos><Info", "Shop/NotXml").Count);
        Assert.Contains(t.LogLines, l => l.Contains("\"Shop/NotXml\" is not valid XML"));
    }

    [Fact]
    public void Damaged_entries_are_shown_dimmed_never_sold_and_bad_list_entries_are_skipped()
    {
        using var t = new ShopTestWorld();
        // Each record carries its own fault: item 2 lacks an upgrade record, 3 has an unreadable
        // price, 4 has an unknown currency and x has no numeric id. Item 1 can be bought, but its
        // second level has an unreadable price.
        t.Table("Shop/Item_Gadget", """
            <Info ID="1"><Texts><name>Fine</name><currency>coin</currency><costs>10</costs></Texts></Info>
            <Info ID="2"><Texts><name>No upgrades</name><currency>coin</currency><costs>10</costs></Texts></Info>
            <Info ID="3"><Texts><name>Odd price</name><currency>coin</currency><costs>lots</costs></Texts></Info>
            <Info ID="4"><Texts><name>Odd money</name><currency>shells</currency><costs>10</costs></Texts></Info>
            <Info ID="x"><Texts><name>No id</name></Texts></Info>
            """);
        t.Table(ShopCatalogue.GadgetUpgrades, """
            <Info ID="1"><Texts><LV1>10c</LV1><LV2>abc</LV2></Texts></Info>
            <Info ID="3"><Texts><LV1>10c</LV1></Texts></Info>
            <Info ID="4"><Texts><LV1>10c</LV1></Texts></Info>
            """);
        // The order mixes valid ids with an empty part, a word, a 0 and two ids that have no item.
        // Dropping those leaves 1, 2, 3, 4 in the given order.
        t.Table(ShopMain.SortTable, "<Info ID=\"1\"><Texts><gadget>1,,2,zz,3,0,4,5,99</gadget></Texts></Info>");
        global::Data.userData.coins = 1000;
        var shop = t.Open(ShopMain.ShopkindList.gadget);

        Assert.Equal(new[] { 1, 2, 3, 4 }, shop.entries.Select(e => e.ID));
        Assert.Contains(t.LogLines, l => l.Contains("\"zz\"") && l.Contains("not an item id"));
        Assert.Contains(t.LogLines, l => l.Contains("record \"x\" is not an item id"));
        Assert.Contains(t.LogLines, l => l.Contains("has no record for item 2"));
        Assert.Contains(t.LogLines, l => l.Contains("item 3: costs \"lots\" is not a whole number"));
        Assert.Contains(t.LogLines, l => l.Contains("item 4: currency \"shells\""));

        foreach (int id in new[] { 2, 3, 4 })
        {
            var entry = ShopTestWorld.Entry(shop, id);
            entry.SelectItem();
            // The damaged items stay visible but dimmed, and Pay refuses them although 1000 coins
            // would cover a price of 10.
            Assert.NotNull(entry.Broken);
            Assert.Equal(0.3f, entry.alpha);
            Assert.False(shop.panel.buyButton);
            Assert.Equal(ShopResult.notAllowed, shop.Pay());
        }
        // Level 1 is bought; the next price cannot be read, so the upgrade is never sold.
        var fine = ShopTestWorld.Entry(shop, 1);
        fine.SelectItem();
        Assert.Equal(ShopResult.done, shop.Pay());
        // After the purchase the entry looks at LV2, whose text abc is no price, so the item
        // becomes broken although it is owned. The coins stay at 990 and the level at 1.
        fine.Refresh();
        Assert.NotNull(fine.Broken);
        Assert.Equal(ShopResult.notAllowed, shop.Pay());
        Assert.Equal(990, global::Data.userData.coins);
        Assert.Equal(1, global::Data.itemData.gadget[1]);
    }

    /// <summary>
    /// An empty list still gets one full row of 3 fillers, 4 items need 2 more, and 6 need none.
    /// The geniuslab adds its unequip entry, so 2 items already make a row of 3.
    /// </summary>
    [Theory]
    [InlineData(ShopMain.ShopkindList.cashshop, 0, 3)]
    [InlineData(ShopMain.ShopkindList.gadget, 4, 2)]
    [InlineData(ShopMain.ShopkindList.gadget, 6, 0)]
    [InlineData(ShopMain.ShopkindList.geniuslab, 2, 0)]
    public void The_grid_is_filled_to_whole_rows_of_three(ShopMain.ShopkindList kind, int listed, int fillers)
    {
        using var t = new ShopTestWorld();
        var shop = t.Open(kind);
        // The ids are passed straight to SetItemPanel, so the number of listed items does not
        // depend on the shipped sort table.
        shop.SetItemPanel(shop.ItemTable(), Enumerable.Range(1, listed).Select(i => i.ToString()).ToList());
        Assert.Equal(fillers, shop.dummyCount);
    }
}
