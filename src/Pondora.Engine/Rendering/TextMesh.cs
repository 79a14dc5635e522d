namespace Pondora.Engine;

/// <summary>Text placed in the world (floating numbers, labels over actors), sized in world units.</summary>
public sealed class TextMesh : Renderer
{
    public string text = "";
    public Color color = Color.white;
    /// <summary>Height of a line in world units.</summary>
    public float characterSize = 0.5f;
    public string font = "bold";
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    public Color outlineColor = Color.FromHex("#2B2233");
    public float outlineWidth = 0.06f;

    public override void Collect(Camera camera, DrawList list)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0) return;
        float k = camera.PixelsPerUnitAt(transform.position.Z);
        float size = characterSize * k * MathF.Abs(transform.lossyScale.Y);
        if (size < 1f) return;
        var p = camera.WorldToScreenTopLeft(transform.position);
        float boxW = size * Math.Max(1, text.Length) * 0.7f + size, boxH = size * 1.4f;
        list.Add(new DrawCommand
        {
            kind = DrawKind.Text,
            text = text,
            font = font,
            fontSize = size,
            position = p - AnchorOffset(anchor, boxW, boxH),
            size = new Vector2(boxW, boxH),
            alignment = anchor,
            color = color,
            outlineColor = outlineColor,
            outlineWidth = outlineWidth * k,
        });
    }

    /// <summary>Where the box's top left lies from the object's position, so the anchor point stays put as the text grows.</summary>
    private static Vector2 AnchorOffset(TextAnchor a, float w, float h)
    {
        int col = (int)a % 3, row = (int)a / 3;
        return new Vector2(w * col / 2f, h * row / 2f);
    }
}
