using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Cave;

/// <summary>
/// The five cave zones as the pictures see them: the dark, mid and light rock colours of the
/// art direction, the colour of the floor's lip (moss, ember crust, crystal frost, leaves, snow)
/// and an accent for glows and props. Far layers mix towards a cool blue, near layers stay warm.
/// </summary>
public sealed record CaveZoneArt(string Name, SKColor Dark, SKColor Mid, SKColor Light, SKColor Lip, SKColor Accent)
{
    public static readonly CaveZoneArt[] All =
    {
        new("mossy", Palette.Hex("1E2A38"), Palette.Hex("33475B"), Palette.Hex("5C7A99"), Palette.Hex("7BC950"), Palette.Hex("B8F27C")),
        new("ember", Palette.Hex("2A1B1B"), Palette.Hex("5A2E2A"), Palette.Hex("A4503C"), Palette.Hex("FF8C42"), Palette.Hex("FFC93C")),
        new("crystal", Palette.Hex("1B1E3A"), Palette.Hex("34306B"), Palette.Hex("6E6BC4"), Palette.Hex("4CC9F0"), Palette.Hex("FF9FD2")),
        new("jungle", Palette.Hex("14281D"), Palette.Hex("2D5A3D"), Palette.Hex("5FA36A"), Palette.Hex("4E9F3D"), Palette.Hex("FF6B6B")),
        new("frost", Palette.Hex("1C2B3A"), Palette.Hex("3E6A8A"), Palette.Hex("A7D3F0"), Palette.Hex("FFFFFF"), Palette.Hex("8ED1FC")),
    };

    /// <summary>The haze colour far layers mix towards.</summary>
    public static readonly SKColor Haze = Palette.Hex("6F8FB8");

    public SKColor Far(SKColor c, float depth) => Palette.Mix(c, Haze, depth);

    public static float R(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);
}
