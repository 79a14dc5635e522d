/*
 * Drives the shop through locks, free grants, capacity limits, pet tiers and the creation of a new
 * duck, and checks the entry, the panel and the player's data after each step. A test builds a
 * ShopTestWorld, swaps in small tables or sets the static Data fields where it needs them, and
 * then opens a shop. SelectItem puts an entry on the panel, and Pay, Equip or DuckCreation acts on
 * the current choice. Since the player's data is static and changed directly, an entry must be
 * selected or refreshed after such a change before its condition is checked. Reload comes before
 * the assertions about what was saved.
 */
using Shop;

namespace Pondora.Game.Tests.Shops;

/// <summary>What an entry shows and offers for the conditions of its item.</summary>
public class ShopConditionTests
{
    /// <summary>
    /// Works as a format template because its one pair of braces is the slot. The slot comes after
    /// the price, so a row can add requirement fields or a second price.
    /// </summary>
    private const string OneGadget = """<Info ID="1"><Texts><name>Wings</name><currency>coin</currency><costs>500</costs>{0}</Texts></Info>""";

    /// <summary>
    /// The first row pairs a level requirement with a price of 99999 against 1000 coins, so both a
    /// lock and a shortage apply. The expected kind shows that the requirement outranks the
    /// shortage. The other rows keep the affordable price of 500.
    /// </summary>
    public static TheoryData<string, ItemButton.ConditionList, string> Requirements => new()
    {
        { "<requestDuckLevel>5</requestDuckLevel><costs>99999</costs>", ItemButton.ConditionList.requestDuckLV, "Requires : Duck Level 5" },
        { "<requestIQLevel>3</requestIQLevel>", ItemButton.ConditionList.requestIQLV, "Requires : IQ Level 3" },
        { "<requestItem>2_3</requestItem>", ItemButton.ConditionList.requestItem, "Requires : Magnet" },
        { "<specialRequest>Found only in a golden chest</specialRequest>", ItemButton.ConditionList.specialRequest, "Found only in a golden chest" },
    };

    [Theory]
    [MemberData(nameof(Requirements))]
    public void A_requirement_locks_the_entry_with_its_mark_and_text(string fields, ItemButton.ConditionList kind, string text)
    {
        using var t = new ShopTestWorld();
        // Later fields win: the costs of a row replace the one before.
        t.Table("Shop/Item_Gadget", string.Format(OneGadget, fields).Replace("<costs>500</costs><requestDuckLevel>5</requestDuckLevel><costs>99999</costs>",
            "<requestDuckLevel>5</requestDuckLevel><costs>99999</costs>")
            + """<Info ID="2"><Texts><name>Magnet</name><currency>coin</currency><costs>1</costs></Texts></Info>""");
        // Magnet needs three levels here, because the requirement 2_3 is tested against a player
        // who owns it at level 2 and is therefore one level short.
        t.Table(ShopCatalogue.GadgetUpgrades, "<Info ID=\"1\"><Texts><LV1>500c</LV1></Texts></Info><Info ID=\"2\"><Texts><LV1>1c</LV1><LV2>1c</LV2><LV3>1c</LV3></Texts></Info>");
        t.Table(ShopMain.SortTable, "<Info ID=\"1\"><Texts><gadget>1,2</gadget></Texts></Info>");
        global::Data.userData.coins = 1000;
        global::Data.itemData.gadget[2] = 2;
        // The tables and the player's data must be in place by now, since opening the shop builds
        // the entries from them.
        var shop = t.Open(ShopMain.ShopkindList.gadget);
        var entry = ShopTestWorld.Entry(shop, 1);
        entry.SelectItem();

        Assert.Equal(kind, entry.condition.conditionKind);
        Assert.Equal(text, entry.requestText);
        // Comparing each mark with the kind also proves that the other marks stay off. The special
        // request row expects all three to be off and relies on its text alone.
        Assert.Equal(kind == ItemButton.ConditionList.requestDuckLV, entry.img_lvlock);
        Assert.Equal(kind == ItemButton.ConditionList.requestIQLV, entry.img_iqlock);
        Assert.Equal(kind == ItemButton.ConditionList.requestItem, entry.img_lock);
        if (entry.img_lvlock) Assert.Equal("Duck Level 5", entry.requestDuckLV);
        Assert.Equal(text, shop.panel.levelText);
        Assert.False(shop.panel.buyButton);
        // Pay is called although the buy button is hidden, so the refusal has to come from the
        // payment itself and not from the panel. The coins must still be 1000 afterwards.
        Assert.Equal(ShopResult.notAllowed, shop.Pay());
        Assert.Equal(1000, global::Data.userData.coins);
    }

