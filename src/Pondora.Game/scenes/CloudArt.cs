/// <summary>
/// A soft cloud drawn once at run time in the menu background's style: overlapping white puffs with
/// a flat base and a faint blue underside.
/// </summary>
public static class CloudArt
{
    private const int W = 220, H = 110;
    private static Sprite _sprite;

    public static Sprite Sprite => _sprite ??= Make();

    private static Sprite Make()
    {
        var px = new byte[W * H * 4];
        var puffs = new (float x, float y, float r)[] { (60, 70, 34), (105, 52, 44), (150, 66, 34), (180, 78, 24), (35, 82, 22) };
        for (int y = 0; y < H; y++)
        for (int x = 0; x < W; x++)
        {
            float inside = 0f;
            foreach (var (cx, cy, r) in puffs)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                inside = MathF.Max(inside, Mathf.Clamp01(r - d + 0.5f));
            }
            // A flat base, as the painted clouds have.
            if (y > 96) inside *= Mathf.Clamp01(100 - y);
            if (inside <= 0f) continue;
            float shade = y > 80 ? 0.9f : 1f;
            int i = (y * W + x) * 4;
            px[i] = (byte)(255 * (shade < 1f ? 0.93f : 1f));
            px[i + 1] = (byte)(255 * (shade < 1f ? 0.96f : 1f));
            px[i + 2] = 255;
            px[i + 3] = (byte)(255 * inside);
        }
        var tex = new Texture(W, H, px, "cloud");
        return new Sprite(tex, new RectInt(0, 0, W, H), new Vector2(0.5f, 0.5f), 100f, default, "cloud");
    }
}
