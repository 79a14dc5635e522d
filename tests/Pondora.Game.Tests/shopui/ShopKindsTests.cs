/*
 * Buys something in the salon, pet nest, corner store, genius lab and arcade through taps on cards
 * and buttons, checking the purse, the item data and the screen after the steps. The tests follow
 * one pattern: open a shop with a set number of coins, raise the player's level where the test
 * sets one, choose a card, then press a button of the Info panel. Where a purchase is meant to
 * last, the save is reloaded and compared again. Levels and gems are written straight into
 * Data.userData after opening, so the open shop has to follow changes in the save.
 */
using Shop;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>A scripted player in each specialty shop, tapping as a player does; what it buys survives a reload.</summary>
public class ShopKindsTests
{
    [Fact]
    public void In_the_salon_an_eye_is_tried_on_in_the_colour_picked_then_paid_for_and_worn()
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(ShopMain.ShopkindList.salon, coins: 1000);
        global::Data.userData.duckLV = 2;
        // The duck in the preview keeps its own look, apart from Data.duckData; the test tells
        // trying on from wearing by comparing the two.
        var preview = screen.previewDuck.GetComponent<DuckFigureView>().duck.GetComponent<DuckSpriteManagement>();
        t.TapCard(7);
        Assert.True(t.Shown("Colour Plate"));
        t.Tap(t.Find("Colour #4D96FF"));
        t.W.World.Step();
        Assert.Equal((7, Color.FromHex("#4D96FF")), (preview.setEye, preview.setColorEye));
        Assert.Equal(1, global::Data.duckData.eye); // only tried on so far

