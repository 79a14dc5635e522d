namespace Pondora.Game.Tests.Duck;

/// <summary>Where canvas widgets show on the screen, for tapping and dragging them as a player would.</summary>
internal static class CanvasPoint
{
    /// <summary>A point of the widget's box given as a fraction of it from the lower left, in screen pixels.</summary>
    public static Vector2 Of(GameObject widget, float fx = 0.5f, float fy = 0.5f)
    {
        var rt = widget.GetComponent<RectTransform>();
        var local = new Vector2(rt.rect.x + fx * rt.rect.width, rt.rect.y + fy * rt.rect.height);
        return UIMath.CanvasToScreen(UIMath.RootCanvasOf(rt.transform), Vector2.Transform(local, rt.CanvasMatrix));
    }
}
