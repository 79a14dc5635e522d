using SkiaSharp;

namespace ArtGen.Core;

/// <summary>The game's colours, one place for every painter.</summary>
public static class Palette
{
    public static readonly SKColor Ink = Hex("2B2233");
    public static readonly SKColor Cream = Hex("FFF4DC");
    public static readonly SKColor White = Hex("FFFFFF");
    public static readonly SKColor DuckBody = Hex("FFD23F");
    public static readonly SKColor Beak = Hex("FF8C42");
    public static readonly SKColor Sky = Hex("8ED1FC");
    public static readonly SKColor Water = Hex("4BA3E3");
    public static readonly SKColor DeepWater = Hex("2E6FB5");
    public static readonly SKColor Grass = Hex("7BC950");
    public static readonly SKColor Leaf = Hex("4E9F3D");
    public static readonly SKColor Coral = Hex("FF6B6B");
    public static readonly SKColor Teal = Hex("2EC4B6");
    public static readonly SKColor Purple = Hex("9B5DE5");
    public static readonly SKColor Pink = Hex("FF9FD2");
    public static readonly SKColor Coin = Hex("FFC93C");
    public static readonly SKColor CoinRim = Hex("E09F1F");
    public static readonly SKColor Gem = Hex("4CC9F0");
    public static readonly SKColor GemDeep = Hex("7B2CBF");
    public static readonly SKColor Key = Hex("F4A261");
    public static readonly SKColor Green = Hex("6BCB77");
    public static readonly SKColor Blue = Hex("4D96FF");
    public static readonly SKColor Red = Hex("FF6B6B");
    public static readonly SKColor Disabled = Hex("B8B3A8");

    /// <summary>Greys for parts tinted at run time: white where the tint is strongest.</summary>
    public static readonly SKColor TintBase = Hex("F0F0F0");
    public static readonly SKColor TintLight = Hex("FFFFFF");
    public static readonly SKColor TintShadow = Hex("BDBDC2");
    public static readonly SKColor TintDeep = Hex("9A9AA2");
    /// <summary>
    /// Hair takes the body colour, so it is drawn a step darker than the body's grey: tinted alike, it
    /// still reads as hair on the head instead of melting into it.
    /// </summary>
    public static readonly SKColor TintHair = Hex("C8C8CE");

    /// <summary>Extra full-colour swatches for hats, shirts and backpacks.</summary>
    public static readonly SKColor[] Accents =
    {
        Coral, Teal, Purple, Pink, Blue, Green, Hex("FFC93C"), Hex("FF8C42"), Hex("5C7A99"),
        Hex("E0475B"), Hex("3A86FF"), Hex("8AC926"), Hex("6A4C93"), Hex("F4A261"), Hex("2A9D8F"), Hex("F15BB5"),
    };

    public static readonly SKColor Gold = Hex("FFC93C");
    public static readonly SKColor GoldDeep = Hex("E09F1F");
    public static readonly SKColor Silver = Hex("D7DCE3");
    public static readonly SKColor Bronze = Hex("C98B55");
    public static readonly SKColor Brown = Hex("8B5A3C");
    public static readonly SKColor DarkBrown = Hex("5E3B2A");
    public static readonly SKColor Charcoal = Hex("44404F");
    public static readonly SKColor Denim = Hex("3F6FB5");

    public static SKColor Hex(string hex)
    {
        hex = hex.TrimStart('#');
        byte r = Convert.ToByte(hex[..2], 16), g = Convert.ToByte(hex.Substring(2, 2), 16), b = Convert.ToByte(hex.Substring(4, 2), 16);
        byte a = hex.Length >= 8 ? Convert.ToByte(hex.Substring(6, 2), 16) : (byte)255;
        return new SKColor(r, g, b, a);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>The highlight step: 25% towards white.</summary>
    public static SKColor Light(SKColor c) => Mix(c, White, 0.25f);

    /// <summary>The shadow step: 25% towards ink.</summary>
    public static SKColor Dark(SKColor c) => Mix(c, Ink, 0.25f);

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * a));

    /// <summary>A colour from hue (0..360), saturation and value, for families of variants.</summary>
    public static SKColor Hsv(float h, float s, float v) => SKColor.FromHsv(((h % 360) + 360) % 360, s * 100, v * 100);

    public static SKColor Pick(int i) => Accents[((i % Accents.Length) + Accents.Length) % Accents.Length];
}
