using System.Text.RegularExpressions;

namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// The whole drawn frame of the game's own process (the world's step, the draw list, the renderer's sprite
/// batch, FontStashSharp's text, MonoGame's present and event poll) allocates nothing on a standing screen,
/// read from the program's own trace.
/// </summary>
public class DrawnFrameAllocationTests
{
    [Fact]
    public void The_main_menu_drawn_offscreen_allocates_nothing_on_its_frames_of_play()
    {
        var run = AppRunner.Start("--headless", "--frames", "600", "--fixed-dt", "0.0166667", "--seed", "1", "--scene", "UI Main Menu", "--trace");
        try
        {
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
            if (run.NoGraphics) return;
            var line = Assert.Single(run.TraceLines, l => l.StartsWith("timing alloc "));
            var m = Regex.Match(line, @"^timing alloc p50 (\d+) p99 (\d+) max \d+ bytes per frame");
            Assert.True(m.Success, line);
            // Only the frames the scene is built and settles on may allocate: fewer than one in a hundred, so the p99 is 0.
            Assert.True(m.Groups[1].Value == "0" && m.Groups[2].Value == "0", line);
            Assert.Contains(run.TraceLines, l => l.StartsWith("timing textures loaded ") && l.EndsWith(" in play 0"));
        }
        finally
        {
            if (Directory.Exists(run.DataDir)) Directory.Delete(run.DataDir, true);
        }
    }
}
