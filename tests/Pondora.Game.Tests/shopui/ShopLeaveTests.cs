using Pondora.Game.Tests.Shell;
using Shop;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>The way out of a shop stays open whenever it is asked for.</summary>
public class ShopLeaveTests
{
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.None)] // the Exit button
    public void Back_pressed_while_the_panel_that_brought_the_player_in_still_slides_is_not_lost(KeyCode key)
    {
        var input = new LiveInput();
        var store = new MemorySettingsStore();
        store.SetString(TownShowLevel.TutorialKey, "pass");
        using var w = new ShellTestWorld(store, input);
        w.Start(SceneNames.Town);
        w.RunUntilScene(SceneNames.Town);
        w.World.RunFrames(5);

        w.World.Services.GetOrAdd<ShopRoute>().Open(ShopMain.ShopkindList.fashion);
        w.RunUntilScene(SceneNames.Shop);
        Assert.True(Transition.isTransitioning, "the panel has already gone; the case needs it still sliding");
        // Pressed at once, while the panel slides out: too early to act on, and the next press must still work.
        Press(w, input, key);
        w.World.RunFrames(60);
        Press(w, input, key);
        w.RunUntilScene(SceneNames.Town, 300);
    }

    private static void Press(ShellTestWorld w, LiveInput input, KeyCode key)
    {
        if (key == KeyCode.None) w.Tap(GameObject.FindObjectOfType<ShopScreen>().exit);
        else input.PressKey(w.World, key);
    }
}
