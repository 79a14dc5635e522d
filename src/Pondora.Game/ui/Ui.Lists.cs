namespace UI;

public static partial class Ui
{
    /// <summary>
    /// A scrolling list in a box: rows added under <see cref="ScrollList.content"/> stack from the top (or from
    /// the left when not <paramref name="vertical"/>) with <paramref name="spacing"/> between them; what falls
    /// outside the box is clipped. Rows keep the sizes they are made with.
    /// </summary>
    public static ScrollList ScrollList(Transform parent, string name, Vector2 position, Vector2 size, bool vertical = true, float spacing = 12f, int padding = 12)
    {
        var (list, content) = Scroller(parent, name, position, size, vertical);
        HorizontalOrVerticalLayoutGroup group = vertical ? content.AddComponent<VerticalLayoutGroup>() : content.AddComponent<HorizontalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new RectOffset(padding, padding, padding, padding);
        group.childAlignment = vertical ? TextAnchor.UpperCenter : TextAnchor.MiddleLeft;
        return list;
    }

    /// <summary>
    /// A scrolling grid of equal cells, <paramref name="columns"/> across, filling rows from the top left; it
    /// scrolls up and down.
    /// </summary>
    public static ScrollList Grid(Transform parent, string name, Vector2 position, Vector2 size, Vector2 cellSize, int columns, Vector2? spacing = null, int padding = 12)
    {
        var (list, content) = Scroller(parent, name, position, size, vertical: true);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = spacing ?? new Vector2(12f, 12f);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Math.Max(1, columns);
        grid.padding = new RectOffset(padding, padding, padding, padding);
        grid.childAlignment = TextAnchor.UpperCenter;
        return list;
    }

    private static (ScrollList list, GameObject content) Scroller(Transform parent, string name, Vector2 position, Vector2 size, bool vertical)
    {
        var go = Box(parent, name, position, size);
        // An unseen box over the whole list, so a drag between rows still scrolls it.
        var catcher = go.AddComponent<Image>();
        catcher.color = Color.white.WithAlpha(0f);
        go.AddComponent<RectMask2D>();
        var content = Box(go.transform, "Content", Vector2.Zero, size);
        var rt = content.GetComponent<RectTransform>();
        if (vertical)
        {
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(0f, size.Y);
        }
        else
        {
            rt.anchorMin = new Vector2(0f, 0f);
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.sizeDelta = new Vector2(size.X, 0f);
        }
        rt.anchoredPosition = Vector2.Zero;
        var fitter = content.AddComponent<ContentSizeFitter>();
        if (vertical) fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        else fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = go.AddComponent<ScrollRect>();
        scroll.content = rt;
        scroll.viewport = go.GetComponent<RectTransform>();
        scroll.vertical = vertical;
        scroll.horizontal = !vertical;
        var list = go.AddComponent<ScrollList>();
        list.scroll = scroll;
        list.content = rt;
        return (list, content);
    }
}
