/*
 * Resizes the object's own box to fit what it holds. Apply sets the width first and the height
 * second, asking Wanted for each, so a height that depends on the width is read after the width
 * has changed. An axis left Unconstrained is not touched, while MinSize and PreferredSize lead to
 * the same measurement.
 */
namespace Pondora.Engine;

/// <summary>Sizes its object's box to what its content wants (a layout group's children, a text's estimate).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.Unconstrained;

    internal void Apply()
    {
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        if (horizontalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, Wanted(rt, 0));
        if (verticalFit != FitMode.Unconstrained)
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, Wanted(rt, 1));
    }

    /// <summary>
    /// The first source that answers wins; with none, the current size comes back and the box keeps
    /// its length.
    /// </summary>
    private static float Wanted(RectTransform rt, int axis)
    {
        var go = rt.gameObject;
        if (go.GetComponent<LayoutElement>() is { enabled: true } le)
        {
            float v = axis == 0 ? le.preferredWidth : le.preferredHeight;
            // A negative preferred size falls through to the next source.
            if (v >= 0) return v;
        }
        if (go.GetComponent<LayoutGroup>() is { enabled: true } g) return g.PreferredSize(axis);
        if (go.GetComponent<Text>() is { } t) return axis == 0 ? t.preferredWidth : t.preferredHeight;
        if (go.GetComponent<Image>() is { sprite: not null } i) return axis == 0 ? i.preferredWidth : i.preferredHeight;
        return axis == 0 ? rt.rect.width : rt.rect.height;
    }
}
