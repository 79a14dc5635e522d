/*
 * Plays whole purchases through the shop and compares the player's data, the panel and the save
 * after each one. A test sets money and levels in the static Data fields, opens a shop, selects an
 * entry and calls Pay, Equip or PlayMinigame, whose ShopResult tells whether the step went
 * through. Money, ownership and what the duck wears have to change together, or not at all when a
 * payment is refused or cannot be saved. Reload reads the save again, so assertions after it cover
 * what was stored and not what was still in memory.
 */
using Shop;

namespace Pondora.Game.Tests.Shops;

/// <summary>Buying, upgrading and wearing, as a scripted player does it, and what the save keeps.</summary>
public class ShopPurchaseTests
{
    [Fact]
    public void A_gadget_is_bought_at_its_price_then_upgraded_to_its_maximum_and_it_survives_a_restart()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        var shop = t.Open(ShopMain.ShopkindList.gadget);
        var wings = ShopTestWorld.Entry(shop, CaveGadgets.TinyWings);
        // The upgrade record holds prices as text with a currency letter at the end. The expected
        // prices are taken from it, with the last character cut off, so a change to the table does
        // not break the test.
        var upgrades = ShopCatalogue.Table(ShopCatalogue.GadgetUpgrades).Record(CaveGadgets.TinyWings);

        wings.SelectItem();
        Assert.Equal(ItemButton.PaymentAttribute.payList.buy, wings.payment.payKind);
        Assert.Equal((true, false, false, false), (shop.panel.buyButton, shop.panel.upgradeButton, shop.panel.playButton, shop.panel.equipButton));
        Assert.Equal("2000", wings.textPrice);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal(1_000_000 - 2000, global::Data.userData.coins);

        // Payment refreshes the selected entry by itself, so the same object now offers level 2
        // without another tap.
        Assert.Equal(ItemButton.PaymentAttribute.payList.upgrade, wings.payment.payKind);
        Assert.Equal(upgrades["LV2"][..^1], wings.textPrice);
        Assert.True(shop.panel.upgradeButton);
        Assert.Equal("Level 1/10", shop.panel.levelText);
        // The loop stops at the first payment that is not done. That could also mean the money ran
        // out, so the level check that follows is what proves the maximum was reached.
        while (shop.Pay() == ShopResult.done) { }

        Assert.Equal(10, global::Data.itemData.gadget[CaveGadgets.TinyWings]);
        Assert.True(wings.img_max);
        Assert.Equal("", wings.textPrice);
        Assert.False(wings.img_priceFrame);
        Assert.False(shop.panel.upgradeButton);
        // The purchase counts as level 1 and costs 2000. Range(2, 9) covers levels 2 to 10, so LV1
        // is not added a second time.
        int spent = 2000 + Enumerable.Range(2, 9).Sum(l => int.Parse(upgrades["LV" + l][..^1]));
        Assert.Equal(1_000_000 - spent, global::Data.userData.coins);

