namespace Pondora.Engine;

/// <summary>
/// Places the active children of its object (those with a box and not ignoring layout) inside its box,
/// minus the padding, aligned by <see cref="childAlignment"/>. Children are anchored to the group's upper
/// left corner while laid out. Runs every frame before drawing, and on demand through <see cref="LayoutRebuilder"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding;
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    private List<RectTransform> _rectChildren;

    /// <summary>
    /// The children it places, in order. The list is the group's own and refilled on each read (layouts run every
    /// frame), so use it before reading it again.
    /// </summary>
    protected List<RectTransform> rectChildren
    {
        get
        {
            var list = _rectChildren ??= new List<RectTransform>();
            list.Clear();
            var kids = transform.children;
            for (int i = 0; i < kids.Count; i++)
            {
                var c = kids[i];
                if (!c.gameObject.activeSelf) continue;
                var rt = c.gameObject.GetComponent<RectTransform>();
                if (rt == null) continue;
                if (c.gameObject.GetComponent<LayoutElement>() is { enabled: true, ignoreLayout: true }) continue;
                list.Add(rt);
            }
            return list;
        }
    }

    /// <summary>A copy fills a list of its own.</summary>
    protected internal override void OnCloned() => _rectChildren = null;

    internal abstract void Arrange();

    /// <summary>The size this group would like along an axis (0 horizontal, 1 vertical), padding included.</summary>
    internal abstract float PreferredSize(int axis);

    /// <summary>How far into the free space the children go along an axis: 0 (left or top), 0.5 or 1.</summary>
    protected float AlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>
    /// Puts a child's box at (x, y) from the group's upper left corner (y downward), with a size.
    /// </summary>
    protected void SetChild(RectTransform child, float x, float y, float w, float h, bool setWidth, bool setHeight)
    {
        var corner = new Vector2(0f, 1f);
        if (child.anchorMin != corner || child.anchorMax != corner)
        {
            var size = child.rect;
            child.anchorMin = corner;
            child.anchorMax = corner;
            child.sizeDelta = new Vector2(size.width, size.height);
        }
        var sd = child.sizeDelta;
        if (setWidth) sd.X = w;
        if (setHeight) sd.Y = h;
        child.sizeDelta = sd;
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.X * sd.X, -(y + (1f - p.Y) * sd.Y));
    }

    /// <summary>The group's box with the padding taken off: left, top, width, height.</summary>
    protected (float left, float top, float width, float height) Inner()
    {
        var r = rectTransform.rect;
        return (padding.left, padding.top, Math.Max(0f, r.width - padding.horizontal), Math.Max(0f, r.height - padding.vertical));
    }
}
