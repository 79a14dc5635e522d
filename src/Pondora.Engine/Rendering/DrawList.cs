namespace Pondora.Engine;

public enum DrawKind
{
    /// <summary>A texture rectangle placed by position, origin, scale and rotation.</summary>
    Sprite,
    /// <summary>A nine-sliced texture stretched to <see cref="DrawCommand.size"/> keeping its borders.</summary>
    Sliced,
    /// <summary>A texture repeated to fill <see cref="DrawCommand.size"/>.</summary>
    Tiled,
    /// <summary>Text in a box.</summary>
    Text,
    /// <summary>A solid rectangle (sized by <see cref="DrawCommand.size"/>), rotatable, for fills and lines.</summary>
    Rect,
    /// <summary>Start clipping later commands to <see cref="DrawCommand.clip"/> until <see cref="PopClip"/>.</summary>
    PushClip,
    PopClip,
}

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// One thing to draw, in logical screen pixels with the origin at the top left and y going down.
/// For sprites, <see cref="position"/> is where the texture's <see cref="origin"/> lands; the scale
/// is screen pixels per texture pixel and may be negative to mirror; the rotation is in radians, clockwise.
/// For sliced, tiled and rect commands, the box of <see cref="size"/> is placed the same way with
/// <see cref="origin"/> given in box pixels. For text, the box is at <see cref="position"/> (its top left) with <see cref="size"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind kind;
    public Texture texture;
    public RectInt source;
    public Vector2 position;
    public Vector2 origin;
    public Vector2 scale;
    public float rotation;
    public Color color;
    public Vector2 size;
    /// <summary>Sliced: the fixed edges (left, bottom, right, top) on screen, in box pixels.</summary>
    public Vector4 border;
    /// <summary>Sliced and tiled: the texture's own fixed edges (left, bottom, right, top) in texture pixels.</summary>
    public Vector4 textureBorder;
    /// <summary>Sliced and tiled: box pixels per texture pixel, the size tiles repeat at (0 means one).</summary>
    public float tileScale;
    public string text;
    public string font;
    public float fontSize;
    public TextAnchor alignment;
    public bool wrap;
    public Color outlineColor;
    public float outlineWidth;
    public float lineSpacing;
    public RectInt clip;
}

/// <summary>The frame's drawing, in order: what the backend draws, and what tests and screenshots inspect.</summary>
public sealed class DrawList
{
    public readonly List<DrawCommand> Commands = new();
    /// <summary>Pictures to decode before this frame draws, shown or not: the scene's pictures while it settles.</summary>
    public readonly List<Texture> Prefetch = new();
    public Color ClearColor = Color.black;
    public int Width, Height;

    public void Clear(int width, int height)
    {
        Commands.Clear();
        Prefetch.Clear();
        Width = width;
        Height = height;
        ClearColor = Color.black;
    }

    public void Add(in DrawCommand c) => Commands.Add(c);

    public void FillRect(float x, float y, float w, float h, Color color) =>
        Commands.Add(new DrawCommand { kind = DrawKind.Rect, position = new Vector2(x, y), size = new Vector2(w, h), scale = Vector2.One, color = color });
}

/// <summary>A system that adds its own drawing after the cameras' (the interface canvases).</summary>
public interface IDrawSource
{
    /// <summary>Lower orders draw first.</summary>
    int DrawOrder { get; }
    void Draw(DrawList list);
}
