namespace Pondora.Engine;

/// <summary>
/// Children in a row or a column with <see cref="spacing"/> between them. By default children keep their
/// own sizes; with the control switches the group sets them to their preferred sizes, and with the expand
/// switches it shares the free space among them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing;
    public bool childControlWidth, childControlHeight;
    public bool childForceExpandWidth, childForceExpandHeight;
    public bool reverseArrangement;

    protected abstract int MainAxis { get; }

    private bool Control(int axis) => axis == 0 ? childControlWidth : childControlHeight;
    private bool Expand(int axis) => axis == 0 ? childForceExpandWidth : childForceExpandHeight;

    private static float Size(RectTransform c, int axis, bool control) =>
        control ? LayoutUtility.GetPreferredSize(c, axis) : axis == 0 ? c.rect.width : c.rect.height;

    internal override float PreferredSize(int axis)
    {
        var kids = rectChildren;
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        if (kids.Count == 0) return pad;
        bool control = Control(axis);
        if (axis == MainAxis)
        {
            // Summed in double, as the sums of the rest of the layout are.
            double sum = 0;
            for (int i = 0; i < kids.Count; i++) sum += Size(kids[i], axis, control);
            return pad + (float)sum + spacing * (kids.Count - 1);
        }
        float max = Size(kids[0], axis, control);
        for (int i = 1; i < kids.Count && !float.IsNaN(max); i++)
        {
            float v = Size(kids[i], axis, control);
            if (v > max || float.IsNaN(v)) max = v;
        }
        return pad + max;
    }

    // Sizes and shares of the children, kept between frames: a layout runs every frame.
    private float[] _sizes = Array.Empty<float>(), _flex = Array.Empty<float>();

    /// <summary>A copy keeps buffers of its own.</summary>
    protected internal override void OnCloned()
    {
        base.OnCloned();
        _sizes = _flex = Array.Empty<float>();
    }

    private static float Sum(float[] values, int count)
    {
        double sum = 0;
        for (int i = 0; i < count; i++) sum += values[i];
        return (float)sum;
    }

    internal override void Arrange()
    {
        var kids = rectChildren;
        if (kids.Count == 0) return;
        if (reverseArrangement) kids.Reverse();
        int main = MainAxis, cross = 1 - main;
        var (left, top, iw, ih) = Inner();
        float innerMain = main == 0 ? iw : ih, innerCross = main == 0 ? ih : iw;

        int n = kids.Count;
        if (_sizes.Length < n) _sizes = new float[Math.Max(n, _sizes.Length * 2)];
        var sizes = _sizes;
        for (int i = 0; i < n; i++) sizes[i] = Size(kids[i], main, Control(main));
        float total = Sum(sizes, n) + spacing * (n - 1);
        float free = innerMain - total;
        if (free > 0 && Control(main))
        {
            if (_flex.Length < n) _flex = new float[Math.Max(n, _flex.Length * 2)];
            var flex = _flex;
            for (int i = 0; i < n; i++) flex[i] = LayoutUtility.Flexible(kids[i], main);
            float flexSum = Sum(flex, n);
            if (flexSum <= 0 && Expand(main))
            {
                for (int i = 0; i < n; i++) flex[i] = 1f;
                flexSum = n;
            }
            if (flexSum > 0)
            {
                for (int i = 0; i < n; i++) sizes[i] += free * flex[i] / flexSum;
                free = 0;
            }
        }
        float pos = (main == 0 ? left : top) + Math.Max(0f, free) * AlignmentOnAxis(main);
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            float crossSize = Size(k, cross, Control(cross));
            if (Control(cross) && Expand(cross)) crossSize = innerCross;
            else if (Control(cross)) crossSize = Math.Min(crossSize, innerCross);
            float crossPos = (cross == 0 ? left : top) + (innerCross - crossSize) * AlignmentOnAxis(cross);
            if (main == 0) SetChild(k, pos, crossPos, sizes[i], crossSize, Control(0), Control(1));
            else SetChild(k, crossPos, pos, crossSize, sizes[i], Control(0), Control(1));
            pos += sizes[i] + spacing;
        }
    }
}
