/*
 * Takes a snapshot of the camera's rectangle in Of, against whose stored edges the two axis tests
 * compare points; it does not follow the camera afterwards.
 */
namespace ExtraAPI;

/// <summary>The main camera's view in world units (orthographic): its edges, for dormancy and bouncing.</summary>
internal struct ViewRect
{
    public float width, height, top, bottom, left, right;
    public Vector2 centre;

    public static ViewRect Of(Camera cam)
    {
        var r = new ViewRect();
        // All edges stay 0 here, so both tests call every point outside.
        if (cam == null) return r;
        var p = cam.transform.position;
        r.height = cam.orthographicSize * 2f;
        r.width = r.height * cam.aspect;
        r.centre = new Vector2(p.X, p.Y);
        r.top = p.Y + r.height / 2f;
        r.bottom = p.Y - r.height / 2f;
        r.left = p.X - r.width / 2f;
        r.right = p.X + r.width / 2f;
        return r;
    }

    /// <summary>
    /// A point exactly on an edge counts as outside.
    /// </summary>
    public bool OutsideX(Vector3 p) => !(p.X > left && p.X < right);
    public bool OutsideY(Vector3 p) => !(p.Y > bottom && p.Y < top);
}
