namespace Pondora.Engine;

/// <summary>Pointer tests against interface boxes, for scripts. The camera argument is unused: canvases draw over the screen.</summary>
public static class RectTransformUtility
{
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera cam, out Vector2 localPoint)
    {
        localPoint = UIMath.ScreenToLocal(rect, screenPoint);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera cam = null) =>
        rect.rect.Contains(UIMath.ScreenToLocal(rect, screenPoint));

    /// <summary>A world point seen by a camera, in screen pixels (bottom-left origin).</summary>
    public static Vector2 WorldToScreenPoint(Camera cam, Vector3 worldPoint)
    {
        if (cam == null) return new Vector2(worldPoint.X, worldPoint.Y);
        var s = cam.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }
}
