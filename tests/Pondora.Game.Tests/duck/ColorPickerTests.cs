/*
 * Tests the colour picker on two levels: the static RGB and HSV conversions by themselves, and the
 * component wired to three sliders and a sprite. The Picker helper builds that rig and records
 * each onColorChanged call in a list, so a test can tell a pick made by moving a slider from a
 * colour pushed in through RGBtoSlider. The picker also keeps its current channels in static
 * fields, which the tests read after a change.
 */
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
        // Grey and black have no spread between their channels, so their hue is undefined; it must
        // still be a number from 0 to 1, and a NaN would fail here.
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

    private static (ColorHSVtoRGB picker, Slider h, Slider s, Slider v, List<Color> picked) Picker(DuckTestWorld w)
    {
        var o = new GameObject("Picker");
        Slider Make(string n)
        {
            var go = new GameObject(n);
            go.transform.SetParent(o.transform, false);
            var s = go.AddComponent<Slider>();
            // A deliberately wrong range: the picker has to replace it with its own 0 to 1 during
            // set-up.
            s.minValue = -5; s.maxValue = 5;
            return s;
        }
        var picker = o.AddComponent<ColorHSVtoRGB>();
        (picker.m_SliderHue, picker.m_SliderSaturation, picker.m_SliderValue) = (Make("Hue"), Make("Saturation"), Make("Value"));
        picker.sRenderer = new GameObject("S");
        picker.sRenderer.AddComponent<SpriteRenderer>();
        var picked = new List<Color>();
        // Listening starts before the first step, so a pick raised during set-up would show up in
        // the list and break the counts.
        picker.onColorChanged.AddListener(picked.Add);
        w.World.Step();
        return (picker, picker.m_SliderHue, picker.m_SliderSaturation, picker.m_SliderValue, picked);
    }

    [Fact]
    public void Moving_a_slider_picks_the_colour_the_three_sliders_make()
    {
        using var w = new DuckTestWorld();
        var (picker, h, s, v, picked) = Picker(w);
        Assert.Equal((0f, 1f), (h.minValue, h.maxValue));

        // The order matters: hue moves last, so the second pick is still at the starting hue of 0.
        v.value = 1f;
        s.value = 1f;
        h.value = 1f / 3f;
        Assert.Equal(3, picked.Count);
        Assert.Equal(new Color(1f, 0f, 0f), picked[1]); // hue 0 at full saturation and value is red
        var green = picked[2];
        Assert.Equal((0f, 1f, 0f), (MathF.Round(green.r, 3), MathF.Round(green.g, 3), MathF.Round(green.b, 3)));
        Assert.Equal(1f, ColorHSVtoRGB.g, 3);
        Assert.Equal(green, picker.sRenderer.GetComponent<SpriteRenderer>().color);
    }

    [Fact]
    public void A_colour_set_from_outside_moves_the_sliders_without_counting_as_a_pick()
    {
        using var w = new DuckTestWorld();
        var (picker, h, s, v, picked) = Picker(w);
        picker.RGBtoSlider(new Color(0.2f, 0.6f, 0.4f));
        Assert.Empty(picked);
        // By hand: the largest channel is 0.6 and the spread 0.4, so value is 0.6, saturation 0.4
        // / 0.6 = 0.6667 and hue (2 + (0.4 - 0.2) / 0.4) / 6 = 0.4167.
        Assert.Equal((0.4167f, 0.6667f, 0.6f), (MathF.Round(h.value, 4), MathF.Round(s.value, 4), MathF.Round(v.value, 4)));
        Assert.Equal(0.2f, ColorHSVtoRGB.r, 3);
        Assert.Equal(0.6f, picker.sRenderer.GetComponent<SpriteRenderer>().color.g, 3);

        // A grey keeps the hue the player had, so brightening it again comes back in that hue.
        picker.RGBtoSlider(new Color(0.5f, 0.5f, 0.5f));
        Assert.Equal(0.4167f, MathF.Round(h.value, 4));
        s.value = 1f;
        // Single also proves that neither RGBtoSlider call was reported; the one pick comes from
        // the saturation slider.
        Assert.Equal(ColorHSVtoRGB.HSVToRGB(h.value, 1f, 0.5f), picked.Single());
    }
}
