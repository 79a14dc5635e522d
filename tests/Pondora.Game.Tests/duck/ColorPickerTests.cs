namespace Pondora.Game.Tests.Duck;

public class ColorPickerTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0.2f, 0.6f, 0.4f)]
    [InlineData(0.9f, 0.3f, 0.75f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.1f, 0.1f, 0.95f)]
    public void RGB_to_HSV_and_back_gives_the_same_colour(float r, float g, float b)
    {
        ColorHSVtoRGB.RGBToHSV(new Color(r, g, b), out float h, out float s, out float v);
        Assert.InRange(h, 0f, 1f);
        var back = ColorHSVtoRGB.HSVToRGB(h, s, v);
        Assert.Equal(r, back.r, 3);
        Assert.Equal(g, back.g, 3);
        Assert.Equal(b, back.b, 3);
        Assert.Equal(1f, back.a);
    }

    [Fact]
    public void Known_hues_land_on_the_primaries()
    {
        static (double, double, double) Rgb(Color c) => (Math.Round(c.r, 3), Math.Round(c.g, 3), Math.Round(c.b, 3));
        Assert.Equal((0d, 1d, 0d), Rgb(ColorHSVtoRGB.HSVToRGB(1f / 3f, 1f, 1f)));
        Assert.Equal((1d, 0d, 0d), Rgb(ColorHSVtoRGB.HSVToRGB(1f, 1f, 1f))); // hue 1 wraps to red
    }

    private sealed class FakeSlider : Component
    {
        public float value, minValue = -5, maxValue = 5;
    }

    [Fact]
    public void The_picker_reads_its_sliders_and_sets_them_from_a_colour()
    {
        using var w = new DuckTestWorld();
        var o = new GameObject("Picker");
        var sliders = new[] { new FakeSlider(), new FakeSlider(), new FakeSlider() };
        var hold = new GameObject("Sliders");
        foreach (var s in sliders) hold.AddComponent<FakeSlider>();
        var made = hold.GetComponents<FakeSlider>();
        var picker = o.AddComponent<ColorHSVtoRGB>();
        (picker.m_SliderHue, picker.m_SliderSaturation, picker.m_SliderValue) = (made[0], made[1], made[2]);
        picker.sRenderer = new GameObject("S");
        picker.sRenderer.AddComponent<SpriteRenderer>();
        w.World.Step();
        Assert.Equal((0f, 1f), (made[0].minValue, made[0].maxValue));

        picker.RGBtoSlider(new Color(0.2f, 0.6f, 0.4f));
        w.World.Step();
        Assert.Equal(0.2f, ColorHSVtoRGB.r, 3);
        Assert.Equal(0.6f, ColorHSVtoRGB.g, 3);
        Assert.Equal(0.4f, ColorHSVtoRGB.b, 3);
        Assert.Equal(0.6f, picker.sRenderer.GetComponent<SpriteRenderer>().color.g, 3);
    }
}
