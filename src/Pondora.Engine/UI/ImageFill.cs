/*
 * Turns an image's fill amount into drawn pieces, each a matching part of the box and of the
 * sprite. Draw handles horizontal and vertical fills as one cropped piece; for radial fills it
 * takes centre, start angle and sweep from Radial, walks a grid of rows and columns, and asks
 * Inside about each cell. Neighbouring filled cells in a row are merged before Piece sends them to
 * the draw context.
 */
namespace Pondora.Engine;

/// <summary>
/// Draws a partly filled image. Bars crop the sprite; radial fills are built from horizontal strips of the
/// sprite, each cut where the pie's edge crosses it, which reads as a smooth pie at interface sizes.
/// </summary>
internal static class ImageFill
{
    private const int MaxRows = 24, MaxCols = 48;

    public static void Draw(Image img, UIDrawContext ctx, Rect r, Color c)
    {
        float fill = img.fillAmount;
        if (fill <= 0f) return;
        var s = img.sprite;
        int texW = s?.rect.width ?? 0, texH = s?.rect.height ?? 0;
        switch (img.fillMethod)
        {
            case FillMethod.Horizontal:
            {
                // Snapping to whole texels keeps the box and the crop in step: a fill of 0.37 on a
                // 10-texel sprite gives 4 texels, so 0.4 of the box.
                int px = s == null ? 0 : Mathf.RoundToInt(fill * texW);
                float u = s == null ? fill : px / (float)Math.Max(1, texW);
                if (img.fillOrigin == 1) Piece(ctx, s, r, c, 1f - u, 0f, 1f, 1f);
                else Piece(ctx, s, r, c, 0f, 0f, u, 1f);
                return;
            }
            case FillMethod.Vertical:
            {
                int px = s == null ? 0 : Mathf.RoundToInt(fill * texH);
                float v = s == null ? fill : px / (float)Math.Max(1, texH);
                if (img.fillOrigin == 1) Piece(ctx, s, r, c, 0f, 1f - v, 1f, 1f);
                else Piece(ctx, s, r, c, 0f, 0f, 1f, v);
                return;
            }
        }
        if (fill >= 1f) { Piece(ctx, s, r, c, 0, 0, 1, 1); return; }
        var (centre, start, sweep) = Radial(img.fillMethod, img.fillOrigin);
        int rows = s == null ? MaxRows : Math.Clamp(texH, 1, MaxRows);
        int cols = s == null ? MaxCols : Math.Clamp(texW, 1, MaxCols);
        // Cut on whole texture pixels so that neighbouring pieces neither overlap nor leave gaps.
        float Edge(int i, int n, int tex) => s == null ? i / (float)n : (int)Math.Round(i * tex / (double)n) / (float)tex;
        for (int row = 0; row < rows; row++)
        {
            float v0 = Edge(row, rows, texH), v1 = Edge(row + 1, rows, texH);
            if (v1 <= v0) continue;
            float vm = (v0 + v1) * 0.5f;
            int runStart = -1;
            // The extra pass at col == cols counts as outside, which closes a run that reaches the
            // right edge.
            for (int col = 0; col <= cols; col++)
            {
                bool inside = col < cols && Inside((Edge(col, cols, texW) + Edge(col + 1, cols, texW)) * 0.5f, vm, centre, start, sweep, fill, img.fillClockwise);
                if (inside && runStart < 0) runStart = col;
                if (!inside && runStart >= 0)
                {
                    Piece(ctx, s, r, c, Edge(runStart, cols, texW), v0, Edge(col, cols, texW), v1);
                    runStart = -1;
                }
            }
        }
    }

    /// <summary>
    /// Angles are in degrees, counterclockwise from the right, and start is the edge where a
    /// clockwise fill begins. Only the origin's low two bits count, so 4 acts as 0.
    /// </summary>
    private static (Vector2 centre, float start, float sweep) Radial(FillMethod m, int origin) => m switch
    {
        FillMethod.Radial90 => (origin & 3) switch
        {
            0 => (new Vector2(0, 0), 90f, 90f),
            1 => (new Vector2(0, 1), 0f, 90f),
            2 => (new Vector2(1, 1), 270f, 90f),
            _ => (new Vector2(1, 0), 180f, 90f),
        },
        FillMethod.Radial180 => (origin & 3) switch
        {
            0 => (new Vector2(0.5f, 0), 180f, 180f),
            1 => (new Vector2(0, 0.5f), 90f, 180f),
            2 => (new Vector2(0.5f, 1), 0f, 180f),
            _ => (new Vector2(1, 0.5f), 270f, 180f),
        },
        _ => (new Vector2(0.5f, 0.5f), (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f }, 360f),
    };

    /// <summary>Whether a point (0..1 in the box) lies within the filled part of the pie.</summary>
    private static bool Inside(float u, float v, Vector2 centre, float start, float sweep, float fill, bool clockwise)
    {
        float ang = MathF.Atan2(v - centre.Y, u - centre.X) * Mathf.Rad2Deg;
        // Measures how far the point lies past the starting edge. Clockwise from 270 (the bottom),
        // a point straight left at 180 has d = 90, so a full circle includes it from a fill of
        // 0.25. A counterclockwise partial pie starts from its other edge, start - sweep.
        float d = clockwise ? start - ang : ang - (sweep < 360f ? start - sweep : start);
        // The double modulo brings negative differences into 0..360.
        d = ((d % 360f) + 360f) % 360f;
        return d <= fill * sweep;
    }

    /// <summary>The part (u0, v0)-(u1, v1) of the box and of the sprite, in 0..1 from the lower left.</summary>
    private static void Piece(UIDrawContext ctx, Sprite s, Rect r, Color c, float u0, float v0, float u1, float v1)
    {
        var local = new Rect(r.x + u0 * r.width, r.y + v0 * r.height, (u1 - u0) * r.width, (v1 - v0) * r.height);
        if (s == null) { ctx.AddBox(DrawKind.Rect, local, c); return; }
        var sr = s.rect;
        int x0 = sr.x + Mathf.RoundToInt(u0 * sr.width), x1 = sr.x + Mathf.RoundToInt(u1 * sr.width);
        // Sprite rows run from the top while v runs from the bottom, so v is flipped: 0.75 to 1 of
        // a 40-texel sprite spans offsets 0 to 10 from sr.y.
        int y0 = sr.y + Mathf.RoundToInt((1f - v1) * sr.height), y1 = sr.y + Mathf.RoundToInt((1f - v0) * sr.height);
        ctx.AddSprite(s.texture, new RectInt(x0, y0, x1 - x0, y1 - y0), local, c);
    }
}
