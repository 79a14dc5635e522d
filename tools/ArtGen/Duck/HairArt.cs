/*
 * Draws one hairstyle per id onto the hat canvas. Draw splits the id into a family and a take,
 * then walks Build, an iterator that makes each piece only when asked for, and shades and disposes
 * that piece before the next one is made. The order of the yields is therefore the stacking order,
 * back to front. Build places its pieces with Cap, Strand, Spike and OnHead, which share the
 * static anchors of the head circle. Here y grows downwards, so Top minus a number lies above the
 * head, and larger x is towards the beak.
 */
using SkiaSharp;
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>
/// The 44 hairstyles, drawn in greys because the game tints hair with the body colour; their grey is a
/// step darker than the body's so the hair stands apart from the head it sits on.
/// Twenty-two style families, each in a small and a big take; ids step through the families
/// so neighbouring ids never share a silhouette.
/// </summary>
public static class HairArt
{
    /// <summary>
    /// Count must stay Families times two, because Draw and Build expect the take v to be 0 or 1.
    /// </summary>
    public const int Count = 44, Families = 22;
    private static readonly float X = DuckShape.HeadTopOnHat.X, Top = DuckShape.HeadTopOnHat.Y;
    /// <summary>
    /// Hy is the head centre's y on this canvas. Static fields initialise in textual order, so Hy
    /// reads DuckShape.HeadR directly; R is set after it and would still be 0 here.
    /// </summary>
    private static readonly float Hy = Top + DuckShape.HeadR, R = DuckShape.HeadR;

    public static void Draw(SKCanvas c, int id)
    {
        // Ids start at 1. Id 23 gives f = 22 % 22 = 0 and v = 22 / 22 = 1, the big take of the
        // tuft.
        int f = (id - 1) % Families, v = (id - 1) / Families;
        float k = v == 0 ? 1f : 1.28f;
        // Only the bedhead family draws numbers from this generator.
        var rng = ArtContext.Rng("hair" + id);
        foreach (var p in Build(f, v, k, rng))
        {
            Pen.Shaded(c, p, Palette.TintHair, Pen.Outline, 7);
            p.Dispose();
        }
    }

    /// <summary>A cap of hair hugging the top of the head down to <paramref name="depth"/> below the crown.</summary>
    private static SKPath Cap(float depth, float grow = 6)
    {
        // The hairline curves down at the sides, so the cap reads as hair and not as a hat brim.
        float ry = R * 0.9f;
        // The ellipse's top sits exactly at Top + depth and it is wider than the head, so
        // subtracting it from the outer circle leaves a crescent. With depth 28 and grow 6, the
        // hair at the centre line runs from Top - 6 to Top + 28, 34 units thick.
        using var inner = Shapes.Ellipse(X, Top + depth + ry, R * 1.15f, ry);
        using var outer = Shapes.Circle(X, Hy, R + grow);
        var cap = Shapes.Diff(outer, inner);
        // Cuts off the crescent's lower ends, and whatever of the outer circle remains below the
        // ellipse.
        return Shapes.Intersect(cap, Shapes.Rect(0, 0, 256, Top + depth + R * 0.6f));
    }

    /// <summary>A tapered strand from a root to a tip bending through a mid point.</summary>
    private static SKPath Strand(float x0, float y0, float mx, float my, float x1, float y1, float w)
    {
        // The floor of 1 avoids dividing by zero when root and tip coincide.
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        // (nx, ny) is perpendicular to the root-to-tip line and w long, so the root is 2w wide.
        // Both edges meet at the tip. The mid point is a control point: the curve bends towards it
        // without passing through it.
        float nx = -dy / len * w, ny = dx / len * w;
        var p = new SKPath();
        p.MoveTo(x0 - nx, y0 - ny);
        p.QuadTo(mx - nx * 0.8f, my - ny * 0.8f, x1, y1);
        p.QuadTo(mx + nx * 0.8f, my + ny * 0.8f, x0 + nx, y0 + ny);
        p.Close();
        return p;
    }

