public static partial class Ui
{
    /// <summary>
    /// A name plate with a text entry: a cream plate with an ink edge, a dark tag with its caption on the
    /// plate's top edge, the text from the left and a grey hint while it is empty.
    /// </summary>
    public static NameField NameField(Transform parent, string name, string caption, string hint, Vector2 position, Vector2 size, float fontSize = 40f)
    {
        var go = Piece(parent, name, position);
        var plate = Panel(go.transform, "Plate", Vector2.Zero, size);
        float left = -size.X / 2 + 28;
        var mark = Rect(go.transform, "Edit Mark", new Vector2(0, -size.Y / 2 + 16), new Vector2(size.X - 56, 4), Teal);
        var text = Label(go.transform, "Text", "", new Vector2(left, 0), new Vector2(size.X - 56, fontSize * 1.3f), fontSize, Ink, TextAnchor.MiddleLeft);
        var placeholder = Label(go.transform, "Hint", hint, new Vector2(left, 0), new Vector2(size.X - 56, fontSize * 1.3f), fontSize * 0.7f, Disabled, TextAnchor.MiddleLeft);
        float tagWidth = EstimateWidth(caption, 26f) + 40;
        var tag = Panel(go.transform, "Tag", new Vector2(left + tagWidth / 2 - 8, size.Y / 2), new Vector2(tagWidth, 44), dark: true);
        Label(tag.transform, "Caption", caption, new Vector2(0, 2), new Vector2(tagWidth, 34), 26f, Cream);

        var field = go.AddComponent<NameField>();
        field.size = size;
        field.order = plate.GetComponent<SpriteRenderer>().sortingOrder;
        field.plate = plate.GetComponent<SpriteRenderer>();
        field.label = text.GetComponent<TextMesh>();
        field.placeholder = placeholder.GetComponent<TextMesh>();
        field.editMark = mark;
        field.leftEdge = left;
        return field;
    }
}
