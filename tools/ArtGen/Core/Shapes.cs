/*
 * Builds SkiaSharp paths from plain coordinates and derives new ones by rounding, combining,
 * moving, thickening or growing existing paths. Every method returns a new path and leaves its
 * inputs unchanged, so the caller owns the result. Star and Diamond are built through Poly, which
 * hands corner rounding to Round, while Offset combines StrokeToPath with Union or Diff.
 * Coordinates follow Skia, with y growing downwards.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Path builders for the chunky rounded shapes the whole game uses.</summary>
public static class Shapes
{
    public static SKPath Circle(float cx, float cy, float r) { var p = new SKPath(); p.AddCircle(cx, cy, r); return p; }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry) { var p = new SKPath(); p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry)); return p; }

    public static SKPath RoundRect(float x, float y, float w, float h, float r) { var p = new SKPath(); p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r); return p; }

    public static SKPath Rect(float x, float y, float w, float h) { var p = new SKPath(); p.AddRect(new SKRect(x, y, x + w, y + h)); return p; }

    /// <summary>A closed polygon with its corners rounded by <paramref name="radius"/>.</summary>
    public static SKPath Poly(float radius, params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return radius > 0 ? Round(p, radius) : p;
    }

    /// <summary>
    /// Takes x, y pairs; the integer division drops an unpaired last value, so five numbers give
    /// two points.
    /// </summary>
    public static SKPath Poly(float radius, params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return Poly(radius, pts);
    }

    /// <summary>Rounds every corner of a path.</summary>
    public static SKPath Round(SKPath p, float radius)
    {
        // With the Fill style, GetFillPath returns the shape after the corner effect rather than a
        // stroked outline of it.
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius), Style = SKPaintStyle.Fill };
        var dst = new SKPath();
        paint.GetFillPath(p, dst);
        return dst;
    }

    public static SKPath Star(float cx, float cy, float rOuter, float rInner, int points, float rotDeg = -90, float round = 0)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Corners alternate between outer and inner radius in steps of 180 / points degrees.
            // Five points give ten corners 36 degrees apart, and the default -90 puts the first
            // tip at the top.
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? rOuter : rInner;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(round, pts);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        // A scale, not a width: at size 100 the tip lies 90 below the centre and the notch 35
        // above it. The two curves mirror each other about cx.
        float s = size;
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.25f, cy + s * 0.05f, cx - s * 0.75f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.75f, cy - s * 0.95f, cx + s * 1.25f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath Diamond(float cx, float cy, float rx, float ry, float round = 0) =>
        Poly(round, cx, cy - ry, cx + rx, cy, cx, cy + ry, cx - rx, cy);

    /// <summary>Thickens an open line into a filled outline with round caps and joins.</summary>
    public static SKPath StrokeToPath(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var dst = new SKPath();
        paint.GetFillPath(line, dst);
        // A stroked outline can overlap itself; Simplify resolves that, and the raw outline is
        // used if it returns null.
        return dst.Simplify() ?? dst;
    }

    /// <summary>
    /// Needs at least one path, since the first is copied as the starting value. A path whose union
    /// fails is skipped and the shape gathered so far is kept.
    /// </summary>
    public static SKPath Union(params SKPath[] paths)
    {
        var acc = new SKPath(paths[0]);
        for (int i = 1; i < paths.Length; i++)
        {
            var u = acc.Op(paths[i], SKPathOp.Union);
            if (u != null) acc = u;
        }
        return acc;
    }

    /// <summary>
    /// If the operation fails, the result is an uncut copy of a.
    /// </summary>
    public static SKPath Diff(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Falls back to an empty path, so a failed operation draws nothing.
    /// </summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    /// <summary>
    /// Transform changes a path in place, hence the copy first.
    /// </summary>
    public static SKPath Transformed(SKPath p, SKMatrix m) { var c = new SKPath(p); c.Transform(m); return c; }

    public static SKPath Moved(SKPath p, float dx, float dy) => Transformed(p, SKMatrix.CreateTranslation(dx, dy));

    /// <summary>Grows (positive) or shrinks (negative) a filled shape by a distance.</summary>
    public static SKPath Offset(SKPath p, float d)
    {
        if (d == 0) return new SKPath(p);
        // The stroke is centred on the edge, so it needs twice the distance: d = 3 gives a band 6
        // wide, 3 outside and 3 inside. Adding the band grows the shape; cutting it away shrinks
        // it, and parts thinner than twice the distance vanish.
        var ring = StrokeToPath(p, MathF.Abs(d) * 2);
        return d > 0 ? Union(p, ring) : Diff(p, ring);
    }

    /// <summary>A quadratic "tube" through points, e.g. hair strands or scarf tails.</summary>
    public static SKPath Line(params float[] xy)
    {
        // Joins the points with straight segments and leaves the path open and without width;
        // StrokeToPath can give it body. Needs at least one pair, and an unpaired last value is
        // ignored.
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i + 1 < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    /// <summary>A smooth open curve through the points (Catmull-Rom turned into cubics).</summary>
    public static SKPath Smooth(params float[] xy)
    {
        int n = xy.Length / 2;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 0; i < n - 1; i++)
        {
            // At either end the end point stands in for its missing neighbour.
            var p0 = pts[Math.Max(0, i - 1)]; var p1 = pts[i]; var p2 = pts[i + 1]; var p3 = pts[Math.Min(n - 1, i + 2)];
            // The tangent at a point is half the distance between its neighbours and a cubic
            // handle is a third of that, hence the sixth. For x values 0, 30, 60 the handle
            // leaving 30 sits at 30 + 60 / 6 = 40.
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        return p;
    }

    /// <summary>A smooth closed blob through the points.</summary>
    public static SKPath Blob(params float[] xy)
    {
        int n = xy.Length / 2;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // Indices wrap, so the last curve runs back to the first point with no visible seam.
            // Adding n matters at i = 0, because % keeps the minus sign in C#: with four points,
            // -1 becomes 3.
            var p0 = pts[(i - 1 + n) % n]; var p1 = pts[i]; var p2 = pts[(i + 1) % n]; var p3 = pts[(i + 2) % n];
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) / 6f, p1.Y + (p2.Y - p0.Y) / 6f);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) / 6f, p2.Y - (p3.Y - p1.Y) / 6f);
            p.CubicTo(c1, c2, p2);
        }
        // The ends already meet; closing makes a stroke join there instead of drawing two caps.
        p.Close();
        return p;
    }
}
