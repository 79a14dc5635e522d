using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

/// <summary>The run's touch goes to the HUD's widgets first: a press the canvas takes never makes the duck jump.</summary>
public class HudTouchTests
{
    [Theory]
    [InlineData("Pause", false)]
    [InlineData("Sound", false)]
    [InlineData("CoinPlate", true)]
    [InlineData(null, true)]
    public void A_press_held_on_a_hud_button_leaves_the_duck_on_the_floor_and_one_elsewhere_lifts_it(string widget, bool lifts)
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        float floorY = cave.player.position.Y;
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        var at = widget == null ? new Vector2(640, 300) : HudTestWorld.ScreenCentre(gui.transform.Find(widget).gameObject);

        t.Input.Press(t.FrameNow, at.X, at.Y);
        t.RunSeconds(0.3f);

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
        var sound = HudTestWorld.ScreenCentre(cave.UI is CaveGUIControl gui ? gui.transform.Find("Sound").gameObject : null);

        t.Input.Tap(t.FrameNow, sound.X, sound.Y);
        t.RunSeconds(0.3f);

        Assert.NotEqual(before, SoundControl.sfxOnOff);
        Assert.True(cave.player.position.Y < floorY + 0.2f, "the tap also made the duck jump");
    }
}
