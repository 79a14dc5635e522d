namespace Pondora.Engine;

/// <summary>
/// A rectangle of a texture with a pivot and a scale in pixels per unit. The rectangle is in texture
/// pixels from the top left; the pivot is 0..1 from the bottom left of the rectangle; the border
/// (left, bottom, right, top, in pixels) marks the fixed edges of a nine-sliced picture.
/// </summary>
public sealed class Sprite
{
    public string name;
    public Texture texture { get; }
    public RectInt rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public Vector4 border { get; }

    public Sprite(Texture texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        this.name = name ?? Path.GetFileNameWithoutExtension(texture.path);
    }

    /// <summary>A sprite of the whole picture with the pivot at its centre.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, new RectInt(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public override string ToString() => name;
}

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectInt(int x, int y, int width, int height);

/// <summary>A rectangle of floats, x and y at its lower left in world or canvas space.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}
