namespace Pondora.Engine;

/// <summary>
/// What a graphic needs to add its drawing: the list, the matrix from its local space to canvas space,
/// the canvas scale and the alpha and tint inherited from groups and widget states.
/// </summary>
public sealed class UIDrawContext
{
    public DrawList list { get; internal set; }
    public Canvas canvas { get; internal set; }
    public Matrix3x2 matrix { get; internal set; }
    /// <summary>Screen pixels per canvas unit.</summary>
    public float scale { get; internal set; }
    /// <summary>Group alpha times everything above.</summary>
    public float alpha { get; internal set; } = 1f;
    internal int screenWidth, screenHeight;

    public Vector2 ToScreenTopLeft(Vector2 canvasPoint) =>
        new(screenWidth * 0.5f + canvasPoint.X * scale, screenHeight * 0.5f - canvasPoint.Y * scale);

    /// <summary>The matrix split into scale (negative y when mirrored) and rotation (radians, counter-clockwise).</summary>
    private (float sx, float sy, float angle) Decompose()
    {
        var m = matrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0) sy = -sy;
        return (sx, sy, MathF.Atan2(m.M12, m.M11));
    }

    private Vector2 OriginOnScreen => ToScreenTopLeft(new Vector2(matrix.M31, matrix.M32));

    /// <summary>
    /// A box command (rect, sliced, tiled) over a local rectangle. For sliced and tiled pictures, <paramref name="unitsPerTexel"/> is the
    /// local size of one texture pixel and <paramref name="textureBorder"/> the picture's own border in texture pixels.
    /// </summary>
    public void AddBox(DrawKind kind, Rect local, Color color, Texture texture = null, RectInt source = default, Vector4 border = default,
        Vector4 textureBorder = default, float unitsPerTexel = 0f)
    {
        if (local.width <= 0 || local.height <= 0 || color.a <= 0) return;
        var (sx, sy, angle) = Decompose();
        list.Add(new DrawCommand
        {
            kind = kind,
            texture = texture ?? (kind == DrawKind.Rect ? null : Texture.White),
            source = source,
            position = OriginOnScreen,
            size = new Vector2(local.width * scale, local.height * scale),
            origin = new Vector2(-local.x * scale, local.yMax * scale),
            scale = new Vector2(sx, sy),
            rotation = -angle,
            color = color,
            border = border * scale,
            textureBorder = textureBorder,
            tileScale = unitsPerTexel * scale,
        });
    }

    /// <summary>A part of a texture (<paramref name="source"/>, in texture pixels) stretched over a local rectangle.</summary>
    public void AddSprite(Texture texture, RectInt source, Rect local, Color color)
    {
        if (local.width <= 0 || local.height <= 0 || source.width <= 0 || source.height <= 0 || color.a <= 0) return;
        var (sx, sy, angle) = Decompose();
        list.Add(new DrawCommand
        {
            kind = DrawKind.Sprite,
            texture = texture,
            source = source,
            position = OriginOnScreen,
            origin = new Vector2(-local.x / local.width * source.width, local.yMax / local.height * source.height),
            scale = new Vector2(local.width * scale / source.width * sx, local.height * scale / source.height * sy),
            rotation = -angle,
            color = color,
        });
    }

    /// <summary>The screen box (top-left origin) that a local rectangle covers; text is never turned.</summary>
    public (Vector2 topLeft, Vector2 size, float scaleY) ScreenBox(Rect local)
    {
        Span<Vector2> pts = stackalloc Vector2[] { new(local.x, local.y), new(local.xMax, local.y), new(local.x, local.yMax), new(local.xMax, local.yMax) };
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in pts)
        {
            var s = ToScreenTopLeft(Vector2.Transform(p, matrix));
            minX = Math.Min(minX, s.X); maxX = Math.Max(maxX, s.X);
            minY = Math.Min(minY, s.Y); maxY = Math.Max(maxY, s.Y);
        }
        return (new Vector2(minX, minY), new Vector2(maxX - minX, maxY - minY), MathF.Abs(Decompose().sy));
    }
}
