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

    /// <summary>A list 600 high in a 300 high view in the middle of the screen, scrolling up and down.</summary>
    private static (ScrollRect scroll, RectTransform content) TallList()
    {
        var view = UIKit.Box("View", UIKit.MakeCanvas().transform, 400, 300);
        view.With<Image>();
        view.With<RectMask2D>();
        var scroll = view.With<ScrollRect>();
        scroll.horizontal = false;
        scroll.content = UIKit.Box("Content", view.transform, 400, 600, anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        return (scroll, scroll.content);
    }

    [Fact]
    public void A_scroll_list_follows_a_drag_and_springs_back_from_past_its_end()
    {
        // Press in the view, start dragging at 320, drag the list up by 130 px, then past its end, then let go.
        var script = "2 press 640 300\n3 move 640 320\n4 move 640 450\n10 move 640 700\n11 release";
        using var w = GameWorld.CreateForTests(input: ScriptedInput.Parse(script));
        var (scroll, content) = TallList();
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

    [Theory]
    // A short flick glides on after the release and comes to rest inside the list; a hard one runs past the
    // end, stretches and settles back on the end (300, for a 600 high list in a 300 high view).
    [InlineData(8f, 60f, 299f, false)]
    [InlineData(40f, 299.5f, 300.5f, true)]
    public void A_flung_list_glides_on_slows_down_and_comes_to_rest(float perFrame, float restMin, float restMax, bool overshoots)
    {
        // The first move passes the drag threshold; then the pointer goes up by the same step each frame.
        var lines = new List<string> { "2 press 640 250" };
        for (int f = 3; f <= 8; f++) lines.Add($"{f} move 640 {250 + 10 + perFrame * (f - 2)}");
        lines.Add("9 release");
        using var w = GameWorld.CreateForTests(input: ScriptedInput.Parse(string.Join("\n", lines)));
        var (scroll, content) = TallList();

        w.RunFrames(9);
        float released = content.anchoredPosition.Y;
        w.RunFrames(3);
        float gliding = content.anchoredPosition.Y;
        Assert.True(gliding > released + 1f, $"no glide after the release: {released} then {gliding}");
        float speed = scroll.velocity.Y;
        w.RunFrames(10);
        Assert.True(perFrame > 20f || scroll.velocity.Y < speed, "the glide does not slow down");
        float furthest = 0f;
        for (int i = 0; i < 240; i++)
        {
            w.Step();
            furthest = Math.Max(furthest, content.anchoredPosition.Y);
        }
        Assert.Equal(overshoots, furthest > 305f);
        float rest = content.anchoredPosition.Y;
        Assert.Equal(0f, scroll.velocity.Y);
        Assert.InRange(rest, restMin, restMax);
        w.RunFrames(10);
        Assert.Equal(rest, content.anchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_by_notches_and_stops_at_its_ends()
    {
        using var w = GameWorld.CreateForTests();
        var (scroll, content) = TallList();
        w.Step();
        var notch = new PointerEventData { scrollDelta = new Vector2(0, -1) };
        scroll.OnScroll(notch);
        Assert.Equal(scroll.scrollSensitivity, content.anchoredPosition.Y, 3);
        for (int i = 0; i < 20; i++) scroll.OnScroll(notch);
        Assert.Equal(300f, content.anchoredPosition.Y, 3);
        w.Step();
        Assert.Equal(300f, content.anchoredPosition.Y, 3);
        scroll.OnScroll(new PointerEventData { scrollDelta = new Vector2(0, 30) });
        Assert.Equal(0f, content.anchoredPosition.Y, 3);
    }
}
