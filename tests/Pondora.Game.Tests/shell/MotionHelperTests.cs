/*
 * Checks the motion of Animate, UIMovement and UIRealtimeMove by running a set number of frames
 * and comparing the object's local position or rotation. The expected values rest on 60 frames to
 * the second. Each test takes its world and object from WorldWithObject and disposes the world
 * itself through the discard-like variable.
 */
namespace Pondora.Game.Tests.Shell;

public class MotionHelperTests
{
    /// <summary>
    /// The world is created before the object, so that the object belongs to it; the caller must
    /// dispose the world.
    /// </summary>
    private static (ShellTestWorld, GameObject) WorldWithObject()
    {
        var w = new ShellTestWorld();
        var go = new GameObject("Piece");
        return (w, go);
    }

    [Fact]
    public void Once_at_speed_two_reaches_the_end_after_half_a_second_and_holds()
    {
        var (w, go) = WorldWithObject();
        using var _ = w;
        var a = go.AddComponent<Animate>();
        a.playMode = Animate.PlayModes.once;
        a.speed = 2f;
        a.animateXAxis = true;
        a.XPosition = 4f;
        w.World.RunFrames(15);
        // At speed 2 the move takes half a second, or 30 frames, so 15 frames bring it halfway to
        // 4, near 2.
        Assert.InRange(go.transform.localPosition.X, 1.9f, 2.1f);
        w.World.RunFrames(15);
        Assert.Equal(4f, go.transform.localPosition.X, 3);
        w.World.RunFrames(30);
        Assert.Equal(4f, go.transform.localPosition.X, 3);
        // Arriving does not end playback: the component still reports playing while it holds the
        // end position.
        Assert.True(a.isPlaying);
    }

    [Fact]
    public void Bounce_swings_back_every_half_second()
    {
        var (w, go) = WorldWithObject();
        using var _ = w;
        var a = go.AddComponent<Animate>();
        a.playMode = Animate.PlayModes.bounce;
        a.speed = 2f;
        a.animateYAxis = true;
        a.yPosition = 1f;
        w.World.RunFrames(30);
        Assert.Equal(1f, go.transform.localPosition.Y, 2);
        w.World.RunFrames(30);
        Assert.Equal(0f, go.transform.localPosition.Y, 1);
    }

    [Fact]
    public void A_configured_start_rotation_snaps_at_once_and_turns_back()
    {
        var (w, go) = WorldWithObject();
        using var _ = w;
        go.transform.localRotation = 10f;
        var a = go.AddComponent<Animate>();
        a.animateRotation = true;
        a.rotationToSet = Animate.Positions.start;
        a.rotation = 90f;
        a.speed = 1f;
        w.World.Step();
        // Turning from 90 back to 10 in one second is 80 degrees over 60 frames, about 1.3 a
        // frame, so one step leaves roughly 88.7.
        Assert.InRange(go.transform.localRotation, 88f, 90f);
        w.World.RunFrames(70);
        Assert.Equal(10f, go.transform.localRotation, 2);
    }

    [Fact]
    public void Panel_closed_then_opened_before_arriving_turns_back_from_where_it_is()
    {
        var (w, go) = WorldWithObject();
        using var _ = w;
        var m = go.AddComponent<UIMovement>();
        m.offerClosePos = new Vector2(0, -8);
        w.World.Step();
        m.Close();
        w.World.RunFrames(3);
        float y = go.transform.localPosition.Y;
        // The range proves that the panel has left 0 when it is reopened; the next check then
        // needs just one frame to show the turn.
        Assert.InRange(y, -8f, -0.5f);
        m.Open();
        w.World.Step();
        Assert.True(go.transform.localPosition.Y > y);
        w.World.RunFrames(120);
        Assert.Equal(0f, go.transform.localPosition.Y, 2);
    }

    [Fact]
    public void Realtime_glide_eases_out_and_arrives()
    {
        var (w, go) = WorldWithObject();
        using var _ = w;
        // Scaled time stands still here, so the glide can only arrive by running on unscaled time.
        Time.timeScale = 0f;
        var g = go.AddComponent<UIRealtimeMove>();
        g.to = new Vector3(5, 0, 0);
        g.startTime = Time.unscaledTime;
        g.journeyLength = 5f;
        g.speed = 5f;
        w.World.RunFrames(10);
        // A length of 5 at speed 5 lasts one second; after 10 frames the object is moving but
        // short of the end, and 70 frames are past it.
        Assert.InRange(go.transform.localPosition.X, 0.5f, 4.99f);
        w.World.RunFrames(60);
        Assert.Equal(5f, go.transform.localPosition.X, 3);
        Time.timeScale = 1f;
    }
}
