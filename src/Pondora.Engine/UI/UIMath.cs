namespace Pondora.Engine;

/// <summary>Conversions between an interface object's local space, canvas space and the screen.</summary>
public static class UIMath
{
    /// <summary>The outermost canvas above (or on) a transform, or null.</summary>
    public static Canvas RootCanvasOf(Transform t)
    {
        Canvas found = null;
        for (var x = t; x != null; x = x.parent)
            if (x.gameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }

    /// <summary>
    /// Local space to canvas space: the chain of local matrices up to, but not including, the root canvas,
    /// whose own placement does not matter (it covers the screen).
    /// </summary>
    public static Matrix3x2 ToCanvas(Transform t)
    {
        var root = RootCanvasOf(t);
        var m = Matrix3x2.Identity;
        for (var x = t; x != null; x = x.parent)
        {
            if (root != null && x == root.transform) return m;
            m *= x.LocalMatrix;
        }
        return m;
    }

    public static float ScaleOf(Canvas root) => root?.scaleFactor ?? 1f;

    private static (int w, int h) Screen(Canvas root)
    {
        var w = root?.gameObject.world ?? GameWorld.Current;
        return (w?.ScreenWidth ?? 1280, w?.ScreenHeight ?? 720);
    }

    /// <summary>A canvas point to screen pixels with the origin at the bottom left.</summary>
    public static Vector2 CanvasToScreen(Canvas root, Vector2 p)
    {
        var (w, h) = Screen(root);
        float s = ScaleOf(root);
        return new Vector2(w * 0.5f + p.X * s, h * 0.5f + p.Y * s);
    }

    /// <summary>A canvas point to the drawing convention: top-left origin, y down.</summary>
    public static Vector2 CanvasToScreenTopLeft(Canvas root, Vector2 p)
    {
        var (w, h) = Screen(root);
        float s = ScaleOf(root);
        return new Vector2(w * 0.5f + p.X * s, h * 0.5f - p.Y * s);
    }

    public static Vector2 ScreenToCanvas(Canvas root, Vector2 screen)
    {
        var (w, h) = Screen(root);
        float s = ScaleOf(root);
        return new Vector2((screen.X - w * 0.5f) / s, (screen.Y - h * 0.5f) / s);
    }

    /// <summary>A screen point (bottom-left origin) in the local space of a box.</summary>
    public static Vector2 ScreenToLocal(RectTransform rt, Vector2 screen)
    {
        var root = RootCanvasOf(rt.transform);
        var c = ScreenToCanvas(root, screen);
        Matrix3x2.Invert(rt.CanvasMatrix, out var inv);
        return Vector2.Transform(c, inv);
    }
}
