/*
 * Draws the line as one filled rectangle that starts at the projected first point and is rotated
 * towards the second.
 */
namespace Pondora.Engine;

/// <summary>A straight line between two world points (ropes, beams, laser sights).</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3 start, end;
    public float width = 0.05f;
    public Color color = Color.white;
    /// <summary>When set, the points are local to the object.</summary>
    public bool useLocalSpace;

    public void SetPosition(int index, Vector3 p)
    {
        if (index == 0) start = p; else end = p;
    }

    public override void Collect(Camera camera, DrawList list)
    {
        var a = useLocalSpace ? transform.TransformPoint(start) : start;
        var b = useLocalSpace ? transform.TransformPoint(end) : end;
        var sa = camera.WorldToScreenTopLeft(a);
        var sb = camera.WorldToScreenTopLeft(b);
        var d = sb - sa;
        float len = d.Length();
        // Also skips a line with both ends outside a perspective camera's clip range, as scale 0
        // puts both at the screen centre.
        if (len < 0.01f) return;
        // The start's depth sets the thickness throughout, at least one pixel: 0.05 units at 72
        // pixels per unit gives 3.6.
        float px = Math.Max(1f, width * camera.PixelsPerUnitAt(a.Z));
        list.Add(new DrawCommand
        {
            kind = DrawKind.Rect,
            position = sa,
            size = new Vector2(len, px),
            origin = new Vector2(0, px / 2),
            scale = Vector2.One,
            rotation = MathF.Atan2(d.Y, d.X),
            color = color,
        });
    }
}
