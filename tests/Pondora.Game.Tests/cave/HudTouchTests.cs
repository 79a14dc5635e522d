/*
 * Sends touches into a started run and judges from the duck's height whether the run took them.
 * Each test notes the duck's height on the floor, gets a widget's screen point from
 * HudTestWorld.ScreenCentre, feeds the touch in at the current frame and compares the height 0.3
 * seconds later.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

/// <summary>The run's touch goes to the HUD's widgets first: a press the canvas takes never makes the duck jump.</summary>
public class HudTouchTests
{
    [Theory]
    [InlineData("Top Right/Pause", false)]
    [InlineData("Top Right/Sound", false)]
    [InlineData("Top Left/CoinPlate", true)]
    // With no jetpack held its offer stands unseen: it must not eat the press.
    [InlineData("Bottom Left/jetpackButton", true)]
    [InlineData(null, true)]
    public void A_press_held_on_a_hud_button_leaves_the_duck_on_the_floor_and_one_elsewhere_lifts_it(string widget, bool lifts)
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        float floorY = cave.player.position.Y;
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        // Without a widget the press lands near the middle of the screen, the plain case in which
        // the duck has to rise.
        var at = widget == null ? new Vector2(640, 300) : HudTestWorld.ScreenCentre(gui.transform.Find(widget).gameObject);

        t.Input.Press(t.FrameNow, at.X, at.Y);
        t.RunSeconds(0.3f);

        // Half a unit separates a real jump from small movement on the floor; both outcomes go
        // through the same comparison.
        Assert.Equal(lifts, cave.player.position.Y > floorY + 0.5f);
    }

    [Fact]
    public void A_tap_on_the_sound_button_flips_the_sound_and_is_not_a_touch_of_the_run()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        float floorY = cave.player.position.Y;
        bool before = SoundControl.sfxOnOff;
        var sound = HudTestWorld.ScreenCentre(cave.UI is CaveGUIControl gui ? gui.transform.Find("Top Right/Sound").gameObject : null);

        t.Input.Tap(t.FrameNow, sound.X, sound.Y);
        t.RunSeconds(0.3f);

        // Compared with the value read beforehand, so the test does not depend on whether sound
        // starts on or off.
        Assert.NotEqual(before, SoundControl.sfxOnOff);
        Assert.True(cave.player.position.Y < floorY + 0.2f, "the tap also made the duck jump");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    [InlineData(1280, 800)]
    public void In_a_wider_or_taller_window_the_hud_keeps_to_the_screens_edges_and_its_buttons_still_take_the_press(int width, int height)
    {
        using var t = new CaveControlTestWorld();
        // The size is set before the run loads, so the HUD is laid out for this window from the
        // start.
        t.World.ScreenWidth = width;
        t.World.ScreenHeight = height;
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        float floorY = cave.player.position.Y;
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);

        // The pause button 60 pixels in from the top right corner, the coins' plate 160 in from the left.
        var pause = HudTestWorld.ScreenCentre(gui.transform.Find("Top Right/Pause").gameObject);
        // Screen points count from the bottom left: in a 1680x720 window the button's centre is
        // expected at (1620, 660), in a 1280x800 one at (1220, 740).
        Assert.Equal(new Vector2(width - 60, height - 60), pause, new NearVector(1f));
        var coins = HudTestWorld.ScreenCentre(gui.transform.Find("Top Left/CoinPlate").gameObject);
        Assert.Equal(new Vector2(160, height - 55), coins, new NearVector(1f));

        t.Input.Press(t.FrameNow, pause.X, pause.Y);
        t.RunSeconds(0.3f);
        Assert.True(cave.player.position.Y < floorY + 0.2f, "the press on the pause button made the duck jump");
    }

    private sealed class NearVector(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code, so
        /// one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
