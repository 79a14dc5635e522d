/*
 * Plays a first start from the main menu to the town in one pass and then reads the save back. The
 * steps depend on their order: the shop opens in duck creation mode at the eyes, Next leads to the
 * hat and then to the name panel, and OK there leaves for the town. What is chosen goes straight
 * into Data.duckData, and the preview duck is compared with it along the way.
 */
using Shop;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>A new player's way in: menu, opening, the shop's new-duck flow (eyes, hat, name), then the town.</summary>
public class NewDuckInShopTests
{
    [Fact]
    public void A_new_player_goes_from_the_menu_through_the_opening_and_the_shops_new_duck_flow_to_the_town()
    {
        using var t = new ShopUiWorld();
        t.W.Start();
        t.W.RunUntilScene(SceneNames.MainMenu);
        Kit.Click(t.Find("Play"));
        t.W.RunUntilScene(SceneNames.Cutscene);
        Kit.Click(t.Find("Skip"));
        t.W.RunUntilScene(SceneNames.Shop);
        // No BlackMask may be left before the taps begin; the assert fails if one is still there
        // when the limit of 300 runs out.
        Assert.True(t.W.World.RunUntil(() => GameObject.FindObjectsOfType<BlackMask>().Length == 0, 300));
        var screen = t.Screen;
        Assert.True(t.Shop.duckCreationMode);
        Assert.Equal(ShopMain.ShopCategoryList.eye, t.Shop.categoryShop);
        Assert.False(t.Shown("Exit")); // a duck must be made first
        Assert.False(t.Shown("Info/Back"));
        Assert.True(screen.previewDuck.activeInHierarchy);

        // Eyes: worn the moment they are chosen, in the colour then picked on the plate.
        t.TapCard(3);
        Assert.Equal(3, global::Data.duckData.eye);
        Assert.True(t.Shown("Colour Plate"));
        t.Tap(t.Find("Colour #FF6B6B"));
        Assert.False(t.Shown("Colour Plate"));
        Assert.Equal(Color.FromHex("#FF6B6B"), global::Data.duckData.eyecolor);
        // Fetched once and read again after the hat is chosen, so the preview has to update this
        // same component.
        var preview = screen.previewDuck.GetComponent<DuckFigureView>().duck.GetComponent<DuckSpriteManagement>();
        Assert.Equal(3, preview.setEye);

        t.Tap(t.Find("Info/Next"));
        Assert.Equal(ShopMain.ShopCategoryList.hat, t.Shop.categoryShop);
        Assert.True(t.Shown("Fashion Tabs"));
        t.TapCard(2);
        Assert.Equal(2, global::Data.duckData.hat);
        Assert.Equal(2, preview.setHat);
        // Back to the eyes and on again keeps the hat.
        t.Tap(t.Find("Info/Back"));
        Assert.Equal(ShopMain.ShopCategoryList.eye, t.Shop.categoryShop);
        t.Tap(t.Find("Info/Next"));
        // Two presses: the first goes from the eyes to the hat, the second from the hat to the
        // name panel.
        t.Tap(t.Find("Info/Next"));

        Assert.True(t.Shown("Name Panel"));
        var field = t.Find("Name Panel/Panel/Name Field").GetComponent<InputField>();
        field.text = "";
        // The step lets the panel notice the emptied field. OK stays on screen, dimmed to 0.3, so
        // it can still be tapped and must do nothing.
        t.W.World.Step();
        Assert.Equal(0.3f, Kit.GetAlpha(t.Find("Name Panel/Panel/OK")));
        t.Tap(t.Find("Name Panel/Panel/OK"));
        Assert.Equal(SceneNames.Shop, t.W.Active); // no name, no duck yet
        t.Tap(t.Find("Name Panel/Panel/Random Name"));
        // The name is random, so it is kept here to compare with the reloaded save.
        string name = field.text;
        Assert.Contains(name, t.Shop.duckNameRandom);
        Assert.Equal(1f, Kit.GetAlpha(t.Find("Name Panel/Panel/OK")));
        t.Tap(t.Find("Name Panel/Panel/OK"));
        t.W.RunUntilScene(SceneNames.Town);

        ShopUiWorld.Reload();
        var duck = global::Data.duckData;
        Assert.False(duck.nowCreate);
        Assert.Equal(name, duck.name);
        Assert.Equal((3, 2, 0), (duck.eye, duck.hat, duck.hair));
        Assert.Equal(Color.FromHex("#FF6B6B"), duck.eyecolor);
        Assert.Equal(DuckFigure.DefaultBody, duck.bodycolor);
    }
}
