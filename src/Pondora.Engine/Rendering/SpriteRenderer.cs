/*
 * Turns a sprite and its transform into at most one draw command per Collect call. Collect splits
 * the world matrix into scale and rotation, converts world units to screen pixels with the
 * camera's factor k, drops what Culled finds off screen and queues the rest. Simple mode takes its
 * extent from the sprite's pixels, the other modes from the size field. The bounds property is
 * worked out separately in world units and needs no camera.
 */
namespace Pondora.Engine;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    public SpriteDrawMode drawMode;
    /// <summary>The size in world units for sliced and tiled drawing.</summary>
    public Vector2 size = Vector2.One;

    public override void Collect(Camera camera, DrawList list)
    {
        if (sprite == null || color.a <= 0f) return;
        var m = transform.WorldMatrix;
        float k = camera.PixelsPerUnitAt(transform.position.Z);
        if (k <= 0f) return;
        var screen = camera.WorldToScreenTopLeft(new Vector3(m.M31, m.M32, transform.position.Z));

        // Split the world matrix into scale and rotation (no skew in this engine's art).
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        // Square roots lose the sign, so a mirrored matrix puts it on sy; scale (-1, 1) becomes sy
        // = -1 with a half turn.
        if (det < 0) sy = -sy;
        float angle = MathF.Atan2(m.M12, m.M11);
        if (flipX) sx = -sx;
        if (flipY) sy = -sy;

        var r = sprite.rect;
        if (drawMode == SpriteDrawMode.Simple)
        {
            float ppu = sprite.pixelsPerUnit;
            // With 100 pixels per unit, k = 50 and sx = 1, a 200-pixel picture is drawn at 0.5,
            // 100 pixels wide.
            var scale = new Vector2(sx * k / ppu, sy * k / ppu);
            if (Culled(camera, screen, r.width * MathF.Abs(scale.X), r.height * MathF.Abs(scale.Y))) return;
            list.Add(new DrawCommand
            {
                kind = DrawKind.Sprite,
                texture = sprite.texture,
                source = r,
                position = screen,
                origin = new Vector2(sprite.pivot.X * r.width, (1f - sprite.pivot.Y) * r.height),
                scale = scale,
                rotation = -angle,
                color = color,
            });
        }
        else
        {
            var boxPx = new Vector2(size.X * k, size.Y * k);
            if (Culled(camera, screen, boxPx.X * MathF.Abs(sx), boxPx.Y * MathF.Abs(sy))) return;
            // The box and border are in screen pixels before sx and sy, which travel in scale;
            // textureBorder stays in texture pixels.
            list.Add(new DrawCommand
            {
                kind = drawMode == SpriteDrawMode.Sliced ? DrawKind.Sliced : DrawKind.Tiled,
                texture = sprite.texture,
                source = r,
                position = screen,
                size = boxPx,
                origin = new Vector2(sprite.pivot.X * boxPx.X, (1f - sprite.pivot.Y) * boxPx.Y),
                scale = new Vector2(sx, sy),
                rotation = -angle,
                color = color,
                border = sprite.border * (k / sprite.pixelsPerUnit),
                textureBorder = sprite.border,
                tileScale = k / sprite.pixelsPerUnit,
            });
        }
    }

    private static bool Culled(Camera cam, Vector2 screen, float w, float h)
    {
        // Width plus height is never less than the diagonal, so any rotation about a pivot inside
        // the box is covered: 30 by 40 reaches 70, its diagonal 50.
        float reach = w + h;
        return screen.X + reach < 0 || screen.Y + reach < 0 || screen.X - reach > cam.PixelWidth || screen.Y - reach > cam.PixelHeight;
    }

    /// <summary>The world rectangle the sprite covers, ignoring rotation.</summary>
    public Rect bounds
    {
        get
        {
            // Without a sprite there is no pivot or size, so the result is an empty rectangle at
            // the object's position.
            if (sprite == null) return new Rect(transform.position.X, transform.position.Y, 0, 0);
            var s = transform.lossyScale;
            var sz = drawMode == SpriteDrawMode.Simple ? sprite.size : size;
            float w = sz.X * MathF.Abs(s.X), h = sz.Y * MathF.Abs(s.Y);
            var p = transform.position;
            return new Rect(p.X - sprite.pivot.X * w, p.Y - sprite.pivot.Y * h, w, h);
        }
    }
}
