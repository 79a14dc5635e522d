namespace Pondora.Game.Tests.Duck;

/// <summary>
/// Hair is tinted with the body colour, so its picture has to carry its own shading step: drawn in the
/// body's grey, a hairstyle on the head of the same colour showed only as an outline.
/// </summary>
public class DuckHairArtTests
{
    /// <summary>The middle grey of a picture's opaque fill (the ink outline and the soft edges left out).</summary>
    private static int FillGrey(string resource)
    {
        var (_, _, px) = PngPixels.Read(Path.Combine(ResourceStore.FindAssetsRoot(), resource + ".png"));
        var greys = new List<int>();
        for (int i = 0; i < px.Length; i += 4)
        {
            int r = px[i], g = px[i + 1], b = px[i + 2];
            if (px[i + 3] == 255 && r > 128 && Math.Abs(r - g) < 8 && Math.Abs(r - b) < 10) greys.Add(r);
        }
        Assert.True(greys.Count > 100, resource + " has almost no fill");
        greys.Sort();
        return greys[greys.Count / 2];
    }

    [Fact]
    public void Every_hairstyle_is_a_shade_darker_than_the_body_it_takes_its_colour_from()
    {
        int body = FillGrey("duck_animator/duck_body");
        var tooLight = new List<string>();
        for (int id = 1; id <= 44; id++)
        {
            int hair = FillGrey("duck_animator/duck_hair/duck_hair" + id);
            // A tenth of the scale apart still shows on a white duck, where the tint leaves the greys as they are.
            if (body - hair < 25) tooLight.Add($"hair {id}: {hair} against the body's {body}");
        }
        Assert.Empty(tooLight);
    }
}
