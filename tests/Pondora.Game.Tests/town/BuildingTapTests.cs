/*
 * Checks that a tap on a town building is not lost when it comes while the transition from the
 * last shop is still running.
 */
using Pondora.Game.Tests.Shell;
using Shop;

namespace Pondora.Game.Tests.Town;

public class BuildingTapTests
{
    [Fact]
    public void A_building_tapped_while_the_panel_that_brought_the_player_back_still_slides_opens_once_it_has_gone()
    {
        var store = new MemorySettingsStore();
        store.SetString(TownShowLevel.TutorialKey, "pass");
        using var w = new ShellTestWorld(store, new LiveInput());
        ShopMain.shopkind = ShopMain.ShopkindList.fashion;
        w.Start(SceneNames.Shop);
        w.RunUntilScene(SceneNames.Shop);
        w.World.RunFrames(30);

        GameObject.FindObjectOfType<ShopScreen>().Leave();
        w.RunUntilScene(SceneNames.Town);
        // Guards the test itself: without a running transition the tap would be an ordinary one
        // and prove nothing.
        Assert.True(Transition.isTransitioning, "the panel has already gone; the case needs it still sliding");
        GameObject.Find("Building Gadget").GetComponent<clickTown>().Tap();
        w.RunUntilScene(SceneNames.Shop, 300);
        // The visit began with fashion, so gadget shows that the tapped building opened and not
        // the former shop again.
        Assert.Equal(ShopMain.ShopkindList.gadget, ShopMain.shopkind);
    }
}
