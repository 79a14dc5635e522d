/*
 * Answers, for one box and one axis, how much room it prefers and its flexible share. The
 * preferred size comes from the first enabled source in a fixed order, looked up again on each
 * call.
 */
namespace Pondora.Engine;

/// <summary>The sizes layouts read: a layout element's, else a group's or a text's or an image's own wish, else the box.</summary>
public static class LayoutUtility
{
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetPreferredWidth(RectTransform rect)
    {
        var go = rect.gameObject;
        // An unset -1 fails the test and falls through to the next source, while 0 counts as set
        // and gives zero width.
        if (go.GetComponent<LayoutElement>() is { enabled: true, preferredWidth: >= 0 } le) return le.preferredWidth;
        if (go.GetComponent<LayoutGroup>() is { enabled: true } g) return g.PreferredSize(0);
        if (go.GetComponent<Text>() is { enabled: true } t) return t.preferredWidth;
        if (go.GetComponent<Image>() is { enabled: true, sprite: not null } i) return i.preferredWidth;
        // This is the current width, so one set by an earlier layout comes back as the preference.
        return rect.rect.width;
    }

    public static float GetPreferredHeight(RectTransform rect)
    {
        var go = rect.gameObject;
        if (go.GetComponent<LayoutElement>() is { enabled: true, preferredHeight: >= 0 } le) return le.preferredHeight;
        if (go.GetComponent<LayoutGroup>() is { enabled: true } g) return g.PreferredSize(1);
        if (go.GetComponent<Text>() is { enabled: true } t) return t.preferredHeight;
        if (go.GetComponent<Image>() is { enabled: true, sprite: not null } i) return i.preferredHeight;
        return rect.rect.height;
    }

    internal static float Flexible(RectTransform rect, int axis)
    {
        var le = rect.gameObject.GetComponent<LayoutElement>();
        if (le == null || !le.enabled) return 0f;
        // Clamping turns an unset -1 into 0, the same answer as a missing or disabled element.
        return Math.Max(0f, axis == 0 ? le.flexibleWidth : le.flexibleHeight);
    }
}
