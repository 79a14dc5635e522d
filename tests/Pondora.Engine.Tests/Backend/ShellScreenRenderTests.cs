/*
 * Renders the settings scene to a PNG through the program, reads it back and tests pixel colours
 * instead of comparing with a stored picture. A coarse sample of the whole picture rules out a
 * black screen, then single points check the panel and the backdrop. On a machine without graphics
 * the test writes a note and passes without looking at pixels.
 */
using Xunit.Abstractions;

namespace Pondora.Engine.Tests.Backend;

/// <summary>The game's own screens rendered offscreen by the program, looked at as a player would.</summary>
public class ShellScreenRenderTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _dirs = new();

    public ShellScreenRenderTests(ITestOutputHelper output) => _out = output;

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    [Fact]
    public void The_settings_scene_started_on_its_own_shows_its_panel_over_a_backdrop_rather_than_black()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pondora-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        _dirs.Add(dir);
        var png = Path.Combine(dir, "settings.png");
        var run = AppRunner.Start("--headless", "--frames", "10", "--fixed-dt", "0.0166667", "--scene", "UI Settings", "--screenshot", png);
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        // Both conditions are needed: a missing picture on a machine that has graphics is not
        // skipped, and the read below then fails.
        if (!File.Exists(png) && run.NoGraphics)
        {
            _out.WriteLine("skipped: no GL device could be created on this machine");
            return;
        }
        var shot = PngReader.Read(png);
        // One pixel in 64 is sampled. A 1280 by 720 picture would give 160 * 90 = 14400 samples,
        // of which fewer than 1440 may be dark.
        int dark = 0, total = 0;
        for (int y = 0; y < shot.Height; y += 8)
        for (int x = 0; x < shot.Width; x += 8)
        {
            var p = shot.At(x, y);
            total++;
            if (p.r < 24 && p.g < 24 && p.b < 24) dark++;
        }
        // Outlines and text are dark; a black screen is almost all dark.
        Assert.True(dark < total / 10, $"{dark} of {total} sampled pixels are black");
        // The panel in the middle is cream, the corners show the dimmed pond.
        foreach (var (x, y) in new[] { (640, 195), (640, 525) })
        {
            var p = shot.At(x, y);
            Assert.True(p.r > 200 && p.g > 200 && p.b > 160, $"panel pixel at ({x},{y}): ({p.r},{p.g},{p.b})");
        }
        // The backdrop is dimmed, so only its channel sum is tested: a pixel counted as dark above
        // reaches at most 3 * 23 = 69, well short of 120.
        foreach (var (x, y) in new[] { (20, 20), (20, 700) })
        {
            var p = shot.At(x, y);
            Assert.True(p.r + p.g + p.b > 120, $"backdrop pixel at ({x},{y}): ({p.r},{p.g},{p.b})");
        }
    }
}
