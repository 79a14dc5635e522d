using System.Runtime.CompilerServices;

/// <summary>
/// The pictures along a floor or ceiling line. Each straight run is a tiled strip of rock hanging
/// from the line (below a floor, above a ceiling). A strip is a rectangle, so where two runs meet at
/// an angle their rectangles part on the rock's side of a bend and overlap on the other, and the
/// parted side would show the cave behind through the rock. Three things close a joint:
/// a filler strip laid behind both along the bend's bisector fills the parted side with rock whose
/// own lip runs on at the line; the lip band of every run is drawn a second time over all the rock,
/// so that on the overlapping side a neighbour's dark rock never cuts a wedge out of it; and a knob
/// covers the seam where the two runs' patterns meet.
/// </summary>
public static class CaveSurface
{
    /// <summary>How far a floor strip reaches down from its line; a ceiling strip shows its whole picture.</summary>
    public const float FloorThickness = 12f;
    /// <summary>
    /// Rows of a strip picture, from its walking edge, that are lip (moss, crust, frost...) all the way
    /// along: the lip's lower edge waves further down, over rock, and drawing those rows again would
    /// lay rock over a neighbour's lip.
    /// </summary>
    public const int LipRows = 35;
    /// <summary>How deep under the line a filler closes the gap at a bend: below anything the camera shows of the rock.</summary>
    public const float FillDepth = 6f;
    /// <summary>Bends of more than this (radians) get a knob over the seam where the two runs' patterns meet.</summary>
    public const float KnobBend = 0.05f;
    /// <summary>How far each strip runs on past its ends, so that neighbours meet without a seam.</summary>
    public const float StripOverrun = 0.1f;

    /// <summary>Draw orders of the terrain's pictures: fillers behind the rock, the lips over it, the knobs on top.</summary>
    public const int FillerOrder = 9, RockOrder = 10, LipOrder = 12, KnobOrder = 13;

    public const string StripName = "strip", LipName = "lip", FillerName = "filler", KnobName = "knob";

    private static readonly ConditionalWeakTable<Sprite, Sprite> Lips = new();

    /// <summary>One picture of a line: where it lies on the line's object, its turn, scale and draw order; tiled at its size when it has one.</summary>
    public readonly record struct Placement(string name, Vector3 at, float angle, Vector3 scale, Sprite sprite, int order, Vector2? size);

    /// <summary>Lays the pictures of the line <paramref name="pts"/> under <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, IReadOnlyList<Vector2> pts, Sprite strip, Sprite knob, bool ceiling)
    {
        var plan = new List<Placement>();
        Plan(pts, strip, knob, ceiling, plan);
        Lay(parent, plan);
    }

    /// <summary>Lays pictures worked out once by <see cref="Plan"/>; a segment laid again and again lays the same ones.</summary>
    public static void Lay(Transform parent, List<Placement> plan)
    {
        foreach (var p in plan) CavePictures.Lay(parent, p.name, p.at, p.angle, p.scale, p.sprite, p.order, p.size);
    }

