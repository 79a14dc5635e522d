/*
 * Scatters copies of one shared cloud picture from a seeded random, so equal arguments give an
 * equal layout, and a Drift moves each.
 */
using UI;
using Kit = UI.Ui;

/// <summary>Soft clouds that drift slowly across the sky and come round again.</summary>
public static class Clouds
{
    public static void Add(Transform parent, int count, int seed)
    {
        var rnd = new Random(seed);
        for (int k = 0; k < count; k++)
        {
            float y = 150 + rnd.Next(0, 150);
            // Even slots plus jitter: four clouds start from -600, -300, 0 and 300, each shifted
            // by -80 to 79.
            float x = -600 + k * (1200f / count) + rnd.Next(-80, 80);
            float scale = 0.6f + (float)rnd.NextDouble() * 0.5f;
            var cloud = Kit.Image(parent, "Cloud " + (k + 1), CloudArt.Sprite, new Vector2(x, y), scale);
            cloud.GetComponent<Image>().color = Skin.CloudTint;
            var drift = cloud.AddComponent<Drift>();
            drift.pixelsPerSecond = 8f + (float)rnd.NextDouble() * 10f;
            // The extra 200 puts the wrap limit beyond the screen's edge.
            drift.wrapHalfWidth = Kit.Width / 2f + 200f;
        }
    }
}