    private static SKPath Spike(float bx, float by, float angDeg, float len, float w)
    {
        // With y down, -90 points straight up and -180 to the left. The base is 2w wide, centred
        // on (bx, by).
        float a = angDeg * MathF.PI / 180f;
        float tx = bx + MathF.Cos(a) * len, ty = by + MathF.Sin(a) * len;
        float nx = -MathF.Sin(a) * w, ny = MathF.Cos(a) * w;
        return Shapes.Poly(3, bx - nx, by - ny, tx, ty, bx + nx, by + ny);
    }

    /// <summary>A point on the head circle at an angle (degrees, 0 = right, -90 = top).</summary>
    private static SKPoint OnHead(float deg, float extra = 0)
    {
        // At -90 with no extra this gives (X, Hy - R), which is (X, Top). A negative extra sinks
        // the point into the head, so a root placed there shows no gap.
        float a = deg * MathF.PI / 180f;
        return new SKPoint(X + MathF.Cos(a) * (R + extra), Hy + MathF.Sin(a) * (R + extra));
    }

    private static IEnumerable<SKPath> Build(int f, int v, float k, Random rng)
    {
        switch (f)
        {
            case 0: // tuft
                // The big take runs to i = 2, adding a fourth strand on the beak side. In the
                // small take the tips land at X - 36, X - 10 and X + 16, the middle one 10 higher
                // than its neighbours.
                for (int i = -1; i <= 1 + v; i++)
                    yield return Strand(X + i * 10, Top + 8, X + i * 16 - 4, Top - 30 * k, X + i * 26 - 10, Top - 54 * k + Math.Abs(i) * 10, 9 * k);
                break;
            case 1: // mohawk
            {
                var list = new List<SKPath>();
                int n = 5 + v * 2;
                for (int i = 0; i < n; i++)
                {
                    // Dividing by n - 1 puts the last spike exactly on -30, so both takes span the
                    // same arc: 5 spikes 30 degrees apart, or 7 spikes 20 apart.
                    float deg = -150 + i * (120f / (n - 1));
                    var b = OnHead(deg, -4);
                    list.Add(Spike(b.X, b.Y, deg, 46 * k + (i % 2) * 8, 12));
                }
                // Merging the spikes first gives the crest one shared outline instead of lines
                // crossing where they overlap.
                yield return Shapes.Union(list.ToArray());
                break;
            }
            case 2: // curls
            {
                var list = new List<SKPath>();
                int n = 7 + v * 3;
                for (int i = 0; i < n; i++)
                {
                    float deg = -165 + i * (150f / (n - 1));
                    // Odd curls sit further out than even ones, which makes the edge uneven.
                    var b = OnHead(deg, 4 + (i % 2) * 10 * k);
                    list.Add(Shapes.Circle(b.X, b.Y, 16 * k));
                }
                list.Add(Cap(28));
                yield return Shapes.Union(list.ToArray());
                break;
            }
            case 3: // bob with bangs
            {
                var cap = Cap(30, 10);
                var back = Shapes.RoundRect(X - R - 12, Top + 10, 46, 34 * k, 16);
                yield return Shapes.Union(cap, back);
                // Yielded separately from the cap and after it, so the bangs keep their own
                // outline on top.
                yield return Shapes.Blob(X - 30, Top + 4, X + 40, Top + 2, X + 62, Top + 34, X + 20, Top + 26, X - 10, Top + 30);
                break;
            }
            case 4: // anime spikes
            {
                var list = new List<SKPath> { Cap(22, 8) };
                int n = 6 + v * 2;
                for (int i = 0; i < n; i++)
                {
                    float deg = -175 + i * (150f / (n - 1));
                    var b = OnHead(deg, 2);
                    // The - 12 leans each spike towards the back. i * 13 % 3 cycles through 0, 1,
                    // 2, so lengths repeat as 40, 50, 60 before scaling by k.
                    list.Add(Spike(b.X, b.Y, deg - 12, (40 + (i * 13 % 3) * 10) * k, 16));
                }
                yield return Shapes.Union(list.ToArray());
                break;
            }
            case 5: // braid down the back
            {
                yield return Cap(30, 7);
                float bx = X - R + 6, by = Top + 30;
                int n = 3 + v;
                for (int i = 0; i < n; i++)
                    yield return Shapes.Ellipse(bx - i * 12, by + 8 + i * 20, 14 - i, 13);
                // The end of the braid takes the position that step n would have: each link goes
                // 12 back and 20 down, and the links narrow by 1 each time.
                yield return Shapes.Circle(bx - n * 12 + 2, by + 6 + n * 20, 7);
                break;
            }
            case 6: // pompadour
                yield return Shapes.Blob(X - 50, Top + 16, X - 40, Top - 20 * k, X + 10, Top - 46 * k, X + 66 * k, Top - 40 * k,
                    X + 84 * k, Top - 12, X + 50, Top + 4, X + 10, Top + 20);
                break;
            case 7: // afro
            {
                var list = new List<SKPath>();
                float r0 = 58 * k;
                for (int i = 0; i < 12; i++)
                {
                    float a = i * 30 * MathF.PI / 180f;
                    list.Add(Shapes.Circle(X + MathF.Cos(a) * r0, Top + 10 - r0 * 0.55f + MathF.Sin(a) * r0 * 0.75f, 22 * k));
                }
                list.Add(Shapes.Ellipse(X, Top + 10 - r0 * 0.55f, r0, r0 * 0.8f));
                // Everything above Top is kept, but below it only what falls inside the cap's
                // crescent, so the big ball of hair does not cover the face.
                yield return Shapes.Intersect(Shapes.Union(list.ToArray()), Shapes.Union(Cap(30, 40), Shapes.Rect(0, 0, 256, Top)));
                break;
            }
            case 8: // ponytail
                // The tail comes first so the cap covers its root; the hair tie is yielded last,
                // over the join.
                yield return Shapes.Blob(X - R + 10, Top + 24, X - R - 30, Top + 10, X - R - 50 * k, Top + 40, X - R - 36 * k, Top + 60 * k,
                    X - R - 14, Top + 36);
                yield return Cap(26, 6);
                yield return Shapes.RoundRect(X - R - 8, Top + 14, 16, 20, 6);
                break;
            case 9: // bun
                yield return Cap(24, 5);
                yield return Shapes.Circle(X - 6, Top - 24 * k, 26 * k);
                break;
            case 10: // side swoop
                yield return Shapes.Blob(X - 60, Top + 30, X - 40, Top - 6, X + 20, Top - 18 * k, X + 74 * k, Top + 6, X + 64, Top + 28,
                    X + 24, Top + 10, X - 20, Top + 20);
                break;
            case 11: // cowlick curl
            {
                var line = Shapes.Smooth(X - 4, Top + 6, X - 6, Top - 30 * k, X + 18 * k, Top - 52 * k, X + 34 * k, Top - 36 * k,
                    X + 20 * k, Top - 22 * k, X + 8 * k, Top - 34 * k);
                // Turns the open curl line into a closed shape 12 wide, so Draw can shade and
                // outline it like any other piece.
                yield return Shapes.StrokeToPath(line, 12);
                if (v == 1) yield return Shapes.StrokeToPath(Shapes.Smooth(X - 24, Top + 10, X - 34, Top - 20, X - 52, Top - 26), 10);
                break;
            }
            case 12: // pigtails
                yield return Shapes.Blob(X - R - 4, Top + 28, X - R - 30 * k, Top + 14, X - R - 40 * k, Top + 42, X - R - 14, Top + 44);
                yield return Shapes.Blob(X + R + 4, Top + 28, X + R + 30 * k, Top + 14, X + R + 40 * k, Top + 42, X + R + 14, Top + 44);
                // The cap comes last to hide the roots of both bunches.
                yield return Cap(30, 6);
                break;
            case 13: // flat-top
                // The height grows with k along with the raised top, so the bottom edge barely
                // moves: Top + 18 in the small take, about Top + 19 in the big one.
                yield return Shapes.Union(Cap(18, 4), Shapes.RoundRect(X - 52, Top - 36 * k, 104, 40 * k + 14, 10));
                break;
            case 14: // long hair down the back
                yield return Shapes.Blob(X - R + 16, Top + 6, X - R - 18, Top + 20, X - R - 24, Top + 44 * k, X - R - 6, Top + 44 * k - 4,
                    X - R + 10, Top + 40);
                yield return Cap(34, 8);
                break;
            case 15: // mullet
                yield return Shapes.Union(Cap(20, 5), Shapes.Blob(X - R + 4, Top + 20, X - R - 20, Top + 24, X - R - 30 * k, Top + 44,
                    X - R - 6, Top + 40));
                for (int i = 0; i < 3; i++) yield return Spike(X - 20 + i * 22, Top - 2, -100 + i * 20, 20 * k, 9);
                break;
            case 16: // bedhead
            {
                var list = new List<SKPath> { Cap(24, 6) };
                int n = 9 + v * 3;
                for (int i = 0; i < n; i++)
                {
                    // Each spike takes three numbers in a fixed order: position from -170 to -10,
                    // lean of up to 25 either way, then length from 22 to 44 times k. Adding,
                    // removing or swapping a draw changes the spikes that follow.
                    float deg = -170 + (float)rng.NextDouble() * 160;
                    var b = OnHead(deg, 0);
                    list.Add(Spike(b.X, b.Y, deg + (float)rng.NextDouble() * 50 - 25, (22 + (float)rng.NextDouble() * 22) * k, 10));
                }
                yield return Shapes.Union(list.ToArray());
                break;
            }
            case 17: // feather crest swept back
                // Each later feather starts further back and ends lower, and overlaps the one
                // before it.
                for (int i = 0; i < 3 + v; i++)
                    yield return Strand(X + 10 - i * 6, Top + 6, X - 10 - i * 10, Top - 40 * k + i * 8, X - 50 * k - i * 14, Top - 50 * k + i * 16, 13);
                break;
            case 18: // top knot
                yield return Cap(20, 5);
                yield return Shapes.Blob(X - 8, Top - 6, X - 14, Top - 40 * k, X + 2, Top - 64 * k, X + 14, Top - 40 * k, X + 8, Top - 6);
                yield return Shapes.RoundRect(X - 12, Top - 12, 24, 12, 5);
                break;
            case 19: // straight fringe
                // The box runs from X - 10 to X + R + 4, so the fringe covers only the beak side.
                yield return Shapes.Union(Cap(26, 7), Shapes.RoundRect(X - 10, Top + 10, R + 14, 24 * k, 8));
                break;
            case 20: // waves
            {
                var list = new List<SKPath> { Cap(22, 6) };
                for (int i = 0; i < 4 + v; i++)
                {
                    // 3 + v is one less than the number of waves, so the last one lands on -30 in
                    // both takes.
                    float deg = -170 + i * (140f / (3 + v));
                    var b = OnHead(deg, 2);
                    list.Add(Shapes.StrokeToPath(Shapes.Smooth(b.X, b.Y, b.X - 6, b.Y - 18 * k, b.X + 6, b.Y - 30 * k, b.X - 2, b.Y - 44 * k), 14));
                }
                yield return Shapes.Union(list.ToArray());
                break;
            }
            // Draw passes f from 0 to 21, so only 21 arrives here. A further family needs its own
            // case above this one.
            default: // space buns
                yield return Cap(22, 5);
                yield return Shapes.Circle(X - 40, Top - 8 * k, 22 * k);
                yield return Shapes.Circle(X + 40, Top - 8 * k, 22 * k);
                break;
        }
    }
}