    /// <summary>Works out the pictures of the line <paramref name="pts"/>, in the order they are laid (later ones drawn over earlier ones).</summary>
    public static void Plan(IReadOnlyList<Vector2> pts, Sprite strip, Sprite knob, bool ceiling, List<Placement> into)
    {
        if (strip == null || pts.Count < 2) return;
        float thickness = Thickness(strip, ceiling);
        var lip = LipOf(strip, ceiling);
        // The steepest runs go first, so the flatter ones are drawn over them: a steep run's rock reaches
        // sideways under its neighbours' walking edge, and there the neighbour's own lip must show.
        var order = Enumerable.Range(0, pts.Count - 1)
            .OrderByDescending(i => MathF.Abs((pts[i + 1] - pts[i]).Y) / Math.Max(1e-4f, (pts[i + 1] - pts[i]).Length())).ThenBy(i => i);
        foreach (int i in order)
        {
            var a = pts[i];
            var b = pts[i + 1];
            float len = (b - a).Length();
            if (len < 0.01f) continue;
            float angle = Angle(a, b);
            float width = len + 2f * StripOverrun;
            Piece(into, StripName, (a + b) / 2f, angle, strip, new Vector2(width, RunThickness(thickness, angle, ceiling)), RockOrder);
            Piece(into, LipName, (a + b) / 2f, angle, lip, new Vector2(width, lip.size.Y), LipOrder);
        }
        // The neighbouring segments go on level from the seam, so the ends are joints too.
        for (int i = 0; i < pts.Count; i++)
        {
            var before = i > 0 ? pts[i] - pts[i - 1] : Vector2.Zero;
            var after = i + 1 < pts.Count ? pts[i + 1] - pts[i] : Vector2.Zero;
            if (i == 0) before = new Vector2(after.Length(), 0f);
            if (i + 1 == pts.Count) after = new Vector2(before.Length(), 0f);
            float lenBefore = before.Length(), lenAfter = after.Length();
            if (lenBefore < 0.01f || lenAfter < 0.01f) continue;
            float a1 = MathF.Atan2(before.Y, before.X);
            float turn = Wrap(MathF.Atan2(after.Y, after.X) - a1);
            if (MathF.Abs(turn) < 0.01f) continue;
            // A floor turning up (a valley) parts below the line; a ceiling turning down parts above it.
            bool parts = ceiling ? turn < 0f : turn > 0f;
            if (parts)
            {
                float bisector = a1 + turn / 2f;
                var along = new Vector2(MathF.Cos(bisector), MathF.Sin(bisector));
                // Wide enough to close the gap down to FillDepth, but never so wide that its lip comes out of the rock.
                float half = FillDepth * MathF.Tan(MathF.Abs(turn) / 2f) + 0.2f;
                while (half > 0.2f && !InRock(pts, pts[i], along, half, ceiling)) half *= 0.9f;
                Piece(into, FillerName, pts[i], bisector * Mathf.Rad2Deg, strip, new Vector2(2f * half, thickness), FillerOrder);
            }
            if (knob != null && MathF.Abs(turn) >= KnobBend)
                into.Add(new Placement(KnobName, new Vector3(pts[i].X, pts[i].Y + (ceiling ? 0.1f : -0.1f), 0f), 0f,
                    new Vector3(1.1f, ceiling ? -1.1f : 1.1f, 1f), knob, KnobOrder, null));
        }
    }

    /// <summary>A floor strip hangs <see cref="FloorThickness"/> down; a ceiling strip is its whole picture tall, which puts the lip painted at the picture's foot on the line.</summary>
    public static float Thickness(Sprite strip, bool ceiling) => ceiling ? strip.size.Y : FloorThickness;

    /// <summary>
    /// A steep floor run reaches only as deep as the rock under it needs: its full depth would lie
    /// almost sideways and cover the fillers of the bends next to it.
    /// </summary>
    private static float RunThickness(float thickness, float angleDeg, bool ceiling) =>
        ceiling ? thickness : MathF.Min(thickness, FillDepth * MathF.Abs(MathF.Cos(angleDeg * Mathf.Deg2Rad)) + 1.5f);

    /// <summary>The lip band of a strip picture: its top rows for a floor, its bottom rows for a ceiling.</summary>
    public static Sprite LipOf(Sprite strip, bool ceiling) => Lips.GetValue(strip, s =>
    {
        var r = s.rect;
        int rows = Math.Min(LipRows, r.height);
        var rect = ceiling ? new RectInt(r.x, r.y + r.height - rows, r.width, rows) : new RectInt(r.x, r.y, r.width, rows);
        return new Sprite(s.texture, rect, s.pivot, s.pixelsPerUnit, default, s.name + " lip");
    });

    private static void Piece(List<Placement> into, string name, Vector2 at, float angleDeg, Sprite sprite, Vector2 size, int order) =>
        into.Add(new Placement(name, new Vector3(at.X, at.Y, 0f), angleDeg, Vector3.One, sprite, order, size));

    /// <summary>Whether the line from <paramref name="p"/> − half·<paramref name="along"/> to p + half·along stays on the rock's side of the surface.</summary>
    private static bool InRock(IReadOnlyList<Vector2> pts, Vector2 p, Vector2 along, float half, bool ceiling)
    {
        for (float s = -half; s <= half; s += 0.05f)
        {
            var q = p + along * s;
            float surface = SurfaceY(pts, q.X);
            if (ceiling ? q.Y < surface - 0.001f : q.Y > surface + 0.001f) return false;
        }
        return true;
    }

    /// <summary>The surface's height at x; beyond its ends the neighbouring segments go on level.</summary>
    private static float SurfaceY(IReadOnlyList<Vector2> pts, float x)
    {
        if (x <= pts[0].X) return pts[0].Y;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            var a = pts[i]; var b = pts[i + 1];
            if (x <= b.X) return b.X - a.X < 1e-5f ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return pts[^1].Y;
    }

    private static float Angle(Vector2 a, Vector2 b) => MathF.Atan2(b.Y - a.Y, b.X - a.X) * Mathf.Rad2Deg;

    private static float Wrap(float a)
    {
        while (a > MathF.PI) a -= MathF.Tau;
        while (a < -MathF.PI) a += MathF.Tau;
        return a;
    }
}
