namespace UI;

public static partial class Ui
{
    /// <summary>
    /// The duck screens' own pictures and colour choices, named once as the skin names the shell's, so the
    /// creation screen spells no path and no colour.
    /// </summary>
    public static class DuckLooks
    {
        public const string Next = "ui/icon_next", Check = "ui/icon_check", Retry = "ui/icon_retry";
        /// <summary>The round face a colour chip sits on.</summary>
        public const string SwatchFace = "ui/button_round_disabled";

        /// <summary>
        /// The body colours under the stage (the duck's yellow first, then the friendlier feather colours) and the
        /// plate's colours for eyes and patterns (ink and white, then round the colour wheel). Written out, as the
        /// swatches are named by them.
        /// </summary>
        public static readonly string[] Body = { "#FFD23F", "#FFFFFF", "#FF9FD2", "#8ED1FC", "#7BC950", "#FF8C42", "#9B5DE5", "#B8B3A8" };
        public static readonly string[] Plate = { "#2B2233", "#FFFFFF", "#FF6B6B", "#FF8C42", "#FFC93C", "#7BC950", "#2EC4B6", "#4D96FF", "#9B5DE5", "#FF9FD2" };
    }

    /// <summary>
    /// A round colour button: a chip of <paramref name="color"/> on the round face, slightly shaded so it reads
    /// as a button. <paramref name="onClick"/> gets the chip, whose colour is the swatch's.
    /// </summary>
    public static GameObject Swatch(Transform parent, string name, Vector2 position, float size, Color color, Action<GameObject> onClick)
    {
        GameObject chip = null;
        var go = TappableImage(parent, name, DuckLooks.SwatchFace, position, new Vector2(size, size), () => onClick(chip));
        chip = Image(go.transform, "Face", SwatchArt.Sprite, Vector2.Zero, size / SwatchArt.Size);
        chip.GetComponent<Image>().color = color;
        var ring = Image(go.transform, "Chosen", SwatchArt.Ring, Vector2.Zero, (size + 8f) / SwatchArt.Size);
        ring.SetActive(false);
        return go;
    }

    /// <summary>Shows or hides the ring that marks a swatch as the colour the part wears.</summary>
    public static void SetSwatchChosen(GameObject swatch, bool chosen)
    {
        var ring = swatch?.transform.Find("Chosen")?.gameObject;
        if (ring != null && ring.activeSelf != chosen) ring.SetActive(chosen);
    }

    /// <summary>The colour a swatch shows.</summary>
    public static Color SwatchColor(GameObject swatch) => swatch?.transform.Find("Face")?.GetComponent<Image>()?.color ?? Color.white;

    /// <summary>A slider whose track is the colour wheel's hues from red back to red, with no fill over it.</summary>
    public static Slider HueSlider(Transform parent, string name, Vector2 position, Vector2 size, float value, Action<float> onChange)
    {
        var s = Slider(parent, name, position, size, value, onChange);
        var track = s.GetComponent<Image>();
        track.sprite = SwatchArt.HueStrip;
        track.type = ImageType.Simple;
        s.fillRect.gameObject.SetActive(false);
        return s;
    }
}