    [Fact]
    public void A_special_hat_shows_its_silhouette_until_it_is_given_and_then_can_be_worn()
    {
        using var t = new ShopTestWorld();
        var shop = t.Open(ShopMain.ShopkindList.fashion);
        // The hat is found by its specialRequest field in the shipped table, so the test doesn't
        // depend on a fixed id.
        var special = shop.entries.First(e => !string.IsNullOrEmpty(ShopTable.Text(e.info, "specialRequest")));
        special.SelectItem();
        Assert.True(special.silhouetteIcon);
        Assert.Equal(ItemButton.ConditionList.specialRequest, special.condition.conditionKind);
        Assert.Equal(ShopTable.Text(special.info, "specialRequest"), shop.panel.notEnoughText);

        // The grant goes through the shared unlock service and not through the open shop. It also
        // has to set the notification state for this hat, whose key ends in the item id.
        Assert.True(GameServices.shopUnlock.UnlockItem("hat", special.ID));
        Assert.Equal(1, t.Notifications.states["5_5_" + special.ID]);
        // The grant was made outside the entry, so Refresh works out its condition again. The hat
        // is still selected, which is why the panel offers to equip it without another tap.
        special.Refresh();
        Assert.False(special.silhouetteIcon);
        Assert.True(special.img_owned);
        Assert.True(shop.panel.equipButton);
        Assert.Equal(ShopResult.done, shop.Equip());
        Assert.Equal(special.ID, global::Data.duckData.hat);
    }

    [Fact]
    public void The_free_grant_keeps_a_trained_pet_gives_nothing_for_other_parts_and_refuses_unknown_items()
    {
        using var t = new ShopTestWorld();
        // The number kept for a pet is its level, so writing a plain 1 on a repeated grant would
        // throw away eleven levels of training. Pet 4 is not owned yet and does start at 1.
        global::Data.itemData.pet[3] = 12;
        Assert.True(ShopMain.UnlockItem(ShopMain.ShopCategoryList.pet, 3));
        Assert.Equal(12, global::Data.itemData.pet[3]);
        Assert.True(ShopMain.UnlockItem(ShopMain.ShopCategoryList.pet, 4));
        Assert.Equal(1, global::Data.itemData.pet[4]);

        // A text copy of the whole hat list is compared afterwards, so a refused grant that wrote
        // to some other slot would be noticed too.
        var before = global::Data.IntValueToJson(global::Data.itemData.hat);
        Assert.False(ShopMain.UnlockItem(ShopMain.ShopCategoryList.eye, 2));
        Assert.False(ShopMain.UnlockItem(ShopMain.ShopCategoryList.hat, 999));
        Assert.Equal(before, global::Data.IntValueToJson(global::Data.itemData.hat));
        Assert.Contains(t.LogLines, l => l.Contains("there is no hat 999"));
        // The test itself has not saved anything, so the key can exist only if the grant wrote the
        // item data.
        Assert.True(Prefs.HasKey(global::Data.ItemDataKey));

        // The cave's chests give through the same grant.
        CaveControl.UnlockItem("shirt", 5, "chest");
        t.Reload();
        // Shirts are kept in the costume list, so the category name and the field name differ.
        // Reading after Reload shows that the chest's grant and both pets reached the save.
        Assert.Equal(1, global::Data.itemData.costume[5]);
        Assert.Equal((12, 1), (global::Data.itemData.pet[3], global::Data.itemData.pet[4]));
    }

