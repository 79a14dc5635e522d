/*
 * Checks dragging through real frames: a canvas holds a panel, the panel holds a title bar with
 * the Drag component, and LiveInput supplies the pointer. Each change of pointer or button is
 * followed by one world step, since input is only polled as a frame runs.
 */
namespace Pondora.Game.Tests.Shell;

public class DragTests
{
    [Fact]
    public void A_handle_drags_its_parent_keeping_the_grab_point_under_the_pointer_until_released()
    {
        var input = new LiveInput();
        using var w = GameWorld.CreateForTests(input: input);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = Box("Panel", canvas.transform, new Vector2(400, 300), new Vector2(-100, 0));
        var handle = Box("Title Bar", panel.transform, new Vector2(400, 60), new Vector2(0, 120));
        handle.gameObject.AddComponent<Image>();
        var drag = handle.gameObject.AddComponent<Drag>();
        w.Step();
        var start = panel.transform.position;

        // Grab the bar off its centre, then move twice; the panel follows the pointer exactly.
        input.pointer = new Vector2(640 - 100 + 50, 360 + 120 + 10);
        // With the canvas centre at (640, 360), the bar's centre is at (540, 480); the press at
        // (590, 490) lies inside its 400 by 60 area.
        input.held = true;
        w.Step();
        Assert.True(drag.down);
        Assert.Equal(drag.canvas, canvas);
        input.pointer += new Vector2(60, -40);
        w.Step();
        input.pointer += new Vector2(40, -40);
        w.Step();
        // The two moves, (60, -40) and (40, -40), add up to (100, -80).
        var moved = panel.transform.position - start;
        Assert.Equal(100f, moved.X, 3);
        Assert.Equal(-80f, moved.Y, 3);
        Assert.Equal(start.Z, panel.transform.position.Z);

        input.held = false;
        w.Step();
        Assert.False(drag.down);
        var rest = panel.transform.position;
        // The button is up now, so this move must leave the panel where it was.
        input.pointer += new Vector2(200, 0);
        w.Step();
        Assert.Equal(rest, panel.transform.position);
    }

    private static RectTransform Box(string name, Transform parent, Vector2 size, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }
}
