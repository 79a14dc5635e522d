/*
 * Drives the kit's buttons, popups, scroll list and progress bar the way a player would, in a bare
 * world with no scene loaded. Each test owns a KitWorld, builds widgets under a fresh screen,
 * steps the world, then sends pointer presses and keys at design points measured from the centre.
 * Results are read from click counters kept in closures, from component state such as isOpen or
 * enabled, and from the draw commands the UI system emits. A press and its release each advance
 * one frame, so the state in between can be checked.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.UI;

public class KitTests
{
    [Fact]
    public void A_tap_goes_to_the_topmost_button_only_and_shows_the_held_look_while_down()
    {
        using var k = new KitWorld();
        int below = 0, above = 0;
        var screen = Kit.Screen("Screen");
        Kit.Button(screen.transform, "Below", "Below", Vector2.Zero, new Vector2(300, 100), () => below++);
        var top = Kit.Button(screen.transform, "Above", "Above", new Vector2(100, 0), new Vector2(300, 100), () => above++);
        k.World.Step();

        // The point x = 50 lies inside both buttons: Below spans -150 to 150 and Above, created
        // later, spans -50 to 250. Only the press is sent here, because the held look has to be
        // read before the release.
        k.Press(new Vector2(50, 0));
        // The global:: prefix is needed because inside this namespace a plain UI means
        // Pondora.Game.Tests.UI.
        var look = top.GetComponent<global::UI.PressLook>();
        Assert.True(look.held);
        Assert.Equal(look.pressedSprite, top.GetComponent<Image>().sprite);
        k.Release();
        Assert.False(look.held);
        Assert.Equal(look.normalSprite, top.GetComponent<Image>().sprite);
        Assert.Equal((0, 1), (below, above));

        // Only the part of the lower button that the upper one leaves free reaches it.
        k.Tap(new Vector2(-120, 0));
        Assert.Equal((1, 1), (below, above));
    }

    [Fact]
    public void A_disabled_button_takes_no_taps_and_no_clicks_from_code_until_its_style_changes_back()
    {
        using var k = new KitWorld();
        int clicks = 0;
        var screen = Kit.Screen("Screen");
        var b = Kit.Button(screen.transform, "Buy", "Buy", Vector2.Zero, new Vector2(300, 100), () => clicks++, Kit.ButtonStyle.Disabled);
        k.World.Step();
        // Both ways in are tried, the pointer and a click from code, since a block on one alone
        // would let the other still run the action.
        k.Tap(Vector2.Zero);
        Kit.Click(b);
        Assert.Equal(0, clicks);

        Kit.SetButtonStyle(b, Kit.ButtonStyle.Green);
        k.Tap(Vector2.Zero);
        Kit.Click(b);
        // One click from the tap and one from code, which also shows that the four attempts' first
        // two were dropped and not queued.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_failing_action_is_reported_and_the_button_keeps_working()
    {
        using var k = new KitWorld();
        int calls = 0;
        var screen = Kit.Screen("Screen");
        // The counter goes up before the throw, so it records that the action was entered even
        // though it never finishes.
        var b = Kit.Button(screen.transform, "Bad", "Bad", Vector2.Zero, new Vector2(300, 100), () => { calls++; throw new InvalidOperationException("boom"); });
        k.World.Step();
        k.Tap(Vector2.Zero);
        // Reaching this second tap shows that the exception did not escape the world's step; the
        // count of two shows that it did not disable the button either.
        k.Tap(Vector2.Zero);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_popup_blocks_the_screen_under_it_and_back_closes_only_the_topmost()
    {
        using var k = new KitWorld();
        int under = 0;
        var screen = Kit.Screen("Screen");
        Kit.Button(screen.transform, "Under", "Under", new Vector2(-400, -250), new Vector2(200, 80), () => under++);
        var first = Kit.Popup(screen.transform, "First", new Vector2(500, 300), "First");
        var second = Kit.Popup(screen.transform, "Second", new Vector2(400, 200), "Second");
        k.World.Step();

        // The button spans x -500 to -300 and y -290 to -210, well outside both centred popup
        // panels (the larger ends at -250 and -150). The tap is therefore stopped by the popups'
        // blocking of the whole screen, not by a panel that happens to lie over it.
        k.Tap(new Vector2(-400, -250));
        Assert.Equal(0, under);

        k.Key(KeyCode.Escape);
        Assert.False(second.isOpen);
        Assert.True(first.isOpen);
        k.Key(KeyCode.Escape);
        Assert.False(first.isOpen);

        // The same point as before gets through now, so closing both popups has lifted the block
        // completely.
        k.Tap(new Vector2(-400, -250));
        Assert.Equal(1, under);
    }

    /// <summary>The full-screen dims drawn this frame.</summary>
    private static int DimsDrawn(KitWorld k)
    {
        // Draws into a list of its own without stepping the world, so a caller can look at the
        // state directly after a close.
        var list = new DrawList();
        list.Clear(k.World.ScreenWidth, k.World.ScreenHeight);
        k.World.GetSystem<UISystem>().Draw(list);
        return list.Commands.Count(c => c.kind == DrawKind.Rect && c.color == global::UI.Skin.Dim.tint && c.size.X >= k.World.ScreenWidth);
    }

    [Fact]
    public void Popups_stacked_on_one_another_darken_the_screen_once_and_the_one_below_darkens_it_again_when_the_top_closes()
    {
        using var k = new KitWorld();
        var screen = Kit.Screen("Screen");
        // The range keeps a single dim near half strength. At 0.5 one layer leaves half of the
        // light and two stacked layers would leave a quarter, which is why only one may be drawn.
        Assert.InRange(global::UI.Skin.Dim.tint.a, 0.45f, 0.55f);
        var first = Kit.Popup(screen.transform, "First", new Vector2(500, 300), "First");
        k.World.Step();
        Assert.Equal(1, DimsDrawn(k));
        var second = Kit.Popup(screen.transform, "Second", new Vector2(400, 200), "Second");
        // One on its own canvas (the login popup's way) above both.
        var third = Kit.Popup(null, "Third", new Vector2(300, 200));
        // A separate canvas is ordered by its sorting order, not by its place under the screen, so
        // the choice of the top popup has to work across canvases.
        third.GetComponent<Canvas>().sortingOrder = 50;
        k.World.Step();
        Assert.Equal(1, DimsDrawn(k));
        Assert.True(third.dim.enabled);
        Assert.False(second.dim.enabled || first.dim.enabled);

        // No step follows this close: the dim must already have passed to the second popup when
        // the next draw happens, or one frame would show the screen undimmed.
        third.Close();
        Assert.Equal(1, DimsDrawn(k));
        Assert.True(second.dim.enabled);
        k.Key(KeyCode.Escape);
        Assert.Equal(1, DimsDrawn(k));
        Assert.True(first.dim.enabled);
        first.Close();
        k.World.Step();
        Assert.Equal(0, DimsDrawn(k));
    }

    [Fact]
    public void A_popup_that_needs_an_answer_keeps_back_from_reaching_anything()
    {
        using var k = new KitWorld();
        var screen = Kit.Screen("Screen");
        var outer = Kit.Popup(screen.transform, "Outer", new Vector2(500, 300));
        var ask = Kit.Popup(screen.transform, "Ask", new Vector2(400, 200), closeButton: false);
        // With closesOnBack off, Back must run onBack and stop there. Passing it on would close
        // the outer popup underneath the question.
        ask.closesOnBack = false;
        int asked = 0;
        ask.onBack = () => asked++;
        k.World.Step();
        k.Key(KeyCode.Escape);
        Assert.True(ask.isOpen);
        Assert.True(outer.isOpen);
        // Its own answer to Back runs instead (the cave pauses behind its continue offer).
        Assert.Equal(1, asked);
    }

    [Fact]
    public void A_list_rebuilt_many_times_keeps_only_its_rows_and_draws_them_in_order()
    {
        using var k = new KitWorld();
        var screen = Kit.Screen("Screen");
        var list = Kit.ScrollList(screen.transform, "List", Vector2.Zero, new Vector2(400, 300));
        // Rows left behind by Clear would add up: five rows over 200 rounds would end as 1000
        // instead of 5.
        for (int round = 0; round < 200; round++)
        {
            list.Clear();
            // Five rows of 80 need at least 400 units in a box 300 high, so the list is checked
            // with content that overflows it.
            for (int i = 0; i < 5; i++)
            {
                var row = Kit.Panel(list.content.transform, "Row " + i, Vector2.Zero, new Vector2(360, 80));
                Kit.Label(row.transform, "Text", "row " + round + "." + i, Vector2.Zero, new Vector2(300, 60));
            }
            k.World.Step();
        }
        Assert.Equal(5, list.count);
        // The list's own count could be right while old row objects stayed attached, so the
        // children are counted as well.
        Assert.Equal(5, list.content.transform.childCount);

        var texts = new List<string>();
        var draws = new DrawList();
        draws.Clear(k.World.ScreenWidth, k.World.ScreenHeight);
        k.World.GetSystem<UISystem>().Draw(draws);
        foreach (var c in draws.Commands) if (c.kind == DrawKind.Text) texts.Add(c.text);
        // Rows stack from the top; the ones past the box are clipped but still listed in order.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "row 199." + i), texts);
        var y = list.content.transform.Children.Select(c => c.gameObject.GetComponent<RectTransform>().anchoredPosition.Y).ToList();
        Assert.Equal(y.OrderByDescending(v => v), y);
    }

    /// <summary>
    /// Values are percentages of a 600-unit bar: 50 gives 300, and 250 is capped at 600. A value of
    /// 2 would be only 12 units wide and is hidden, as are zero and NaN. The expected width is
    /// compared only in the cases where the fill is shown.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(50f, true, 300f)]
    [InlineData(100f, true, 600f)]
    [InlineData(250f, true, 600f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(2f, false, 0f)]
    public void A_progress_bar_fills_its_share_from_the_left_and_hides_below_its_rounded_ends(float value, bool shown, float width)
    {
        using var k = new KitWorld();
        var screen = Kit.Screen("Screen");
        var bar = Kit.ProgressBar(screen.transform, "Bar", Vector2.Zero, new Vector2(600, 48));
        Kit.SetSliderValue(bar, value);
        k.World.Step();
        var fill = bar.transform.GetChild(0).gameObject.GetComponent<Image>();
        Assert.Equal(shown, fill.enabled);
        if (shown)
        {
            var r = fill.rectTransform;
            Assert.Equal(width, r.rect.width, 0.01f);
            // The fill starts at the bar's left edge, whatever its width.
            Assert.Equal(-300f, r.transform.localPosition.X + r.rect.x, 0.01f);
        }
    }
}