    [Fact]
    public void The_convenience_store_sells_up_to_capacity_shows_no_shortfall_text_and_raises_a_level_by_one()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.gems = 1000;
        // The store's level service works the duck level out of the experience.
        global::Data.userData.titleExp = ExpLevelCurves.Duck().Evaluate(49) + 1f;
        global::Data.userData.arcadeExp = ExpLevelCurves.IQ().Evaluate(49) + 1f;
        var shop = t.Open(ShopMain.ShopkindList.conveniencestore);
        var mk2 = shop.entries.Single(e => e.convenienceStore.ID_item == (int)global::Data.ItemList.JetpackMKII);
        Assert.Equal(3, mk2.conClass.capacity);

        // Starting at 2 of 3 leaves room for exactly one purchase. The first payment fills the
        // stock to 3 and the second must be refused without raising the count.
        global::Data.itemData.convenienceStore[(int)global::Data.ItemList.JetpackMKII] = 2;
        mk2.SelectItem();
        Assert.Equal("You have 2/3 left", mk2.requestText);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal("You have 3/3 left", mk2.requestText);
        Assert.True(mk2.img_max);
        Assert.Equal(ShopResult.notAllowed, shop.Pay());
        Assert.Equal(3, global::Data.itemData.convenienceStore[(int)global::Data.ItemList.JetpackMKII]);

        // With both currencies at zero the jetpack is dimmed as too expensive, yet this shop must
        // leave the panel's shortage text off.
        global::Data.userData.coins = 0;
        global::Data.userData.gems = 0;
        var jet = shop.entries.Single(e => e.convenienceStore.ID_item == (int)global::Data.ItemList.Jetpack);
        jet.SelectItem();
        Assert.Equal(ItemButton.ConditionList.notEnough, jet.condition.conditionKind);
        Assert.Equal(0.3f, jet.alpha);
        Assert.False(shop.panel.notEnoughTextShown);

        global::Data.userData.coins = 1_000_000;
        global::Data.userData.gems = 1000;
        global::Data.userData.titleExp = 0f;
        var level = shop.entries.Single(e => e.convenienceStore.ID_item == ConvenienceStore.DuckLevelService);
        level.SelectItem();
        // The size of the level is read before paying, because the purchase changes the experience
        // it is worked out from.
        float size = level.convenienceStore.duckLvExp.ThisLevelSize;
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal(2, global::Data.userData.duckLV);
        // Experience started at 0 and grows by the size cut to a whole number, so a size of 12.7
        // would give 12. The double cast repeats that rounding.
        Assert.Equal((float)(int)size, global::Data.userData.titleExp);

