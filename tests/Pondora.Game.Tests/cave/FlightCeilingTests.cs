namespace Pondora.Game.Tests.Cave;

public class FlightCeilingTests
{
    /// <summary>Where the HUD's top bar ends, in pixels from the top of the 720-pixel frame.</summary>
    private const float HudBottom = 150f;

    /// <summary>
    /// Climbs as high as each form can for a few seconds and follows the top of the duck's picture on
    /// screen: it comes right up to the HUD bar and never under it.
    /// </summary>
    [Theory]
    [InlineData(CaveControl.UnsuitName)]
    [InlineData(CaveControl.FireBirdName)]
    [InlineData(CaveControl.WindRiderName)]
    public void The_duck_flies_up_to_the_HUD_bar_and_not_under_it(string form)
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        if (form != CaveControl.UnsuitName)
        {
            cave.currentsuit = form;
            cave.CurrentSuit.BuildSuit();
        }
        var camera = cave.viewCamera;
        float highest = float.MaxValue, lowestAllowed = HudBottom;
        int start = t.FrameNow;
        for (int f = 0; f < 240; f++)
        {
            int now = t.FrameNow;
            // Hold for the plain duck, flap for the fire bird, point at the top of the screen for the wind rider.
            if (f == 0 && form != CaveControl.FireBirdName) t.Input.Press(now, 640, 715);
            if (form == CaveControl.FireBirdName && f % 12 == 0) t.Input.Tap(now, 640, 715);
            cave.immortalTime = 3f;
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
            var suit = cave.CurrentSuit.transform.position;
            float top = camera.WorldToScreenTopLeft(new Vector3(suit.X, suit.Y + CaveControl.DuckTopAboveBody, 0f)).Y * 720f / camera.pixelHeight;
            highest = Math.Min(highest, top);
        }
        Assert.Equal(form, cave.currentsuit);
        Assert.InRange(highest, lowestAllowed - 3f, lowestAllowed + 40f);
    }
}
