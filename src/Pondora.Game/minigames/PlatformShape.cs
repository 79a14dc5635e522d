namespace MinigameKQ;

/// <summary>
/// A hopping platform's look and landing surface: the visible outline runs between two points (drawn as a
/// nine-sliced picture from point 0 to point 1) and the duck lands on a thin box along its top.
/// <see cref="SetWidth"/> stretches both to a new width, so one template serves every width.
/// </summary>
public class PlatformShape : Behaviour
{
    /// <summary>The outline's two end points, local to the platform.</summary>
    public Vector2[] points = { new(-0.5f, 0f), new(0.5f, 0f) };
    /// <summary>The picture stretched between the points (sliced, its height kept).</summary>
    public SpriteRenderer outline;
    /// <summary>The height of the template's own box; the landing box is a tenth of it.</summary>
    public float boxHeight = 1f;
    /// <summary>The landing box's height above the platform's origin.</summary>
    public const float BoxY = 0.45f;

    public float width => points[1].X - points[0].X;

    /// <summary>
    /// Sets a platform's width: the outline's ends go to ∓w/2 (keeping their heights) and its box becomes
    /// w wide and a tenth of the template box's height, centred under the outline at <see cref="BoxY"/>.
    /// </summary>
    public static void SetWidth(GameObject platform, float w)
    {
        var shape = platform.GetComponent<PlatformShape>();
        if (shape != null)
        {
            shape.points[0] = new Vector2(-w / 2f, shape.points[0].Y);
            shape.points[1] = new Vector2(w / 2f, shape.points[1].Y);
            shape.Refresh();
        }
        var box = platform.GetComponent<BoxCollider2D>() ?? platform.AddComponent<BoxCollider2D>();
        float h = (shape?.boxHeight ?? box.size.Y) / 10f;
        box.size = new Vector2(w, h);
        box.offset = new Vector2(0f, BoxY);
    }

    /// <summary>Lays the outline's picture from point 0 to point 1.</summary>
    public void Refresh()
    {
        if (outline == null) return;
        var a = points[0];
        var b = points[1];
        var t = outline.transform;
        t.localPosition = new Vector3((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, t.localPosition.Z);
        outline.size = new Vector2(MathF.Max(0.01f, b.X - a.X), outline.size.Y);
    }
}
