using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Minigames;

/// <summary>
/// The ledge and ground tiles of the platform runs: each kind is drawn once as a three-unit piece with rounded
/// ends, then cut into its left end, middle and right end (100 px a unit), so that any run of middles between
/// two ends joins without a seam. Details repeat every unit for the same reason.
/// </summary>
public static class RunTiles
{
    public const int Unit = 100;

    /// <summary>Writes "name_l", "name_m" and "name_r" under the folder, each pivoted on its top surface (<paramref name="surface"/> px down).</summary>
    public static void Write(ArtContext ctx, string dir, string name, int height, int surface, Action<SKCanvas> piece)
    {
        foreach (var (part, index) in new[] { ("_l", 0), ("_m", 1), ("_r", 2) })
        {
            ctx.Png(dir + "/" + name + part, Unit, height, c =>
            {
                c.Translate(-Unit * index, 0);
                piece(c);
            });
            ctx.Sprite(dir, name + part, pivot: new[] { 0.5f, 1f - surface / (float)height });
        }
    }
}
