/// <summary>
/// A rectangle of an interface screen that takes taps. Of all targets under the pointer only the one
/// drawn in front gets the tap, so an overlay's panel or dim keeps taps from the scene below.
/// </summary>
public abstract class TapTarget : Behaviour
{
    /// <summary>Size in design pixels, centred on the object.</summary>
    public Vector2 size;
    /// <summary>The drawing order of the target; the highest under the pointer wins.</summary>
    public int order;

    private static int _resolvedFrame = -1;
    private static TapTarget _resolvedTop;
    private static GameWorld _resolvedWorld;

    /// <summary>Whether a screen point (pixels, origin at the bottom left) is inside the target.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var s = transform.lossyScale;
        var half = new Vector3(size.X * Ui.Unit * MathF.Abs(s.X) / 2f, size.Y * Ui.Unit * MathF.Abs(s.Y) / 2f, 0);
        var p = transform.position;
        var a = cam.WorldToScreenPoint(p - half);
        var b = cam.WorldToScreenPoint(p + half);
        return screenPoint.X >= Math.Min(a.X, b.X) && screenPoint.X <= Math.Max(a.X, b.X)
            && screenPoint.Y >= Math.Min(a.Y, b.Y) && screenPoint.Y <= Math.Max(a.Y, b.Y);
    }

    /// <summary>The front-most target under the pointer this frame (worked out once per frame).</summary>
    protected static TapTarget TopUnderPointer()
    {
        var world = GameWorld.Current;
        if (_resolvedFrame == Time.frameCount && _resolvedWorld == world) return _resolvedTop;
        _resolvedFrame = Time.frameCount;
        _resolvedWorld = world;
        _resolvedTop = null;
        var point = Input.mousePosition.ToV2();
        foreach (var t in GameObject.FindObjectsOfType<TapTarget>())
        {
            if (!t.isActiveAndEnabled || !t.Contains(point)) continue;
            if (_resolvedTop == null || t.order >= _resolvedTop.order) _resolvedTop = t;
        }
        return _resolvedTop;
    }
}
