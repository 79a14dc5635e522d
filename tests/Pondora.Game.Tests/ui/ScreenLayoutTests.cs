/*
 * Loads real scenes, lets them run for a while and then compares the screen rectangles of their
 * texts, buttons, popups and shop cards. Each case gets its own ShellTestWorld, so nothing opened
 * in one scene carries over to the next. The two tests that run over all the listed screens
 * collect their findings in a list and assert once at the end, so one failure names everything
 * wrong in that scene. Clipped picks out content under a mask, Words compares text without its
 * line breaks, and Path names an object by its place in the hierarchy.
 */
using Pondora.Game.Tests.Shell;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Ui;

/// <summary>
/// Rules every screen keeps, checked on the screens a player walks through: each text on view sits inside the
/// screen and shows all of its words (never cut short or ellipsised), and each button can be reached. Pieces in a
/// scrolled list are left out: their list clips them on purpose.
/// </summary>
public class ScreenLayoutTests
{
    public static TheoryData<string> Screens
    {
        get
        {
            var data = new TheoryData<string>
            {
                SceneNames.MainMenu, SceneNames.Town, SceneNames.Title, SceneNames.NewTitle, SceneNames.Exterior,
                SceneNames.DuckCreation, SceneNames.CaveEnd, SceneNames.PrizeMachine,
            };
            // Shop scenes come from the demo list, so a shop added there is covered without a
            // change here.
            foreach (var shop in ShopDemoScenes.Names()) data.Add(shop);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_on_view_is_on_the_screen_and_shown_whole(string scene)
    {
        using var w = new ShellTestWorld(input: new LiveInput());
        w.Start(scene);
        // Measures the screen after 120 frames instead of on its first one, so that layout and
        // opening movement have had time to run.
        w.World.RunFrames(120);

        var problems = new List<string>();
        foreach (var text in GameObject.FindObjectsOfType<Text>())
        {
            if (!text.gameObject.activeInHierarchy || string.IsNullOrWhiteSpace(text.text) || Clipped(text.transform)) continue;
            var box = text.rectTransform.ScreenRect;
            // The root canvas's rectangle stands for the screen, so each text is measured against
            // the canvas it is drawn on.
            var screen = UIMath.RootCanvasOf(text.transform).GetComponent<RectTransform>().ScreenRect;
            // One pixel of slack on each side keeps rounding from counting as an overflow.
            if (box.x < screen.x - 1 || box.xMax > screen.xMax + 1 || box.y < screen.y - 1 || box.yMax > screen.yMax + 1)
                problems.Add($"\"{text.text}\" ({Path(text.transform)}) leaves the screen: {box}");
            // Wrapping may turn a space into a line break, so whitespace is dropped on both sides:
            // "Buy now" split over two lines is "Buynow" either way, while a lost word or an added
            // ellipsis still differs.
            if (Words(text.renderedText) != Words(text.text))
                problems.Add($"\"{text.text}\" ({Path(text.transform)}) is cut to \"{text.renderedText}\"");
        }
        foreach (var button in GameObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy || Clipped(button.transform)) continue;
            var box = button.GetComponent<RectTransform>().ScreenRect;
            var screen = UIMath.RootCanvasOf(button.transform).GetComponent<RectTransform>().ScreenRect;
            // Area of the overlap between button and screen. Each side is held at zero or more
            // before multiplying, because a button off the screen both ways would otherwise turn
            // two negative lengths into a positive area.
            float inside = Math.Max(0, Math.Min(box.xMax, screen.xMax) - Math.Max(box.x, screen.x))
                         * Math.Max(0, Math.Min(box.yMax, screen.yMax) - Math.Max(box.y, screen.y));
            // A button may hang over the edge by up to a quarter of its area: one of 100 by 40 has
            // to show 3000 of its 4000 square pixels.
            if (inside < box.width * box.height * 0.75f)
                problems.Add($"button {Path(button.transform)} is mostly off the screen: {box}");
        }
        Assert.True(problems.Count == 0, scene + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_popup_of_a_screen_opens_on_the_screen_with_its_ribbon_clear_of_the_screens_own(string scene)
    {
        using var w = new ShellTestWorld(input: new LiveInput());
        w.Start(scene);
        w.World.RunFrames(120);
        // The "or" belongs to the name pattern, so the active check and the not-in-a-popup check
        // apply to both names. ToList fixes the rectangles before any popup is opened below.
        var ribbons = GameObject.FindObjectsOfType<RectTransform>()
            .Where(r => r.gameObject.activeInHierarchy && r.gameObject.name is "Banner" or "Sign" && r.gameObject.GetComponentInParent<global::UI.Popup>() == null)
            .Select(r => r.ScreenRect).ToList();
        var problems = new List<string>();
        // Closed popups are inactive objects, which a plain search would leave out.
        foreach (var popup in GameObject.FindObjectsOfType<global::UI.Popup>(includeInactive: true))
        {
            // Popups already open are passed over, as are those under a hidden parent, since
            // activating them would still show nothing.
            if (popup.gameObject.activeSelf || !popup.transform.parent.gameObject.activeInHierarchy) continue;
            popup.gameObject.SetActive(true);
            w.World.RunFrames(30);
            var panel = popup.panel.GetComponent<RectTransform>().ScreenRect;
            var screen = UIMath.RootCanvasOf(popup.transform).GetComponent<RectTransform>().ScreenRect;
            if (panel.x < screen.x || panel.xMax > screen.xMax || panel.y < screen.y || panel.yMax > screen.yMax)
                problems.Add($"{popup.gameObject.name} leaves the screen: {panel}");
            var own = popup.panel.Find("Banner");
            if (own != null)
            {
                var r = own.GetComponent<RectTransform>().ScreenRect;
                foreach (var other in ribbons)
                {
                    // Height shared by the two ribbons, negative when they are apart. Ranges of
                    // 100 to 150 and 140 to 190 share 10, which the margin allows, provided they
                    // also meet sideways.
                    float overlap = Math.Min(r.yMax, other.yMax) - Math.Max(r.y, other.y);
                    bool across = Math.Min(r.xMax, other.xMax) > Math.Max(r.x, other.x);
                    // The ribbons' boxes hold a little clear margin; more than that is ribbon over ribbon.
                    if (across && overlap > 16) problems.Add($"{popup.gameObject.name}'s ribbon covers the screen's by {overlap} pixels");
                }
            }
            // Hidden again before the next popup is opened, so each one is measured alone.
            popup.gameObject.SetActive(false);
            w.World.Step();
        }
        Assert.True(problems.Count == 0, scene + ":\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Scenes with "cashshop" in their name are left out of the card grid check.
    /// </summary>
    public static TheoryData<string> ShopsWithGrids => new(ShopDemoScenes.Names().Where(n => !n.Contains("cashshop")));

    [Theory]
    [MemberData(nameof(ShopsWithGrids))]
    public void A_shops_cards_scroll_inside_their_counter_and_clear_of_the_tabs(string scene)
    {
        using var w = new ShellTestWorld(input: new LiveInput());
        w.Start(scene);
        w.World.RunFrames(120);
        var screen = GameObject.FindObjectOfType<ShopScreen>();
        var grid = screen.grid.GetComponent<RectTransform>().ScreenRect;
        var counter = screen.transform.Find("Counter").GetComponent<RectTransform>().ScreenRect;
        Assert.True(grid.x >= counter.x && grid.xMax <= counter.xMax && grid.y >= counter.y && grid.yMax <= counter.yMax,
            $"the cards' window {grid} reaches outside the counter {counter}");
        // Y grows upwards, so a tab's y is its lower edge and has to sit at or above the top of
        // the cards' window, with four pixels of overlap allowed. Hidden tabs are not checked.
        foreach (var tab in screen.tabs.Values.Where(t => t.activeInHierarchy))
            Assert.True(tab.GetComponent<RectTransform>().ScreenRect.y >= grid.yMax - 4, tab.name + " lies over the cards");
    }

    private static string Words(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));

    /// <summary>
    /// The walk starts at the object itself, so one that carries the mask counts as clipped too.
    /// </summary>
    private static bool Clipped(Transform t)
    {
        for (var p = t; p != null; p = p.parent)
            if (p.gameObject.GetComponent<RectMask2D>() != null) return true;
        return false;
    }

    private static string Path(Transform t) => t.parent == null ? t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
