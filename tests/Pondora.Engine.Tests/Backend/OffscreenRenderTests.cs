/*
 * Runs the game program on its "Backend Check" scene, reads the screenshots it writes through
 * PngReader and compares pixels with expected colours. Render covers the single-screenshot case:
 * it starts the run, checks the exit code and returns the decoded picture, or null when the
 * machine has no graphics device. Tests that get no picture for that reason write a note and
 * return, so they count as passed. Screenshot folders and data folders are both recorded in _dirs,
 * which Dispose deletes after each test.
 */
using Xunit.Abstractions;

namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// Renders the program's "Backend Check" scene offscreen through the real MonoGame backend and reads
/// the screenshot back: clear colour, a generated texture, a mirrored sprite, a half-transparent
/// rectangle (premultiplied blending), a clip and outlined text, each at known logical pixels.
/// </summary>
public class OffscreenRenderTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _dirs = new();

    public OffscreenRenderTests(ITestOutputHelper output) => _out = output;

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    /// <summary>
    /// The largest difference accepted in each colour channel, which leaves room for rounding in
    /// blending. Alpha gets no such room and must be exactly 255.
    /// </summary>
    private const int Tolerance = 4;

    /// <summary>
    /// Each row holds a label, x, y and the expected red, green and blue. Half-transparent white
    /// over green, for example, gives about 0.5 * 255 + 0.5 * 0 = 128 in red and blue, while green
    /// stays at 255.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Points => new()
    {
        { "clear colour", 640, 200, 0, 255, 0 },
        { "sprite, left texels", 250, 360, 255, 0, 0 },
        { "sprite, right texels", 390, 360, 0, 0, 255 },
        { "mirrored sprite, left", 890, 360, 0, 0, 255 },
        { "mirrored sprite, right", 1030, 360, 255, 0, 0 },
        { "half-transparent white over green", 50, 50, 128, 255, 128 },
        { "inside the clip", 250, 650, 0, 0, 0 },
        { "left of the clip", 150, 650, 0, 255, 0 },
        { "right of the clip", 350, 650, 0, 255, 0 },
        { "below the sprite", 320, 420, 0, 255, 0 },
    };

    [Fact]
    public void The_check_scene_draws_every_kind_of_command_where_the_draw_list_says()
    {
        var shot = Render(out var run);
        if (shot == null)
        {
            _out.WriteLine("skipped: no GL device could be created on this machine\n" + run.Log);
            return;
        }
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        // Mismatches are collected and reported together, so one run shows whether a single
        // command or the whole picture is off.
        var wrong = new List<string>();
        foreach (var row in Points)
        {
            // Rows come out of the TheoryData as object arrays, so the casts must follow the
            // column order of Points.
            var (what, x, y, r, g, b) = ((string)row[0], (int)row[1], (int)row[2], (int)row[3], (int)row[4], (int)row[5]);
            var p = shot.At(x, y);
            if (Math.Abs(p.r - r) > Tolerance || Math.Abs(p.g - g) > Tolerance || Math.Abs(p.b - b) > Tolerance || p.a != 255)
                wrong.Add($"{what} at ({x},{y}): expected ({r},{g},{b}), got ({p.r},{p.g},{p.b},{p.a})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // The outlined text sits in its box: some ink-coloured outline and some white fill, nothing outside.
        int ink = 0, white = 0, stray = 0;
        // The scan reaches 40 pixels past the box on the left and right and 10 above and below, so
        // text that spills over is counted as stray.
        for (int y = 30; y < 130; y++)
        for (int x = 500; x < 780; x++)
        {
            var p = shot.At(x, y);
            bool inBox = x >= 540 && x < 740 && y >= 40 && y < 120;
            // Nearly pure green is the clear colour, the only colour allowed outside the box.
            bool green = p.r < 8 && p.g > 247 && p.b < 8;
            if (!inBox && !green) stray++;
            if (p.r < 0x40 && p.g < 0x40 && p.b < 0x40) ink++;
            if (p.r > 240 && p.g > 240 && p.b > 240) white++;
        }
        // Over 100 pixels each of ink and white are asked for instead of exact counts, so small
        // differences in glyph edges do not fail the test.
        Assert.True(ink > 100 && white > 100 && stray == 0, $"text: {ink} ink pixels, {white} white pixels, {stray} outside its box");
    }

    [Fact]
    public void Screenshots_every_n_frames_are_numbered_by_frame()
    {
        var dir = NewDir();
        var run = AppRunner.Start("--headless", "--frames", "6", "--fixed-dt", "0.0166667", "--scene", "Backend Check",
            "--screenshot-every", "3", dir);
        _dirs.Add(run.DataDir);
        Assert.Equal(0, run.ExitCode);
        if (run.NoGraphics) { _out.WriteLine("skipped: no GL device"); return; }
        // GetFiles promises no order. The frame numbers are zero-padded, so sorting by name is
        // sorting by frame.
        var files = Directory.GetFiles(dir, "*.png").Select(Path.GetFileName).OrderBy(f => f).ToArray();
        Assert.Equal(new[] { "frame_00003.png", "frame_00006.png" }, files);
        // The "is var c" pattern only names the pixel so that its parts can be compared. The point
        // (640, 200) is the clear colour point from Points.
        Assert.Equal((0, 255, 0, 255), PngReader.Read(Path.Combine(dir, files[1])).At(640, 200) is var c ? (c.r, c.g, c.b, c.a) : default);
    }

    private PngReader Render(out AppRunner.Run run)
    {
        var png = Path.Combine(NewDir(), "check.png");
        run = AppRunner.Start("--headless", "--frames", "3", "--fixed-dt", "0.0166667", "--scene", "Backend Check", "--screenshot", png);
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        // Null is returned only when the picture is missing and the log reports no graphics
        // device. A picture missing on a machine with a device fails at the next check.
        if (!File.Exists(png) && run.NoGraphics) return null;
        Assert.True(File.Exists(png), "no screenshot was written\n" + run.Stderr);
        return PngReader.Read(png);
    }

    private string NewDir()
    {
        var d = Path.Combine(Path.GetTempPath(), "pondora-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        _dirs.Add(d);
        return d;
    }
}
