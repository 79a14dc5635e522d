namespace Brisk;

/// <summary>
/// A piece of the ball's arena: a box (or, with <see cref="round"/>, a bar with rounded ends) that the ball
/// bounces off, or only senses when it does not stop the ball's current shape. Named like the object it
/// stands for, so the game can tell the walls, the paddle and the duck apart.
/// </summary>
public class BallSolid : Behaviour
{
    public Vector2 half = new(0.5f, 0.5f);
    public bool round;
    /// <summary>Whether it stops the smooth ball and the spiky one.</summary>
    public bool stopsBall = true, stopsSpike = true;
    /// <summary>The ball is touching it now (one contact per touch).</summary>
    public bool inside;

    /// <summary>Whether a circle at <paramref name="c"/> overlaps it; the way out and how far.</summary>
    public bool Touches(Vector2 c, float r, out Vector2 normal, out float push)
    {
        var p = transform.position;
        var centre = new Vector2(p.X, p.Y);
        Vector2 q;
        float reach = r;
        if (round)
        {
            // The bar's middle line, with half its height as its rounding.
            float span = MathF.Max(0f, half.X - half.Y);
            q = new Vector2(Math.Clamp(c.X, centre.X - span, centre.X + span), centre.Y);
            reach = r + half.Y;
        }
        else q = Vector2.Clamp(c, centre - half, centre + half);
        var d = c - q;
        float dist = d.Length();
        normal = Vector2.Zero;
        push = 0f;
        if (dist >= reach) return false;
        if (dist > 1e-5f)
        {
            normal = d / dist;
            push = reach - dist;
            return true;
        }
        // The centre is inside the box: out by the nearest side.
        var gap = half - Vector2.Abs(c - centre);
        if (gap.X < gap.Y) normal = new Vector2(c.X < centre.X ? -1f : 1f, 0f);
        else normal = new Vector2(0f, c.Y < centre.Y ? -1f : 1f);
        push = (gap.X < gap.Y ? gap.X : gap.Y) + r;
        return true;
    }
}
