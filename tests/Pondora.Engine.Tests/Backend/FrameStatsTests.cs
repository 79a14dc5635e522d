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
}
