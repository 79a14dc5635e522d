using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// Font lookup for text drawn into pictures. A rounded sans (Comfortaa, Quicksand) is preferred
/// when installed; DejaVu Sans is the fallback that every build machine here has.
/// </summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface> Bold = new(() => Load(true));
    private static readonly Lazy<SKTypeface> Regular = new(() => Load(false));

    private static string _assets;

    /// <summary>
    /// Points the lookup at the game's own fonts folder first, so pictures use the font the game
    /// ships (and do not change when the build machine's fonts change). Call before drawing.
    /// </summary>
    public static void UseAssets(string assetsRoot) => _assets = assetsRoot;

    public static SKTypeface Rounded(bool bold) => bold ? Bold.Value : Regular.Value;

    private static SKTypeface Load(bool bold)
    {
        if (_assets != null)
        {
            var shipped = Path.Combine(_assets, "fonts", bold ? "Comfortaa-Bold.ttf" : "Quicksand-Medium.ttf");
            if (File.Exists(shipped)) return SKTypeface.FromFile(shipped);
        }
        var root = "/usr/share/fonts/truetype";
        string[] wanted = bold
            ? new[] { "comfortaa/Comfortaa-Bold.ttf", "quicksand/Quicksand-Bold.ttf", "dejavu/DejaVuSans-Bold.ttf" }
            : new[] { "comfortaa/Comfortaa-Regular.ttf", "quicksand/Quicksand-Regular.ttf", "dejavu/DejaVuSans.ttf" };
        foreach (var w in wanted)
        {
            var f = Path.Combine(root, w);
            if (File.Exists(f)) return SKTypeface.FromFile(f);
        }
        return SKTypeface.Default;
    }
}
