using Xunit.Abstractions;

namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// Text drawn over pictures must show its glyphs and nothing else. The duck creation screen draws many
/// texts at several sizes over a background whose top is sky, and glyphs sampled from the wrong texture
/// showed up there as light-blue blocks. Each box below holds one text over plain art of a known kind.
/// </summary>
public class TextOverArtTests : IDisposable
{
    private readonly ITestOutputHelper _out;
    private readonly List<string> _dirs = new();

    public TextOverArtTests(ITestOutputHelper output) => _out = output;

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private static bool Sky((byte r, byte g, byte b, byte a) p) => p.b > 220 && p.g > 170 && p.r < 200 && p.b > p.r + 60;
    private static bool White((byte r, byte g, byte b, byte a) p) => p.r > 235 && p.g > 225 && p.b > 200;
    private static bool Dark((byte r, byte g, byte b, byte a) p) => p.r < 90 && p.g < 90 && p.b < 110;

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void Texts_on_the_duck_creation_screen_show_their_glyphs_and_no_other_picture(int frames)
    {
        var png = Path.Combine(Path.GetTempPath(), "pondora-text-" + Guid.NewGuid().ToString("N") + ".png");
        var run = AppRunner.Start("--headless", "--frames", frames.ToString(), "--fixed-dt", "0.0166667", "--seed", "7",
            "--scene", "DuckCreation", "--screenshot", png);
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        if (!File.Exists(png) && run.NoGraphics) { _out.WriteLine("skipped: no GL device"); return; }
        Assert.True(File.Exists(png), "no screenshot was written\n" + run.Stderr);
        var shot = PngReader.Read(png);
        File.Delete(png);

        // (what, box, the text's ink, the first frame it is on screen): texts over art that is never sky blue,
        // the banner's title and the captions of the red and green buttons, the part label on the cream panel
        // and the colour panel's title on the dark panel.
        var boxes = new (string what, int x0, int y0, int x1, int y1, Func<(byte, byte, byte, byte), bool> ink, int from)[]
        {
            ("title", 460, 25, 860, 80, White, 1),
            ("Back button", 87, 34, 216, 81, White, 1),
            ("OK! button", 1113, 625, 1250, 687, White, 1),
            ("part label", 508, 464, 811, 506, Dark, 30),
            ("colour panel title", 1062, 128, 1227, 167, White, 30),
        };
        var wrong = new List<string>();
        foreach (var (what, x0, y0, x1, y1, ink, from) in boxes)
        {
            if (frames < from) continue;
            int sky = 0, inked = 0;
            for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = shot.At(x, y);
                if (Sky(p)) sky++;
                if (ink(p)) inked++;
            }
            if (sky > 0 || inked < 40) wrong.Add($"{what}: {sky} sky-blue pixels, {inked} text pixels");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
