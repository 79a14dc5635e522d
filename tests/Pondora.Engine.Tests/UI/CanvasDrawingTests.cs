/*
 * Builds small canvases in a test world and checks the draw commands that UIKit.Draw returns, not
 * pixels. Boxes are placed by anchor, pivot and offset with y up, while commands count pixels from
 * the top left with y down; the expected numbers fit a 1280 by 720 screen with its centre at (640,
 * 360). Parents are drawn before their children and siblings in the order they were made, so the
 * tests find commands by index. After a change Draw is called again to get fresh commands.
 */
namespace Pondora.Engine.Tests.UI;

public class CanvasDrawingTests
{
    [Fact]
    public void Anchors_and_pivots_place_boxes_on_the_screen_and_follow_a_resized_parent()
    {
        using var w = GameWorld.CreateForTests();
        var canvas = UIKit.MakeCanvas();
        // A panel pinned to the upper left corner of the screen, 10 px in and 20 px down.
        var panel = UIKit.Box("Panel", canvas.transform, 200, 100, anchor: new Vector2(0, 1), pivot: new Vector2(0, 1), pos: new Vector2(10, -20));
        var panelImage = panel.With<Image>();
        // With anchors stretched over the whole parent, the size is added to the parent's: 200 -
        // 20 = 180 by 100 - 20 = 80, which leaves a 10 px margin on each side.
        var inset = UIKit.Box("Inset", panel.transform, -20, -20);
        inset.anchorMin = Vector2.Zero;
        inset.anchorMax = Vector2.One;
        inset.With<Image>().color = Color.red;
        var centred = UIKit.Box("Dot", panel.transform, 50, 50);
        centred.With<Image>();
        var corner = UIKit.Box("Close", panel.transform, 30, 30, anchor: Vector2.One, pivot: Vector2.One);
        corner.With<Image>();

        var cmds = UIKit.Draw(w).Commands.Where(c => c.kind == DrawKind.Rect).ToList();
        Assert.Equal(4, cmds.Count);
        Assert.Equal((new Vector2(10, 20), new Vector2(200, 100)), UIKit.Placed(cmds[0]));
        Assert.Equal((new Vector2(20, 30), new Vector2(180, 80)), UIKit.Placed(cmds[1]));
        // The dot is centred in the panel: 10 + 100 - 25 = 85 across and 20 + 50 - 25 = 45 down.
        // The close box ends at the panel's right edge: 10 + 200 - 30 = 180.
        Assert.Equal(new Vector2(85, 45), UIKit.Placed(cmds[2]).topLeft);
        Assert.Equal(new Vector2(180, 20), UIKit.Placed(cmds[3]).topLeft);

        // Widening the panel keeps the close box in its corner and the dot in the middle.
        panel.sizeDelta = new Vector2(300, 100);
        // The panel's pivot is its left edge, so it grows to the right only: the close box moves
        // to 10 + 300 - 30 = 280 and the dot to 10 + 150 - 25 = 135.
        cmds = UIKit.Draw(w).Commands.Where(c => c.kind == DrawKind.Rect).ToList();
        Assert.Equal(new Vector2(280, 20), UIKit.Placed(cmds[3]).topLeft);
        Assert.Equal(new Vector2(135, 45), UIKit.Placed(cmds[2]).topLeft);
        Assert.Equal(new Vector2(280, 80), UIKit.Placed(cmds[1]).size);
        // The offset is measured from the anchor, so it stays zero although the box moved 100 px
        // on the screen.
        Assert.Equal(new Vector2(0, 0), corner.anchoredPosition);

        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        // World corners have their origin at the screen's centre with y up, and the first is the
        // lower left: 10 - 640 = -630 and 360 - 120 = 240. ScreenRect counts from the bottom left
        // instead, so its y is 720 - 120 = 600.
        Assert.Equal(new Vector3(-630, 240, 0), corners[0]);
        Assert.Equal(new Rect(10, 600, 300, 100), panel.ScreenRect);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_with_group_alpha_and_without_inactive_objects()
    {
        using var w = GameWorld.CreateForTests();
        // The canvas with the higher order is made first, so drawing in order of creation would
        // fail the test.
        var top = UIKit.MakeCanvas(order: 5);
        var bottom = UIKit.MakeCanvas(order: 1);
        UIKit.Box("Top", top.transform, 10, 10).With<Image>().color = Color.red;
        var faded = UIKit.Box("Faded", bottom.transform, 10, 10);
        faded.With<Image>().color = Color.blue;
        faded.With<CanvasGroup>().alpha = 0.5f;
        var hidden = UIKit.Box("Hidden", faded.transform, 10, 10);
        hidden.With<Image>();
        hidden.gameObject.SetActive(false);
        var label = UIKit.Box("Label", faded.transform, 200, 40);
        var text = label.With<Text>();
        text.text = "Coins";
        text.alignment = TextAnchor.MiddleCenter;

        var cmds = UIKit.Draw(w).Commands;
        // The faded box and its label come first, then the red box of the upper canvas. A third
        // Rect would mean that the inactive child was drawn.
        Assert.Equal(new[] { DrawKind.Rect, DrawKind.Text, DrawKind.Rect }, cmds.Select(c => c.kind));
        Assert.Equal(0.5f, cmds[0].color.a, 4);
        // The group's alpha changes only the alpha channel; blue is not multiplied by it.
        Assert.Equal(Color.blue.b, cmds[0].color.b);
        Assert.Equal(Color.red, cmds[2].color);
        // A text command carries the top left of its box, not of the centred words: 640 - 100 =
        // 540 and 360 - 20 = 340.
        Assert.Equal(new Vector2(540, 340), cmds[1].position);
        Assert.Equal(new Vector2(200, 40), cmds[1].size);
        Assert.Equal(32f, cmds[1].fontSize);
        Assert.Equal("bold", cmds[1].font);
    }

    [Fact]
    public void Masks_clip_children_and_fills_crop_the_sprite()
    {
        using var w = GameWorld.CreateForTests();
        var canvas = UIKit.MakeCanvas();
        var view = UIKit.Box("View", canvas.transform, 100, 100);
        view.With<RectMask2D>();
        var bar = UIKit.Box("Bar", view.transform, 200, 20);
        var img = bar.With<Image>();
        img.sprite = Sprite.Create(new Texture("bar.png", 64, 8));
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Horizontal;
        img.fillAmount = 0.25f;

        var cmds = UIKit.Draw(w).Commands;
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Sprite, DrawKind.PopClip }, cmds.Select(c => c.kind));
        Assert.Equal(new RectInt(590, 310, 100, 100), cmds[0].clip);
        // A quarter of the 64 px wide texture is 16 px. On the screen the 200 px bar likewise
        // shrinks to 50 px and keeps its left edge at 540, so the sprite is cropped and not
        // squeezed.
        Assert.Equal(new RectInt(0, 0, 16, 8), cmds[1].source);
        // Position marks the sprite's origin, so origin times scale is taken off to get the top
        // left corner. The strip ends at x 590, where the clip begins, yet its command is still
        // issued: clipping is left to whatever carries the commands out.
        Assert.Equal((new Vector2(540, 350), new Vector2(50, 20)), (cmds[1].position - cmds[1].origin * cmds[1].scale, new Vector2(16, 8) * cmds[1].scale));

