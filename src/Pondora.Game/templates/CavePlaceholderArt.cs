/// <summary>
/// TEMPORARY: pictures drawn at run time for cave objects that have no generated art yet (the four
/// suits, projectiles, sparks, jetpacks, the cave's rock). Each is a flat shape in the game's palette
/// with the ink outline. Replace every use with the artist's sprites once they exist.
/// </summary>
public static class CavePlaceholderArt
{
    private static readonly Dictionary<string, Sprite> Cache = new();
    private static readonly Color Ink = Color.FromHex("#2B2233");

    /// <summary>A filled ellipse with an outline, <paramref name="w"/> by <paramref name="h"/> pixels at 100 per unit.</summary>
    public static Sprite Blob(string name, int w, int h, Color fill, int outline = 4)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var px = new byte[w * h * 4];
            float cx = (w - 1) / 2f, cy = (h - 1) / 2f, rx = w / 2f, ry = h / 2f;
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x - cx) / rx, dy = (y - cy) / ry;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > 1f) continue;
                float edge = 1f - outline / MathF.Min(rx, ry);
                // Light from the upper left, as every picture of the game is lit.
                float light = -(dx + dy) * 0.5f;
                var c = d > edge ? Ink : Color.Lerp(fill, light > 0 ? Color.white : Ink, MathF.Abs(light) * 0.25f);
                Put(px, (y * w + x) * 4, c);
            }
            return Cache[name] = Make(name, w, h, px);
        }
    }

    /// <summary>A filled rectangle with an outline, for rock, bars and flashes.</summary>
    public static Sprite Box(string name, int w, int h, Color fill, int outline = 0)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(name, out var s)) return s;
            var px = new byte[w * h * 4];
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool rim = x < outline || y < outline || x >= w - outline || y >= h - outline;
                Put(px, (y * w + x) * 4, rim ? Ink : fill);
            }
            return Cache[name] = Make(name, w, h, px);
        }
    }

    private static void Put(byte[] px, int i, Color c)
    {
        px[i] = (byte)(Mathf.Clamp01(c.r) * 255);
        px[i + 1] = (byte)(Mathf.Clamp01(c.g) * 255);
        px[i + 2] = (byte)(Mathf.Clamp01(c.b) * 255);
        px[i + 3] = (byte)(Mathf.Clamp01(c.a) * 255);
    }

    private static Sprite Make(string name, int w, int h, byte[] px) =>
        new(new Texture(w, h, px, "placeholder/" + name), new RectInt(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, default, name);
}
