/// <summary>
/// The colour swatch of the creation screen: a round chip drawn white with an ink rim and a soft shadow
/// band to the lower right, so that tinting it shows the colour itself with the kit's shading. It is
/// made from code once, as a chip in every colour would otherwise need a picture of its own.
/// </summary>
public static class SwatchArt
{
    public const int Size = 64;
    private static Sprite _sprite;

    public static Sprite Sprite => _sprite ??= Make();

    private static Sprite Make()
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
            var ink = Color.FromHex("#2B2233");
            var col = Color.Lerp(ink, fill, inner);
            int i = (y * Size + x) * 4;
            px[i] = (byte)(col.r * 255);
            px[i + 1] = (byte)(col.g * 255);
            px[i + 2] = (byte)(col.b * 255);
            px[i + 3] = (byte)(cover * 255);
        }
        var tex = new Texture(Size, Size, px, "generated/swatch");
        return new Sprite(tex, new RectInt(0, 0, Size, Size), new Vector2(0.5f, 0.5f), 100f, default, "swatch");
    }
}
