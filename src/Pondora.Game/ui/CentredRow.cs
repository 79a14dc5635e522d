namespace UI;

/// <summary>
/// Keeps a short sideways row in the middle of its list: while the rows take less room than the list's box, the
/// space left over is split evenly on both sides; a longer row starts at the left edge and scrolls as usual.
/// </summary>
public sealed class CentredRow : Behaviour
{
    public ScrollList list;
    public int edge = 12;

    public override void LateUpdate()
    {
        var group = list?.content?.GetComponent<HorizontalLayoutGroup>();
        var box = list?.scroll?.viewport;
        if (group == null || box == null) return;
        float used = 0f;
        int shown = 0;
        var t = list.content.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var row = t.GetChild(i);
            if (!row.gameObject.activeSelf) continue;
            var rt = row.gameObject.GetComponent<RectTransform>();
            if (rt == null) continue;
            used += rt.rect.width;
            shown++;
        }
        if (shown > 1) used += group.spacing * (shown - 1);
        int side = Math.Max(edge, (int)((box.rect.width - used) / 2f));
        if (group.padding.left == side && group.padding.right == side) return;
        var p = group.padding;
        p.left = side;
        p.right = side;
        group.padding = p;
    }
}
