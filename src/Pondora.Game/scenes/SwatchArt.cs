/// <summary>
/// The colour pieces of the creation screen, made from code once, as a chip in every colour (or a strip of every
/// hue) would otherwise need a picture of its own. The chip is round and drawn white with an ink rim and a soft
/// shadow band to the lower right, so that tinting it shows the colour itself with the kit's shading; the hue
/// strip runs through the colour wheel from red back to red inside a rounded ink edge, as the track of the
/// picker's hue slider; the ring, white between two ink edges, marks the chosen chip on any backdrop.
/// </summary>
public static class SwatchArt
{
    public const int Size = 64;
    public const int StripWidth = 256, StripHeight = 28;
    private static readonly Color Ink = UI.Skin.Ink;
    private static Sprite _sprite, _hue, _ring;

    public static Sprite Sprite => _sprite ??= MakeChip();

    public static Sprite Ring => _ring ??= MakeRing();

    public static Sprite HueStrip => _hue ??= MakeHueStrip();

    private static Sprite MakeChip()
    {
        var px = new byte[Size * Size * 4];
        const float c = Size / 2f, outer = Size / 2f - 1.5f, rim = 4f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
            float cover = Math.Clamp(outer - d + 0.5f, 0f, 1f);
            if (cover <= 0f) continue;
            // Inside the rim: white, with the shadow band where the disc moved up-left would not reach.
            float inner = Math.Clamp(outer - rim - d + 0.5f, 0f, 1f);
            float sx = dx + 5f, sy = dy + 5f;
            bool shadow = MathF.Sqrt(sx * sx + sy * sy) > outer - rim;
            var fill = shadow ? new Color(0.80f, 0.79f, 0.80f, 1f) : Color.white;
            Put(px, (y * Size + x) * 4, Color.Lerp(Ink, fill, inner), cover);
        }
        var tex = new Texture(Size, Size, px, "generated/swatch");
        return new Sprite(tex, new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f, default, "swatch");
    }

    private static Sprite MakeRing()
    {
        var px = new byte[Size * Size * 4];
        const float c = Size / 2f, outer = Size / 2f - 1f, width = 7f, edge = 1.8f;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c, d = MathF.Sqrt(dx * dx + dy * dy);
            // Covered between the outer and the inner circle; white away from both edges.
            float cover = Math.Clamp(Math.Min(outer - d, d - (outer - width)) + 0.5f, 0f, 1f);
            if (cover <= 0f) continue;
            float white = Math.Clamp(Math.Min(outer - edge - d, d - (outer - width + edge)) + 0.5f, 0f, 1f);
            Put(px, (y * Size + x) * 4, Color.Lerp(Ink, Color.white, white), cover);
        }
        var tex = new Texture(Size, Size, px, "generated/swatch_ring");
        return new Sprite(tex, new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f, default, "swatch ring");
    }

    private static Sprite MakeHueStrip()
    {
        const int w = StripWidth, h = StripHeight;
        const float r = h / 2f, rim = 3f;
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            // Distance outside the rounded bar: its ends are half circles.
            float fx = x + 0.5f, fy = y + 0.5f;
            float cx = Math.Clamp(fx, r, w - r);
            float d = MathF.Sqrt((fx - cx) * (fx - cx) + (fy - r) * (fy - r));
            float cover = Math.Clamp(r - 0.5f - d + 0.5f, 0f, 1f);
            if (cover <= 0f) continue;
            float inner = Math.Clamp(r - 0.5f - rim - d + 0.5f, 0f, 1f);
            // The hue runs along the part between the rounded ends, where the slider's knob travels.
            float hue = Math.Clamp((fx - r) / (w - 2 * r), 0f, 1f);
            var fill = Color.HSVToRGB(hue % 1f, 0.85f, 1f);
            Put(px, (y * w + x) * 4, Color.Lerp(Ink, fill, inner), cover);
        }
        var tex = new Texture(w, h, px, "generated/hue_strip");
        return new Sprite(tex, new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, default, "hue_strip");
    }

    private static void Put(byte[] px, int i, Color col, float alpha)
    {
        px[i] = (byte)(col.r * 255);
        px[i + 1] = (byte)(col.g * 255);
        px[i + 2] = (byte)(col.b * 255);
        px[i + 3] = (byte)(alpha * 255);
    }
}
