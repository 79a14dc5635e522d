/// <summary>
/// A hue, saturation and value picker of three sliders, with two pictures previewing the colour. The
/// sliders drive the colour through their value changes, and <see cref="RGBtoSlider"/> moves them to
/// show a colour chosen elsewhere without that counting as the player's pick.
/// </summary>
public class ColorHSVtoRGB : Behaviour
{
    public float m_Hue, m_Saturation, m_Value;
    public Slider m_SliderHue, m_SliderSaturation, m_SliderValue;
    public GameObject sRenderer, vRenderer;

    /// <summary>The colour picked last, shared with whoever reads it.</summary>
    public static float r, g, b;

    /// <summary>The player moved a slider: the colour the three sliders now make, opaque.</summary>
    public readonly EngineEvent<Color> onColorChanged = new();

    private bool _wired;

    // The scene wires the sliders after adding the picker, so they are hooked up before the first frame.
    public override void Start() => Wire();

    /// <summary>Sets the sliders' range and listens to them; safe to call again.</summary>
    public void Wire()
    {
        if (_wired) return;
        _wired = true;
        Hook(m_SliderHue, v => m_Hue = v);
        Hook(m_SliderSaturation, v => m_Saturation = v);
        Hook(m_SliderValue, v => m_Value = v);
        Refresh();
    }

    private void Hook(Slider slider, Action<float> take)
    {
        if (slider == null) return;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        take(slider.value);
        slider.onValueChanged.AddListener(v =>
        {
            take(v);
            onColorChanged.Invoke(Refresh());
        });
    }

    /// <summary>The picker's colour from its three values.</summary>
    public Color color => HSVToRGB(m_Hue, m_Saturation, m_Value);

    /// <summary>Moves the sliders to show a colour.</summary>
    public void RGBtoSlider(Color c)
    {
        Wire();
        RGBToHSV(c, out float h, out float s, out float v);
        // A grey has no hue of its own: keep the hue slider where the player left it.
        if (s > 0f) m_Hue = h;
        (m_Saturation, m_Value) = (s, v);
        m_SliderHue?.SetValueWithoutNotify(m_Hue);
        m_SliderSaturation?.SetValueWithoutNotify(m_Saturation);
        m_SliderValue?.SetValueWithoutNotify(m_Value);
        Refresh();
    }

    private Color Refresh()
    {
        var c = color;
        (r, g, b) = (c.r, c.g, c.b);
        Paint(sRenderer, c);
        Paint(vRenderer, c);
        return c;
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
