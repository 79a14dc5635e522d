namespace Pondora.Engine.Tests.UI;

public class LayoutAndScrollTests
{
    [Fact]
    public void A_vertical_group_stacks_children_and_a_fitter_sizes_the_group_to_them()
    {
        using var w = GameWorld.CreateForTests();
        var canvas = UIKit.MakeCanvas();
        var list = UIKit.Box("List", canvas.transform, 300, 0, anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        var group = list.With<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 20, 20);
        group.spacing = 5;
        group.childAlignment = TextAnchor.UpperCenter;
        list.With<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 3).Select(i => UIKit.Box("Row" + i, list.transform, 200, 40 + 10 * i)).ToList();
        rows[1].gameObject.SetActive(false); // hidden rows take no room

        w.Step();
        Assert.Equal(20 + 40 + 5 + 60 + 20, list.rect.height);
        var corners = new Vector3[4];
        rows[0].GetWorldCorners(corners);
        Assert.Equal(new Vector3(-100, 360 - 20, 0), corners[1]); // upper left, centred across the 300 wide list
        rows[2].GetWorldCorners(corners);
        Assert.Equal(new Vector3(-100, 360 - 20 - 40 - 5, 0), corners[1]);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells()
    {
        using var w = GameWorld.CreateForTests();
        var canvas = UIKit.MakeCanvas();
        var grid = UIKit.Box("Grid", canvas.transform, 330, 400).With<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 5).Select(i => UIKit.Box("Cell" + i, grid.transform, 1, 1)).ToList();
        w.Step();
        // Three columns fit in 330; the fourth cell starts the second row.
        Assert.Equal(new Vector2(100, 100), new Vector2(cells[3].rect.width, cells[3].rect.height));
        Assert.Equal(new Vector3(-165 + 110, 200, 0), cells[1].transform.localPosition + new Vector3(-50, 50, 0));
        Assert.Equal(new Vector3(-165, 200 - 110, 0), cells[3].transform.localPosition + new Vector3(-50, 50, 0));
    }

    [Fact]
    public void A_scroll_list_follows_a_drag_and_springs_back_from_past_its_end()
    {
        // Press in the view, start dragging at 320, drag the list up by 130 px, then past its end, then let go.
        var script = "2 press 640 300\n3 move 640 320\n4 move 640 450\n10 move 640 700\n11 release";
        using var w = GameWorld.CreateForTests(input: ScriptedInput.Parse(script));
        var canvas = UIKit.MakeCanvas();
        var view = UIKit.Box("View", canvas.transform, 400, 300);
        view.With<Image>();
        view.With<RectMask2D>();
        var scroll = view.With<ScrollRect>();
        scroll.horizontal = false;
        var content = UIKit.Box("Content", view.transform, 400, 600, anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        scroll.content = content;
        var button = UIKit.Box("Item", content.transform, 300, 80, anchor: new Vector2(0.5f, 1), pos: new Vector2(0, -100));
        button.With<Image>();
        int clicks = 0;
        button.With<Button>().onClick.AddListener(() => clicks++);

        w.RunFrames(2);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        w.RunFrames(2);
        Assert.Equal(130f, content.anchoredPosition.Y, 1);
        w.RunFrames(6);
        // 300 is as far as the 600 high list goes in a 300 high view: pulled 80 past, it stretches only part of that.
        Assert.InRange(content.anchoredPosition.Y, 320f, 360f);
        w.RunFrames(120);
        Assert.Equal(300f, content.anchoredPosition.Y, 0);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 2);
        Assert.Equal(0, clicks); // the drag took the press away from the item under it
    }
}
