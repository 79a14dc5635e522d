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
        if (axis == MainAxis)
            return pad + kids.Sum(k => Size(k, axis, Control(axis))) + spacing * (kids.Count - 1);
        return pad + kids.Max(k => Size(k, axis, Control(axis)));
    }

    internal override void Arrange()
    {
        var kids = rectChildren;
        if (kids.Count == 0) return;
        if (reverseArrangement) kids.Reverse();
        int main = MainAxis, cross = 1 - main;
        var (left, top, iw, ih) = Inner();
        float innerMain = main == 0 ? iw : ih, innerCross = main == 0 ? ih : iw;

        var sizes = kids.Select(k => Size(k, main, Control(main))).ToArray();
        float total = sizes.Sum() + spacing * (kids.Count - 1);
        float free = innerMain - total;
        if (free > 0 && Control(main))
        {
            var flex = kids.Select(k => LayoutUtility.Flexible(k, main)).ToArray();
            float flexSum = flex.Sum();
            if (flexSum <= 0 && Expand(main)) { flex = flex.Select(_ => 1f).ToArray(); flexSum = kids.Count; }
            if (flexSum > 0)
            {
                for (int i = 0; i < sizes.Length; i++) sizes[i] += free * flex[i] / flexSum;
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