        // Experience at the top of the curve must turn the service off, even though the player can
        // still pay for it.
        global::Data.userData.titleExp = level.convenienceStore.duckLvExp.graphMaxExp;
        level.Refresh();
        Assert.Equal(ItemButton.ConditionList.duckLevelMax, level.condition.conditionKind);
        Assert.Equal("Duck Level Max", level.requestText);
        Assert.Equal(ShopResult.notAllowed, shop.Pay());
    }

    [Fact]
    public void A_pet_trains_through_its_tier_evolves_at_the_top_and_is_captioned_by_tier()
    {
        using var t = new ShopTestWorld();
        // Level n costs ten times n, and the tiers end at levels 10 and 30. The different prices
        // per level let the final sum show which levels were charged.
        t.Table(ShopCatalogue.PetUpgrades, "<Info ID=\"1\" tier1=\"10\" tier2=\"30\"><Texts>"
            + string.Concat(Enumerable.Range(1, 30).Select(l => $"<LV{l}>{l * 10}c</LV{l}>")) + "</Texts></Info>");
        t.Table("Shop/Item_Pet", "<Info ID=\"1\"><Texts><name>Frog</name><currency>coin</currency><costs>100</costs><star>3</star>"
            + "<detail_tier1>A froglet.</detail_tier1><detail_tier2>A grand frog.</detail_tier2></Texts></Info>");
        t.Table(ShopMain.SortTable, "<Info ID=\"1\"><Texts><pet>1</pet></Texts></Info>");
        global::Data.userData.coins = 1_000_000;
        var shop = t.Open(ShopMain.ShopkindList.pet);
        var frog = ShopTestWorld.Entry(shop, 1);

        frog.SelectItem();
        Assert.True(shop.panel.buyButton);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.False(shop.petPanel.petUpgradeScene); // buying shows no level-up
        Assert.True(shop.panel.trainButton);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.True(shop.petPanel.petUpgradeScene);
        // The time goes slightly past the overlay's length, so the check does not depend on what
        // happens at the exact end.
        shop.petPanel.Advance(PetPanel.OverlaySeconds + 0.01f);
        Assert.False(shop.petPanel.petUpgradeScene);
        while (global::Data.itemData.pet[1] < 10) Assert.Equal(ShopResult.done, shop.Pay());

        // At level 10 the pet stands at the top of tier 1, so evolving replaces training. The next
        // Pay buys level 11 and moves it to tier 2, whose top is 30.
        Assert.True(shop.petPanel.evo);
        Assert.True(shop.panel.evolutionButton);
        Assert.False(shop.panel.trainButton);
        Assert.Equal((3, false), (shop.petPanel.stars, shop.petPanel.starMaster));
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal((2, 30, "Level 11 / 30"), (shop.petPanel.myTire, shop.petPanel.maxLV, shop.petPanel.petLVtxt));
        Assert.Equal("A grand frog.", shop.petPanel.detail);
        Assert.True(shop.petPanel.starMaster);
        Assert.True(shop.panel.trainButton);
        // Buying costs the item's 100 and not the 10 listed for LV1. Levels 2 to 11 then add 20 up
        // to 110, which is 650, so 999250 coins remain.
        Assert.Equal(1_000_000 - 100 - Enumerable.Range(2, 10).Sum(l => l * 10), global::Data.userData.coins);
    }

    [Fact]
    public void The_new_duck_flow_goes_from_eyes_to_hats_to_the_name_and_wears_each_choice_for_free()
    {
        using var t = new ShopTestWorld();
        var shop = t.Open(ShopMain.ShopkindList.duckCreation);
        // Opening the creation flow turns the current shop kind into the salon at its eye
        // category, so code that reads shopkind will not find duckCreation there.
        Assert.Equal(ShopMain.ShopkindList.salon, ShopMain.shopkind);
        Assert.Equal(ShopMain.ShopCategoryList.eye, shop.categoryShop);
        Assert.Equal(10, shop.entries.Count);
        Assert.False(shop.panel.exitButton);
        // Selecting is enough to wear a part during creation. No Pay or Equip follows, and the buy
        // button stays hidden.
        shop.entries[3].SelectItem();
        Assert.Equal(shop.entries[3].ID, global::Data.duckData.eye);
        Assert.False(shop.panel.buyButton);

        shop.DuckCreation(1);
        Assert.Equal(ShopMain.ShopkindList.fashion, ShopMain.shopkind);
        var hat = shop.entries.First(e => !e.unequipMode);
        hat.SelectItem();
        Assert.Equal(hat.ID, global::Data.duckData.hat);
        Assert.Equal(0, global::Data.userData.coins);

        shop.DuckCreation(1);
        Assert.True(shop.panel.addNamePanel);
        // Without a name the duck is refused, and the flow stays open so that a name can still be
        // set.
        Assert.Equal(ShopResult.notAllowed, shop.CreatDuck());
        shop.RandomName();
        Assert.Contains(shop.nameField, shop.duckNameRandom);
        Assert.Equal(115, shop.duckNameRandom.Length);
        shop.nameField = "Pip";
        Assert.Equal(ShopResult.done, shop.CreatDuck());
        t.Reload();
        Assert.Equal(("Pip", false), (global::Data.duckData.name, global::Data.duckData.nowCreate));
    }
}