        // A radial fill of a quarter covers about a quarter of the sprite's pixels.
        img.fillMethod = FillMethod.Radial360;
        var pieces = UIKit.Draw(w).Commands.Where(c => c.kind == DrawKind.Sprite).ToList();
        // A radial fill may be built from several cropped pieces, so their source areas are
        // summed. A quarter of 64 x 8 is 128 pixels, and 104 to 152 is accepted.
        int area = pieces.Sum(p => p.source.width * p.source.height);
        Assert.InRange(area, 64 * 8 / 4 - 24, 64 * 8 / 4 + 24);
    }

    [Fact]
    public void Nested_masks_leave_no_clip_behind_for_what_is_drawn_after_them()
    {
        using var w = GameWorld.CreateForTests();
        var canvas = UIKit.MakeCanvas();
        var outer = UIKit.Box("Outer", canvas.transform, 300, 300);
        outer.With<RectMask2D>();
        var inner = UIKit.Box("Inner", outer.transform, 100, 100);
        inner.With<RectMask2D>();
        UIKit.Box("Cell", inner.transform, 50, 50).With<Image>();
        // Made after the inner mask but still within the outer one, so it must come between the
        // two pops.
        UIKit.Box("After inner", outer.transform, 50, 50).With<Image>();
        // Larger than the 300 px outer mask, so a clip left behind would cut it.
        UIKit.Box("Outside", canvas.transform, 500, 500).With<Image>();

        var kinds = UIKit.Draw(w).Commands.Select(c => c.kind);
        // The backend pops back to the enclosing clip itself; the box outside both masks draws unclipped.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.PushClip, DrawKind.Rect, DrawKind.PopClip, DrawKind.Rect, DrawKind.PopClip, DrawKind.Rect }, kinds);
    }
}
