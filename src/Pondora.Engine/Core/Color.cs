/*
 * Holds a colour as a plain value, with blending, hex parsing and conversion to and from hue,
 * saturation and value. Channels are stored as given and never clamped here, so keeping them in
 * 0..1 is up to the caller.
 */
namespace Pondora.Engine;

/// <summary>An RGBA colour with float channels in 0..1, multiplied into sprites and text when drawn.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    public static Color yellow => new(1, 0.92f, 0.016f, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>A colour from "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static Color FromHex(string hex)
    {
        // "#FF8000" gives r 1, g 128/255 (about 0.502), b 0 and alpha 1. Fewer than six digits or
        // a non-hex character throws, and alpha is read only when all eight digits are there.
        var h = hex.TrimStart('#');
        byte B(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return new Color(B(0) / 255f, B(2) / 255f, B(4) / 255f, h.Length >= 8 ? B(6) / 255f : 1f);
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Compares channels exactly, with no tolerance, so colours that went through arithmetic may
    /// differ by a rounding step.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";

    /// <summary>Hue, saturation and value, each 0..1.</summary>
    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        float max = Math.Max(c.r, Math.Max(c.g, c.b)), min = Math.Min(c.r, Math.Min(c.g, c.b));
        v = max;
        float d = max - min;
        s = max <= 0 ? 0 : d / max;
        if (d <= 0) { h = 0; return; }
        // The remainder keeps its sign, so reds leaning to blue come out negative and are wrapped
        // below: (1, 0, 0.5) gives -0.5, then -0.083, then 0.917.
        if (max == c.r) h = ((c.g - c.b) / d) % 6f;
        else if (max == c.g) h = (c.b - c.r) / d + 2f;
        else h = (c.r - c.g) / d + 4f;
        h /= 6f;
        if (h < 0) h += 1f;
    }

    public static Color HSVToRGB(float h, float s, float v)
    {
        // Wraps any hue into one turn, then splits it into six sectors: -0.25 becomes 0.75, then
        // 4.5, so sector 4 with f 0.5. At full saturation and value that is (0.5, 0, 1).
        h = ((h % 1f) + 1f) % 1f * 6f;
        int i = (int)Math.Floor(h);
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return (i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
