using Kit = UI.Ui;

/// <summary>
/// A note drawn in the running game. The text box's upper-left corner sits at the screen point of the object's
/// position less <see cref="ObjectNote.AnchorOffset"/>, in the note's colour; the picture, when there is one, is
/// centred on the object itself at its size times <see cref="ObjectNote.ImageScale"/>, moved by
/// <see cref="ObjectNote.ImageOffset"/>. All notes of a scene share one canvas under the scene's own screens'
/// popups; each frame only moves the pieces.
/// </summary>
public class ObjectNoteInGame : ObjectNote
{
    public const string CanvasName = "Object Notes";
    public const int SortingOrder = 1;

    public GameObject box, picture;
    private Text _label;
    private Image _boxImage;
    private RectTransform _boxRect, _pictureRect, _root;
    private string _shownText;

    public override void Start()
    {
        var layer = GameObject.Find(CanvasName);
        if (layer == null)
        {
            layer = Kit.Screen(CanvasName, SortingOrder);
            layer.GetComponent<Canvas>().navigable = false;
        }
        _root = layer.GetComponent<RectTransform>();
        // The box is the interface's rounded panel tinted in the note's colour, so notes share the game's corners.
        box = Kit.Box(layer.transform, "Note " + gameObject.name, Vector2.Zero, Size, UI.Skin.Panel);
        _boxRect = box.GetComponent<RectTransform>();
        _boxImage = box.GetComponent<Image>();
        _boxImage.color = Color;
        _boxImage.raycastTarget = false;
        // A slimmer edge than a big panel's, for a box only two lines tall.
        _boxImage.pixelsPerUnitMultiplier = 2.5f;
        // Placed by its upper-left corner, as the note is anchored.
        _boxRect.pivot = new Vector2(0f, 1f);
        var text = Kit.Label(box.transform, "Text", Text, Vector2.Zero, Size, new UI.Skin.TextLook(FontName, FontSize, textColor, 0f, UI.Skin.Ink),
            TextAnchor.UpperLeft, FontSize, wrap: true);
        Kit.Stretch(text);
        var trt = text.GetComponent<RectTransform>();
        trt.offsetMin = new Vector2(PadLeft, PadBottom);
        trt.offsetMax = new Vector2(-PadRight, -PadTop);
        _label = text.GetComponent<Text>();
        _shownText = Text;
        if (Image != null)
        {
            picture = Kit.Image(layer.transform, "Note Picture " + gameObject.name, Image, Vector2.Zero);
            _pictureRect = picture.GetComponent<RectTransform>();
        }
        LateUpdate();
    }

    public override void LateUpdate()
    {
        if (box == null) return;
        OnNoteFrame();
        if (!ReferenceEquals(_shownText, Text))
        {
            // A new text was set: the box takes the size measured for it.
            _shownText = Text;
            _label.text = Text;
            _boxRect.sizeDelta = Size;
        }
        var camera = Camera.main;
        bool shown = camera != null && isActiveAndEnabled && !string.IsNullOrEmpty(Text);
        Place(camera, shown);
    }

    /// <summary>A kind of note that changes with the game (a chest's note once it is opened) does so here.</summary>
    protected virtual void OnNoteFrame() { }

    private void Place(Camera camera, bool shown)
    {
        box.SetActive(shown);
        if (shown)
        {
            var at = camera.WorldToScreenPoint(transform.position - AnchorOffset);
            _boxRect.anchoredPosition = UIMath.ScreenToLocal(_root, new Vector2(at.X, at.Y));
            _boxImage.color = Color;
        }
        if (picture == null) return;
        picture.SetActive(camera != null && isActiveAndEnabled);
        if (camera == null) return;
        var on = camera.WorldToScreenPoint(transform.position);
        _pictureRect.anchoredPosition = UIMath.ScreenToLocal(_root, new Vector2(on.X, on.Y)) + ImageOffset;
        _pictureRect.sizeDelta = new Vector2(Image.rect.width * ImageScale.X, Image.rect.height * ImageScale.Y);
    }

    public override void OnDisable() => Hide();

    public override void OnDestroy()
    {
        if (box != null) Destroy(box);
        if (picture != null) Destroy(picture);
    }

    private void Hide()
    {
        if (box != null) box.SetActive(false);
        if (picture != null) picture.SetActive(false);
    }
}
