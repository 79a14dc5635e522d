namespace UI;

public static partial class Ui
{
    /// <summary>
    /// A name plate with a text entry: a cream plate, a dark tag with its caption on the plate's top edge sized
    /// to the caption as the font measures it, the text from the left and a grey hint while it is empty.
    /// Tapping the plate (or Enter while it has focus) starts typing; Enter or Escape ends it.
    /// </summary>
    public static InputField NameField(Transform parent, string name, string caption, string hint, Vector2 position, Vector2 size,
        int fontSize = 40, int characterLimit = 12)
    {
        var plate = Panel(parent, name, position, size);
        float inner = size.X - 56f;
        var text = Label(plate.transform, "Text", "", new Vector2(0, 0), new Vector2(inner, fontSize * 1.3f), Skin.Body, TextAnchor.MiddleLeft, fontSize);
        var placeholder = Label(plate.transform, "Hint", hint, new Vector2(0, 0), new Vector2(inner, fontSize * 1.3f), Skin.Small, TextAnchor.MiddleLeft, (int)(fontSize * 0.7f));
        Rect(plate.transform, "Edit Mark", new Vector2(0, -size.Y / 2 + 16), new Vector2(inner, 4), Skin.Teal);

        // The tag hangs on the plate's upper left edge and grows with its caption.
        var tag = Box(plate.transform, "Tag", new Vector2(-size.X / 2f + 20f, size.Y / 2f), new Vector2(0, 44), Skin.DarkPanel);
        var trt = tag.GetComponent<RectTransform>();
        trt.pivot = new Vector2(0f, 0.5f);
        trt.anchoredPosition = new Vector2(-size.X / 2f + 20f, size.Y / 2f);
        var row = tag.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(20, 20, 0, 0);
        row.childControlWidth = true;
        row.childAlignment = TextAnchor.MiddleCenter;
        tag.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        Label(tag.transform, "Caption", caption, Vector2.Zero, new Vector2(0, 34), Skin.LightBody, fontSize: 26);

        var field = plate.AddComponent<InputField>();
        field.textComponent = text.GetComponent<Text>();
        field.placeholder = placeholder.GetComponent<Text>();
        field.targetGraphic = plate.GetComponent<Image>();
        field.colors = NoTint;
        field.characterLimit = characterLimit;
        return field;
    }
}
