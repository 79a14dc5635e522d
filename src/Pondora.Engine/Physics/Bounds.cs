/*
 * Keeps a box as centre and half-size, working out size and corners from them on each read. Corner
 * edits and growth to take in points go through SetMinMax, which turns two corners back into that
 * pair; the overlap tests ignore z.
 */
namespace Pondora.Engine;

/// <summary>An axis-aligned box in world space (a collider's extent, a spawn area).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size
    {
        get => extents * 2f;
        set => extents = value * 0.5f;
    }

    public Vector3 min
    {
        get => center - extents;
        // The old max is read before anything is written, so the opposite corner stays put: -2..2
        // with min set to 0 becomes centre 1, extents 1.
        set => SetMinMax(value, max);
    }

    public Vector3 max
    {
        get => center + extents;
        set => SetMinMax(min, value);
    }

    /// <summary>
    /// Corners aren't sorted: a min above max gives negative extents, and Contains then fails for
    /// every point.
    /// </summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        extents = (max - min) * 0.5f;
        center = min + extents;
    }

    /// <summary>Whether the point lies inside in x and y (the depth is ignored in this 2D world).</summary>
    public bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    /// <summary>
    /// Edges are inclusive, so boxes that only touch intersect.
    /// </summary>
    public bool Intersects(Bounds other)
    {
        var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y;
    }

    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.min);
        Encapsulate(other.max);
    }

    /// <summary>
    /// The amount is added to the full size: 2 moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => extents += new Vector3(amount * 0.5f);

    public bool Equals(Bounds other) => center == other.center && extents == other.extents;
    public override bool Equals(object obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(center, extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => $"Center: {center}, Extents: {extents}";
}