        t.Reload();
        Assert.Equal(10, global::Data.itemData.gadget[CaveGadgets.TinyWings]);
        Assert.Equal(1_000_000 - spent, global::Data.userData.coins);
    }

    [Fact]
    public void Too_little_money_is_refused_with_its_message_and_changes_nothing()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 100;
        var shop = t.Open(ShopMain.ShopkindList.gadget);
        var wings = ShopTestWorld.Entry(shop, CaveGadgets.TinyWings);
        wings.SelectItem();

        Assert.Equal(ItemButton.ConditionList.notEnough, wings.condition.conditionKind);
        Assert.Equal(0.3f, wings.alpha);
        Assert.Equal("Level 0/10", shop.panel.levelText);
        Assert.False(shop.panel.buyButton);
        // Paying with 100 coins for an item of 2000 is refused even when the hidden button is
        // bypassed, and this attempt puts the message on the panel.
        Assert.Equal(ShopResult.notAllowed, shop.Pay());
        Assert.Equal(Condition.NotEnoughCoins, shop.panel.message);
        Assert.Equal(100, global::Data.userData.coins);
        Assert.Equal(0, global::Data.itemData.gadget[CaveGadgets.TinyWings]);

        // Money that runs out between the tap and the payment is refused by the bank just the same.
        global::Data.userData.coins = 5000;
        // Refreshing with 5000 coins makes the entry payable. The coins then drop without another
        // refresh, so the entry's condition is out of date and the payment has to check the
        // balance itself.
        wings.Refresh();
        global::Data.userData.coins = 100;
        shop.costs = 2000;
        // Any result except done is accepted, because the rule tested here is that the 100 coins
        // stay untouched.
        Assert.NotEqual(ShopResult.done, shop.Pay());
        Assert.Equal(100, global::Data.userData.coins);
    }

    [Fact]
    public void A_purchase_that_cannot_be_saved_takes_no_money_and_gives_nothing()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 10_000;
        // Saving first gives a stored text to compare with, so the failed purchase can be checked
        // in the save as well as in memory.
        global::Data.Save();
        string storedBefore = Prefs.GetString(global::Data.UserDataKey);
        var shop = t.Open(ShopMain.ShopkindList.gadget);
        ShopTestWorld.Entry(shop, CaveGadgets.TinyWings).SelectItem();

        // From here writes to the store fail. The payment must leave coins and gadget as they
        // were, since a change kept only in memory would disagree with the save.
        t.Store.failing = true;
        Assert.Equal(ShopResult.saveFailed, shop.Pay());
        Assert.Equal(10_000, global::Data.userData.coins);
        Assert.Equal(0, global::Data.itemData.gadget[CaveGadgets.TinyWings]);
        Assert.Equal(storedBefore, Prefs.GetString(global::Data.UserDataKey));
        Assert.Equal(ShopTransaction.SaveFailedMessage, shop.panel.message);
        Assert.Contains(t.LogLines, l => l.Contains("could not be saved") && l.Contains("No space left"));

        t.Store.failing = false;
        // The same selection can be paid again once the store works, and 2000 coins are taken once
        // in total.
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal(8_000, global::Data.userData.coins);
    }

    [Fact]
    public void A_hat_replaces_the_hair_a_shirt_leaves_the_pattern_and_both_are_owned_after_a_restart()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.gems = 10_000;
        // High levels and plenty of money keep most requirements out of the way, so the search
        // below can find an entry with no open condition.
        global::Data.userData.duckLV = global::Data.userData.iqLV = 200;
        // Hair and pattern start at values other than 0. Otherwise the test could not tell a
        // cleared part from one that was never set.
        global::Data.duckData.hair = 3;
        global::Data.duckData.texture = 4;
        var shop = t.Open(ShopMain.ShopkindList.fashion);
        var hat = shop.entries.First(e => !e.unequipMode && e.condition.conditionKind == ItemButton.ConditionList.non);
        hat.SelectItem();
        // Selecting changes the preview, and the duck's own data follows with the payment.
        Assert.Equal(hat.ID, shop.preview.hat);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal((hat.ID, 0), (global::Data.duckData.hat, global::Data.duckData.hair));
        Assert.True(hat.img_owned && hat.img_equip);
        Assert.True(shop.panel.equipButton);

        shop.TopbarSelect("shirt");
        var shirt = shop.entries.First(e => !e.unequipMode && e.condition.conditionKind == ItemButton.ConditionList.non);
        shirt.SelectItem();
        Assert.Equal(ShopResult.done, shop.Pay());
        // The shirt is worn over pattern 4, which stays. The opposite order differs, as choosing a
        // pattern in the salon takes the shirt off.
        Assert.Equal((shirt.ID, 4), (global::Data.duckData.costume, global::Data.duckData.texture));

        t.Reload();
        Assert.Equal(1, global::Data.itemData.hat[hat.ID]);
        Assert.Equal(1, global::Data.itemData.costume[shirt.ID]);
        Assert.Equal(shirt.ID, global::Data.duckData.costume);
    }

    [Fact]
    public void The_salon_writes_parts_with_the_chosen_colour_and_its_unequip_entry_clears_hair_and_hat()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.duckLV = 200;
        global::Data.duckData.costume = 5;
        global::Data.duckData.hat = 2;
        var shop = t.Open(ShopMain.ShopkindList.salon);

        // The colour table can still be replaced after opening, because the colour list is built
        // when its tab is selected.
        t.Table("Shop/Item_Salon_Color", "<Info ID=\"1\"><Texts><name>Red</name><currency>free</currency><color>255,0,0</color></Texts></Info>");
        shop.TopbarSelect("color");
        var red = ShopTestWorld.Entry(shop, 1);
        red.SelectItem();
        red.GetColorPlate();
        // Colour parts are given from 0 to 255 and stored from 0 to 1, so 255,0,0 becomes 1, 0, 0
        // with full opacity.
        Assert.Equal(new Color(1f, 0f, 0f, 1f), NewColorPopup.selectColor);

        shop.TopbarSelect("pattern");
        var pattern = shop.entries.First(e => !e.unequipMode && e.condition.conditionKind is ItemButton.ConditionList.non or ItemButton.ConditionList.owned);
        pattern.SelectItem();
        // The first usable pattern may already be owned, and then it is equipped instead of paid
        // for. Both ways must write the chosen red and set costume 5 to 0.
        Assert.Equal(ShopResult.done, pattern.condition.conditionKind == ItemButton.ConditionList.owned ? shop.Equip() : shop.Pay());
        Assert.Equal((pattern.ID, 0), (global::Data.duckData.texture, global::Data.duckData.costume));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), global::Data.duckData.texturecolor);

        shop.TopbarSelect("hair");
        Assert.True(shop.entries[0].unequipMode);
        // The first entry takes the part off as soon as it is selected. It clears hat 2 along with
        // the hair, since the two share the duck's head.
        shop.entries[0].SelectItem();
        Assert.Equal((0, 0), (global::Data.duckData.hair, global::Data.duckData.hat));
    }

    [Fact]
    public void Every_shop_visit_gives_the_tool_specialist_and_the_first_gadget_shop_visit_the_slingshot()
    {
        using var t = new ShopTestWorld();
        // The level starts at 7, so finding 1 shows that opening a shop writes the value even when
        // the gadget is already there.
        global::Data.itemData.gadget[CaveGadgets.ToolSpecialist] = 7;
        var shop = t.Open(ShopMain.ShopkindList.pet);
        Assert.Equal(1, global::Data.itemData.gadget[CaveGadgets.ToolSpecialist]);
        Assert.False(shop.panel.slingshotPopup);

        shop = t.Open(ShopMain.ShopkindList.gadget);
        Assert.True(shop.panel.slingshotPopup);
        Assert.Equal(ShopResult.done, shop.CloseSlingshotPopup());
        Assert.False(shop.panel.slingshotPopup);
        t.Reload();
        Assert.Equal(1, global::Data.itemData.gadget[CaveGadgets.SlingShot]);
        // The popup depends on owning the slingshot, so it stays away on the next visit, even
        // after a restart.
        Assert.False(t.Open(ShopMain.ShopkindList.gadget).panel.slingshotPopup);
    }

    [Fact]
    public void A_backpack_is_bought_worn_shows_its_tier_stars_and_the_unequip_entry_takes_it_off()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.gems = 10_000;
        global::Data.userData.duckLV = 200;
        var shop = t.Open(ShopMain.ShopkindList.geniuslab);
        var pack = shop.entries.First(e => !e.unequipMode && e.condition.conditionKind == ItemButton.ConditionList.non);
        pack.SelectItem();
        Assert.Equal(ShopTable.Int(pack.info, "backpackTier", 0, ""), shop.panel.tierStars);
        Assert.True(shop.panel.previewDuck);
        Assert.Equal(pack.ID, shop.preview.backpack);
        Assert.Equal(ShopResult.done, shop.Pay());
        Assert.Equal((1, pack.ID), (global::Data.itemData.backpack[pack.ID], global::Data.duckData.backpack));
        Assert.True(pack.img_owned && pack.img_equip);

        // Taking the backpack off sets the worn id to 0 but keeps the owned count at 1, so it can
        // be worn again without paying.
        shop.entries[0].SelectItem();
        Assert.Equal(0, global::Data.duckData.backpack);
        t.Reload();
        Assert.Equal((1, 0), (global::Data.itemData.backpack[pack.ID], global::Data.duckData.backpack));
    }

    [Fact]
    public void An_arcade_game_is_paid_for_when_it_starts()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.iqLV = 100;
        var shop = t.Open(ShopMain.ShopkindList.arcademachine);
        // A game priced in coins is needed, because the test checks the coin balance after the
        // start.
        var game = shop.entries.First(e => e.condition.conditionKind == ItemButton.ConditionList.non && e.payment.currency == "coin");
        string scene = "Minigame" + game.ID;
        // The scene must be registered before the game starts, as a game without one is refused
        // and not charged.
        t.World.Scenes.Registry.Register(scene, _ => { });
        game.SelectItem();
        Assert.Equal(ShopResult.done, shop.PlayMinigame());
        Assert.Equal(1_000_000 - game.payment.costs, global::Data.userData.coins);
        Assert.Equal((game.payment.costs, game.ID.ToString()), (ShopMain.arcadePrice, ShopMain.arcadeID));
        // The scene change takes effect when a frame runs, so the active scene is checked after
        // one frame.
        t.World.RunFrames(1);
        Assert.Equal(scene, t.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_arcade_game_without_a_scene_is_not_paid_for()
    {
        using var t = new ShopTestWorld();
        global::Data.userData.coins = 1_000_000;
        global::Data.userData.iqLV = 100;
        var shop = t.Open(ShopMain.ShopkindList.arcademachine);
        // A game the arcade has not built: no scene answers to its name.
        var game = shop.entries.First(e => e.condition.conditionKind == ItemButton.ConditionList.non);
        t.World.Scenes.Registry.Unregister("Minigame" + game.ID);
        game.SelectItem();
        // The panel still offers to play, so the missing scene is noticed by PlayMinigame, before
        // any coins are taken.
        Assert.True(shop.panel.playButton);
        Assert.Equal(ShopResult.notAllowed, shop.PlayMinigame());
        Assert.Equal(1_000_000, global::Data.userData.coins);
    }
}
