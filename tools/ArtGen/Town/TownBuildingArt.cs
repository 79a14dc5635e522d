using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Town;

/// <summary>
/// The look of one street building: its walls, roof and trim, the word on its sign and the picture that
/// says at a glance what it sells (a hat over the fashion house, a paw over the pet shop, ...).
/// </summary>
public sealed record TownBuildingArt(string file, string sign, SKColor wall, SKColor roof, SKColor trim, TownBuildingArt.Roofs roofKind,
    Action<SKCanvas, float, float, float> emblem, int width = 440, int height = 520)
{
    public enum Roofs { Gable, Flat, Dome, Awning, Tent }
}
