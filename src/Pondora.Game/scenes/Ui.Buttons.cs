public static partial class Ui
{
    /// <summary>
    /// A button from the art kit with a label and an optional icon to its left; a tap plays the tap sound
    /// and runs <paramref name="onClick"/>. Returns the button object (its <see cref="TapButton"/> is on it).
    /// </summary>
    public static GameObject Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Action onClick,
        ButtonStyle style = ButtonStyle.Green, string icon = null, float fontSize = 0f)
    {
        var go = Piece(parent, name, position);
        string art = "ui/button_" + StyleName(style);
        var faceObj = Image(go.transform, "Face", art, Vector2.Zero, size);
        var content = Piece(go.transform, "Content", new Vector2(0, 4));
        float text = fontSize > 0 ? fontSize : Math.Min(size.Y * 0.4f, 48f);
        if (icon != null)
        {
            float iconSize = size.Y * 0.62f;
            float labelWidth = EstimateWidth(label, text);
            float total = iconSize + 12 + labelWidth;
            Image(content.transform, "Icon", icon, new Vector2(-total / 2 + iconSize / 2, 0), new Vector2(iconSize, iconSize));
            Label(content.transform, "Label", label, new Vector2(-total / 2 + iconSize + 12 + labelWidth / 2, 0), new Vector2(labelWidth, text * 1.3f), text, Cream, outline: true);
        }
        else
        {
            Label(content.transform, "Label", label, Vector2.Zero, new Vector2(size.X, text * 1.3f), text, Cream, outline: true);
        }
        return MakeTappable(go, faceObj, art, content.transform, size, onClick);
    }

    /// <summary>A round button showing one icon (settings, close, sound).</summary>
    public static GameObject IconButton(Transform parent, string name, string icon, Vector2 position, float size, Action onClick,
        ButtonStyle style = ButtonStyle.Blue)
    {
        var go = Piece(parent, name, position);
        string art = "ui/button_round_" + StyleName(style);
        var faceObj = Image(go.transform, "Face", art, Vector2.Zero, new Vector2(size, size * 108f / 104f));
        var content = Piece(go.transform, "Content", new Vector2(0, 4));
        Image(content.transform, "Icon", icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f));
        return MakeTappable(go, faceObj, art, content.transform, new Vector2(size, size), onClick);
    }

    /// <summary>Any picture that acts as a button (a toggle's switch, a tappable card).</summary>
    public static GameObject TappableImage(Transform parent, string name, string spritePath, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Piece(parent, name, position);
        var faceObj = Image(go.transform, "Face", spritePath, Vector2.Zero, size);
        return MakeTappable(go, faceObj, null, null, size, onClick);
    }

    /// <summary>Makes an object swallow taps over its size, so nothing drawn behind it reacts.</summary>
    public static TapBlocker BlockTaps(GameObject target, Vector2? size = null)
    {
        var b = target.AddComponent<TapBlocker>();
        b.size = size ?? new Vector2(Width * 1.5f, Height * 1.5f);
        b.order = target.GetComponent<Renderer>()?.sortingOrder ?? OrderOf(target.transform);
        return b;
    }

    /// <summary>Gives a kit button another colour (a selected tab, a button that cannot be pressed yet).</summary>
    public static void SetButtonStyle(GameObject button, ButtonStyle style, bool round = false)
    {
        var b = button?.GetComponent<TapButton>();
        if (b == null) return;
        string art = (round ? "ui/button_round_" : "ui/button_") + StyleName(style);
        b.normalSprite = Resources.LoadSprite(art);
        b.pressedSprite = Resources.LoadSprite(art + "_pressed");
        if (b.face != null) b.face.sprite = b.normalSprite;
        b.interactable = style != ButtonStyle.Disabled;
    }

    /// <summary>Presses a button from code (tests, keyboard shortcuts): sound and action as for a tap.</summary>
    public static void Click(GameObject button) => button.GetComponent<TapButton>()?.Click();

    private static GameObject MakeTappable(GameObject go, GameObject faceObj, string art, Transform content, Vector2 size, Action onClick)
    {
        var face = faceObj.GetComponent<SpriteRenderer>();
        var b = go.AddComponent<TapButton>();
        b.size = size;
        b.order = face.sortingOrder;
        b.onClick = onClick;
        b.face = face;
        b.normalSprite = face.sprite;
        b.pressedSprite = art != null ? Resources.LoadSprite(art + "_pressed") : null;
        b.content = content;
        b.tapSound = TapSound(go);
        return go;
    }

    /// <summary>An effects player on the object with the interface's tap sound.</summary>
    public static SoundControl TapSound(GameObject on)
    {
        var s = on.AddComponent<SoundControl>();
        s.audioClip = SoundControl.Effect("tap");
        s.assigeVolume = 0.8f;
        return s;
    }

    private static int OrderOf(Transform t)
    {
        var root = t.gameObject.GetComponentInParent<ScreenRoot>();
        return root != null ? root.NextOrder() : 0;
    }

    /// <summary>A rough width of a line of text, for laying out an icon beside a label.</summary>
    public static float EstimateWidth(string text, float fontSize) => (text?.Length ?? 0) * fontSize * 0.62f;
}
