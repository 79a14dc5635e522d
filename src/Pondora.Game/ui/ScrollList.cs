namespace UI;

/// <summary>
/// A scrolling, clipped list or grid made by the kit. Rows go under <see cref="content"/>, in order; the engine
/// lays them out, clips them to the list's box and scrolls them with a drag, a fling or the wheel.
/// </summary>
public sealed class ScrollList : Behaviour
{
    public ScrollRect scroll;
    public RectTransform content;

    public int count
    {
        get
        {
            int n = 0;
            foreach (var c in content.transform.Children) if (c.gameObject.activeSelf) n++;
            return n;
        }
    }

    /// <summary>
    /// Removes every row. They leave the layout at once (hidden now, removed at the end of the frame), so a list
    /// rebuilt in the same frame shows only its new rows.
    /// </summary>
    public void Clear()
    {
        foreach (var c in content.transform.Children.ToArray())
        {
            c.gameObject.SetActive(false);
            Destroy(c.gameObject);
        }
    }

    /// <summary>Back to the start (the top of a list, the left of a row).</summary>
    public void ScrollToStart()
    {
        scroll.StopMovement();
        if (scroll.vertical) scroll.verticalNormalizedPosition = 1f;
        if (scroll.horizontal) scroll.horizontalNormalizedPosition = 0f;
    }
}