        Assert.Equal("Buy 300", t.Text("Info/Buy"));
        t.Tap(t.Find("Info/Buy"));
        // The eye costs 300, so 1000 coins become 700. Only this payment moves the eye and its
        // colour into the duck's save.
        Assert.Equal(700, global::Data.userData.coins);
        ShopUiWorld.Reload();
        Assert.Equal((7, Color.FromHex("#4D96FF")), (global::Data.duckData.eye, global::Data.duckData.eyecolor));
    }

    [Fact]
    public void In_the_pet_nest_a_pet_is_bought_trained_with_its_level_up_and_evolved_for_gems()
    {
        using var t = new ShopUiWorld();
        t.Open(ShopMain.ShopkindList.pet, coins: 1_000_000);
        t.TapCard(1);
        t.Tap(t.Find("Info/Buy"));
        // The pet's number in itemData is its level: buying sets it to 1 and training adds one.
        Assert.Equal(1, global::Data.itemData.pet[1]);
        Assert.False(t.Shown("Pet Level Up")); // buying shows no level-up
        Assert.Contains("Level 1 / 10", t.Text("Info/Body"));

        Assert.True(t.Shown("Info/Train"));
        Assert.False(t.Shown("Info/Evolve"));
        t.Tap(t.Find("Info/Train"));
        Assert.Equal(2, global::Data.itemData.pet[1]);
        Assert.True(t.Shown("Pet Level Up"));
        // 130 frames are enough for the level-up display to close by itself.
        t.W.World.RunFrames(130);
        Assert.False(t.Shown("Pet Level Up"));

        // At the top of its first tier the next step is an evolution.
        while (global::Data.itemData.pet[1] < 10) t.Tap(t.Find("Info/Train"));
        // At level 10 Evolve takes the place of Train, so the loop above must stop there or its
        // next tap would look for a button that is no longer shown.
        Assert.True(t.Shown("Info/Evolve"));
        Assert.False(t.Shown("Info/Train"));
        // Evolving is paid in gems: without them the button says why.
        t.Tap(t.Find("Info/Evolve"));
        Assert.Equal(Condition.NotEnoughGems, t.Text("Info/Message"));
        // A refused evolution must leave the level where it was.
        Assert.Equal(10, global::Data.itemData.pet[1]);
        global::Data.userData.gems = 20;
        // Gives the shop a frame to see the new gems before the button is pressed.
        t.W.World.Step();
        t.Tap(t.Find("Info/Evolve"));
        // The evolution costs 15 gems: 20 - 15 = 5. It also raises the level from 10 to 11, which
        // is the start of the second tier.
        Assert.Equal(5, global::Data.userData.gems);
        Assert.Equal(11, global::Data.itemData.pet[1]);
        Assert.Equal(2, t.Shop.petPanel.myTire);
        // The evolved pet has its own picture, on its card and on the level-up.
        Assert.Same(Resources.LoadSprite("icons/shop/pet/pet1_tier2"), t.Card(1).icon.sprite);
        Assert.Same(Resources.LoadSprite("icons/shop/pet/pet1_tier2"), t.Find("Pet Level Up/Pet").GetComponent<Image>().sprite);
        ShopUiWorld.Reload();
        Assert.Equal(11, global::Data.itemData.pet[1]);
    }

    [Fact]
    public void The_corner_store_sells_a_jetpack_up_to_its_capacity()
    {
        using var t = new ShopUiWorld();
        t.Open(ShopMain.ShopkindList.conveniencestore, coins: 100_000);
        global::Data.userData.duckLV = 2;
        t.TapCard(1);
        for (int n = 1; n <= 5; n++)
        {
            t.Tap(t.Find("Info/Buy"));
            // Here the number in itemData is how many are held, one more after a purchase.
            Assert.Equal(n, global::Data.itemData.convenienceStore[1]);
        }
        Assert.Equal("You have 5/5 left", t.Text("Info/Condition"));
        Assert.False(t.Shown("Info/Buy"));
        Assert.Equal("MAX", Kit.GetText(t.Card(1).state.gameObject));
        // Five jetpacks at 1500 cost 7500, which leaves 92,500 coins.
        Assert.Equal(100_000 - 5 * 1500, global::Data.userData.coins);
        ShopUiWorld.Reload();
        Assert.Equal(5, global::Data.itemData.convenienceStore[1]);
    }

    [Fact]
    public void The_genius_lab_sells_a_backpack_the_preview_wears_and_takes_it_off_again()
    {
        using var t = new ShopUiWorld();
        var screen = t.Open(ShopMain.ShopkindList.geniuslab, coins: 5000);
        global::Data.userData.duckLV = 2;
        var preview = screen.previewDuck.GetComponent<DuckFigureView>().duck.GetComponent<DuckSpriteManagement>();
        t.TapCard(1);
        // Choosing the card is enough to put the backpack on the preview, before anything is paid.
        Assert.Equal(1, preview.setBackpack);
        Assert.True(screen.stars[0].activeSelf);
        t.Tap(t.Find("Info/Buy"));
        // Buying also puts the backpack on: the first number is the owned item's level, the second
        // the ID of the backpack worn.
        Assert.Equal((1, 1), (global::Data.itemData.backpack[1], global::Data.duckData.backpack));
        Assert.Equal(3000, global::Data.userData.coins);

        // The first card is the take-off entry, so it is reached by its place in the grid. Taking
        // off clears what is worn but keeps the item owned, hence (1, 0) after the reload.
        t.Tap(screen.grid.cards[0].face); // take off
        Assert.Equal(0, global::Data.duckData.backpack);
        ShopUiWorld.Reload();
        Assert.Equal((1, 0), (global::Data.itemData.backpack[1], global::Data.duckData.backpack));
    }

    [Fact]
    public void The_arcade_charges_a_play_as_its_game_starts_and_refuses_one_that_is_not_built()
    {
        using var t = new ShopUiWorld();
        t.Open(ShopMain.ShopkindList.arcademachine, coins: 1000);
        global::Data.userData.iqLV = 100;
        // The entries check their conditions as frames run, so a step is needed before
        // conditionKind reflects the new iqLV.
        t.W.World.Step();
        // An entry whose condition is non has nothing holding it back, so a refusal below can only
        // come from the missing scene.
        bool Open(ItemButton e) => e.condition.conditionKind == ItemButton.ConditionList.non;
        // Only while some game is still to be built is there one to refuse.
        if (t.Shop.entries.FirstOrDefault(e => Open(e) && !Scenes.IsRegistered("Minigame" + e.ID)) is { } missing)
        {
            t.TapCard(missing.ID);
            t.Tap(t.Find("Info/Play"));
            Assert.Equal("This game is not ready yet.", t.Text("Info/Message"));
            // The refusal has to come before the charge, so the purse is untouched.
            Assert.Equal(1000, global::Data.userData.coins);
        }

        // First throws when no open game has a registered scene, so the test needs at least one
        // built minigame.
        var built = t.Shop.entries.First(e => Open(e) && Scenes.IsRegistered("Minigame" + e.ID));
        t.TapCard(built.ID);
        // Choosing another game must clear the refusal left by the one before, if there was one.
        Assert.Equal("", t.Text("Info/Message"));
        t.Tap(t.Find("Info/Play"));
        // The price is gone right after the tap; the scene load is looked for only after three
        // more frames.
        Assert.Equal(1000 - built.costs, global::Data.userData.coins);
        t.W.World.RunFrames(3);
        Assert.Contains("Minigame" + built.ID, t.W.SceneLoads);
    }

    [Fact]
    public void The_corner_stores_rename_opens_the_name_panel_which_waits_for_its_name_and_keeps_it()
    {
        using var t = new ShopUiWorld();
        t.Open(ShopMain.ShopkindList.conveniencestore, coins: 6000);
        t.TapCard(ConvenienceStore.RenameService);
        t.Tap(t.Find("Info/Buy"));
        // The rename costs 5000 and is charged before a name is given, which is why Escape must
        // not close the panel.
        Assert.Equal(1000, global::Data.userData.coins);
        Assert.True(t.Shown("Name Panel"));
        Assert.Null(t.Find("Name Panel/Panel/Name Back")); // paid for: there is no way back without a name
        t.Key(KeyCode.Escape);
        Assert.True(t.Shown("Name Panel"));

        var field = t.Find("Name Panel/Panel/Name Field").GetComponent<InputField>();
        field.text = "Sir Quacks";
        // The step lets the panel see the typed name before OK is tapped.
        t.W.World.Step();
        t.Tap(t.Find("Name Panel/Panel/OK"));
        t.W.RunUntilScene(SceneNames.Town);
        ShopUiWorld.Reload();
        Assert.Equal("Sir Quacks", global::Data.duckData.name);
        // Giving the name costs nothing further: the purse still holds the 1000 left after buying
        // the service.
        Assert.Equal(1000, global::Data.userData.coins);
    }
}
