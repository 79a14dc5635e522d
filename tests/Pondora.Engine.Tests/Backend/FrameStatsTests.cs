using Pondora.Engine.MonoGame;

namespace Pondora.Engine.Tests.Backend;

public class FrameStatsTests
{
    [Theory]
    // The median and the 99th percentile by nearest rank: one stall in a hundred frames is the p99 and the max.
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 3, 3)]
    [InlineData(new double[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 40 }, 1, 2, 40)]
    [InlineData(new double[0], 0, 0, 0)]
    public void Distribution_gives_median_p99_and_max(double[] values, double p50, double p99, double max)
    {
        Assert.Equal((p50, p99, max), FrameStats.Distribution(values));
    }

    [Fact]
    public void Frames_are_counted_from_the_first_presented_one_and_logic_speed_is_game_time_over_step_time()
    {
        var stats = new FrameStats();
        for (int i = 0; i < 5; i++)
        {
            stats.BeginStep();
            Thread.SpinWait(2000);
            stats.EndStep(1.0 / 60);
            stats.FramePresented();
        }
        Assert.Equal(5, stats.StepsRecorded);
        Assert.Equal(4, stats.FramesRecorded);
        Assert.True(stats.LogicSpeed > 0);
        var lines = stats.Lines().ToList();
        Assert.Contains(lines, l => l.StartsWith("timing frame p50 ") && l.EndsWith(" ms over 4 frames"));
        Assert.Contains(lines, l => l.StartsWith("timing alloc p50 "));
    }

    [Fact]
    public void A_screenshot_taken_inside_a_frame_is_left_out_of_its_bytes_and_collections()
    {
        var stats = new FrameStats();
        stats.FramePresented();
        byte[] picture = null;
        // The frame of the game allocates a little; the camera a lot, and sets off a full collection.
        var own = new byte[64];
        stats.BeginCapture();
        picture = new byte[200_000];
        GC.Collect();
        stats.EndCapture();
        stats.FramePresented();
        var bytes = stats.AllocatedPerFrame[0];
        Assert.InRange(bytes, 64, 10_000);
        Assert.Equal(0, stats.CollectionsInPlay(2));
        // Without the capture marks the same work counts against the frame.
        var bare = new FrameStats();
        bare.FramePresented();
        picture = new byte[200_000];
        GC.Collect();
        bare.FramePresented();
        Assert.True(bare.AllocatedPerFrame[0] >= 200_000);
        Assert.True(bare.CollectionsInPlay(2) >= 1);
        GC.KeepAlive(own);
        GC.KeepAlive(picture);
    }
}
