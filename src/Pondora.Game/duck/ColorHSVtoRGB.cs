/// <summary>A hue, saturation and value picker of three sliders, with two pictures previewing the colour.</summary>
public class ColorHSVtoRGB : Behaviour
{
    public float m_Hue, m_Saturation, m_Value;
    /// <summary>The three slider widgets (any component with float value, minValue and maxValue members).</summary>
    public Component m_SliderHue, m_SliderSaturation, m_SliderValue;
    public GameObject sRenderer, vRenderer;

    /// <summary>The colour picked last, shared with whoever reads it.</summary>
    public static float r, g, b;

    public override void Start()
    {
        foreach (var s in new[] { m_SliderHue, m_SliderSaturation, m_SliderValue })
        {
            SliderValue.Set(s, "minValue", 0f);
            SliderValue.Set(s, "maxValue", 1f);
        }
    }

    public override void Update()
    {
        m_Hue = SliderValue.Get(m_SliderHue, m_Hue);
        m_Saturation = SliderValue.Get(m_SliderSaturation, m_Saturation);
        m_Value = SliderValue.Get(m_SliderValue, m_Value);
        var c = HSVToRGB(m_Hue, m_Saturation, m_Value);
        (r, g, b) = (c.r, c.g, c.b);
        Paint(sRenderer, c);
        Paint(vRenderer, c);
    }

    /// <summary>Moves the sliders to show a colour.</summary>
    public void RGBtoSlider(Color color)
    {
        RGBToHSV(color, out m_Hue, out m_Saturation, out m_Value);
        SliderValue.Set(m_SliderHue, "value", m_Hue);
        SliderValue.Set(m_SliderSaturation, "value", m_Saturation);
        SliderValue.Set(m_SliderValue, "value", m_Value);
    }

    /// <summary>The standard conversion; the result is opaque.</summary>
    public static Color HSVToRGB(float h, float s, float v) => Color.HSVToRGB(Math.Clamp(h, 0f, 1f) % 1f, Math.Clamp(s, 0f, 1f), Math.Clamp(v, 0f, 1f));

    public static void RGBToHSV(Color c, out float h, out float s, out float v) => Color.RGBToHSV(c, out h, out s, out v);

    private static void Paint(GameObject picture, Color c)
    {
        if (picture == null) return;
        if (picture.GetComponent<Image>() is { } image) image.color = c;
        else DuckPartLook.SetColor(picture, c);
    }
}
