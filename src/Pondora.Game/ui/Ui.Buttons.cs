namespace UI;

public static partial class Ui
{
    /// <summary>
    /// A button of the skin with a label and an optional icon to its left, laid out by the engine from the
    /// label's measured width so the pair stays centred whatever the text. A tap (or Enter on it while it has
    /// focus) plays the tap sound and runs <paramref name="onClick"/>. Returns the button object.
    /// </summary>
    public static GameObject Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Action onClick,
        ButtonStyle style = ButtonStyle.Green, string icon = null, int fontSize = 0)
    {
        var look = Skin.Button(style);
        var go = Face(parent, name, look, position, size);
        var content = Group(go.transform, "Content", Vector2.Zero);
        Stretch(content);
        var row = content.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = true;
        row.spacing = 12f;
        row.padding = new RectOffset(24, 24, 0, 0);
        int text = fontSize > 0 ? fontSize : (int)Math.Min(size.Y * 0.4f, 48f);
        if (icon != null)
        {
            float iconSize = size.Y * 0.62f;
            var i = Image(content.transform, "Icon", icon, Vector2.Zero, new Vector2(iconSize, iconSize), preserveAspect: true);
            var le = i.AddComponent<LayoutElement>();
            le.preferredWidth = iconSize;
        }
        var l = Label(content.transform, "Label", label, Vector2.Zero, new Vector2(size.X - 48, text * 1.3f), look.label, fontSize: text);
        if (icon == null)
        {
            // A label alone takes the whole face, so a long one shrinks to fit instead of running off the edge.
            row.childControlWidth = true;
            l.AddComponent<LayoutElement>().flexibleWidth = 1f;
        }
        return Wire(go, look, content, onClick);
    }

    /// <summary>A round button showing one icon (settings, close, sound).</summary>
    public static GameObject IconButton(Transform parent, string name, string icon, Vector2 position, float size, Action onClick,
        ButtonStyle style = ButtonStyle.Blue)
    {
        var look = Skin.Button(style, round: true);
        var go = Face(parent, name, look, position, new Vector2(size, size * 108f / 104f));
        var content = Group(go.transform, "Content", Vector2.Zero);
        Stretch(content);
        Image(content.transform, "Icon", icon, Vector2.Zero, new Vector2(size * 0.6f, size * 0.6f), preserveAspect: true);
        return Wire(go, look, content, onClick);
    }

    /// <summary>Any picture that acts as a button (a tappable card, a switch's face); it shrinks a little while held.</summary>
    public static GameObject TappableImage(Transform parent, string name, string spritePath, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Image(parent, name, spritePath, position, size);
        var image = go.GetComponent<Image>();
        image.raycastTarget = true;
        var b = go.AddComponent<Button>();
        b.targetGraphic = image;
        b.colors = NoTint;
        AddClick(go, b, onClick);
        return go;
    }

    /// <summary>
    /// Makes a piece take the taps over its box (or over the whole screen), so nothing drawn under it, in this
    /// screen or a scene below, reacts. Returns the graphic that takes them.
    /// </summary>
    public static Graphic BlockTaps(GameObject target, Vector2? size = null)
    {
        if (target.GetComponent<Graphic>() is { } own && size == null)
        {
            own.raycastTarget = true;
            return own;
        }
        var blocker = Rect(target.transform, "Tap Blocker", Vector2.Zero, size ?? new Vector2(Width * 2f, Height * 2f), Color.white.WithAlpha(0f));
        // An invisible box: it is never drawn, yet it still takes the taps.
        var image = blocker.GetComponent<Image>();
        image.raycastTarget = true;
        blocker.transform.SetSiblingIndex(0);
        return image;
    }

    /// <summary>Gives a kit button another style (a selected tab, a button that cannot be pressed yet).</summary>
    public static void SetButtonStyle(GameObject button, ButtonStyle style, bool round = false)
    {
        var b = button?.GetComponent<Button>();
        if (b == null) return;
        var look = Skin.Button(style, round);
        var press = button.GetComponent<PressLook>();
        if (press != null)
        {
            press.normalSprite = Resources.LoadSprite(look.face);
            press.pressedSprite = Resources.LoadSprite(look.pressedFace);
            press.Show(false);
        }
        b.interactable = look.interactable;
    }

    /// <summary>Presses a button from code (tests, shortcuts): the same sound and action as a tap, and nothing when it cannot be pressed.</summary>
    public static void Click(GameObject button)
    {
        var b = button?.GetComponent<Button>();
        if (b == null || !b.IsInteractable()) return;
        b.onClick.Invoke();
    }

    /// <summary>Whether a kit button can be pressed now.</summary>
    public static bool IsInteractable(GameObject button) => button?.GetComponent<Button>()?.IsInteractable() ?? false;

    /// <summary>An effects player on the object with the interface's tap sound.</summary>
    public static SoundControl TapSound(GameObject on)
    {
        var s = on.AddComponent<SoundControl>();
        s.audioClip = SoundControl.Effect(Skin.TapSound);
        s.assigeVolume = 0.8f;
        return s;
    }

    /// <summary>Buttons show their state with their own pictures, so the engine's colour tint stays off.</summary>
    private static readonly ColorBlock NoTint = new() { normalColor = Color.white, pressedColor = Color.white, disabledColor = Color.white };

    private static GameObject Face(Transform parent, string name, Skin.ButtonLook look, Vector2 position, Vector2 size)
    {
        var go = Image(parent, name, look.face, position, size);
        go.GetComponent<Image>().raycastTarget = true;
        return go;
    }

    private static GameObject Wire(GameObject go, Skin.ButtonLook look, GameObject content, Action onClick)
    {
        var face = go.GetComponent<Image>();
        var b = go.AddComponent<Button>();
        b.targetGraphic = face;
        b.colors = NoTint;
        b.pressedScale = Skin.PressScale;
        b.interactable = look.interactable;
        var press = go.AddComponent<PressLook>();
        press.button = b;
        press.face = face;
        press.normalSprite = face.sprite;
        press.pressedSprite = Resources.LoadSprite(look.pressedFace);
        press.content = content.GetComponent<RectTransform>();
        press.contentRest = Vector2.Zero;
        AddClick(go, b, onClick);
        return go;
    }

    private static void AddClick(GameObject go, Button b, Action onClick)
    {
        var sound = TapSound(go);
        b.onClick.AddListener(sound.PlaySFX);
        if (onClick == null) return;
        b.onClick.AddListener(() =>
        {
            // One faulty action must not stop the frame's other taps and updates.
            try { onClick(); }
            catch (Exception ex) { GameWorld.Current?.ReportError(b, ex); }
        });
    }
}
