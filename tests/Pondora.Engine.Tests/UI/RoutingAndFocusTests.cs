namespace Pondora.Engine.Tests.UI;

public class RoutingAndFocusTests
{
    private static GameWorld World(string script) => GameWorld.CreateForTests(input: ScriptedInput.Parse(script));

    private static void RunTo(GameWorld w, int frame)
    {
        while (w.Clock.frameCount < frame) w.Step();
    }

    private static Button MakeButton(Transform parent, string name, float x, float y, List<string> clicks, float w = 150, float h = 80)
    {
        var rt = UIKit.Box(name, parent, w, h, pos: new Vector2(x, y));
        rt.With<Image>();
        var b = rt.With<Button>();
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>Notes the frames on which the scene itself saw Back or an arrow press.</summary>
    private sealed class SceneKeys : Behaviour
    {
        public readonly List<string> seen = new();
        public override void Update()
        {
            if (Pondora.Engine.Input.backPressed) seen.Add("back " + Time.frameCount);
            if (Pondora.Engine.Input.GetKeyDown(KeyCode.LeftArrow)) seen.Add("left " + Time.frameCount);
        }
    }

    [Fact]
    public void Taps_go_to_the_topmost_widget_and_an_open_modal_layer_blocks_everything_below_it()
    {
        using var w = World("2 tap 640 360\n5 tap 928 360\n8 tap 640 360\n11 tap 928 360\n14 tap 640 560");
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(4, 0, 0); // 72 px per unit: screen x 928
        crate.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var crateLog = crate.AddComponent<MouseLog>();
        var clicks = new List<string>();
        MakeButton(UIKit.MakeCanvas(order: 0).transform, "Shop", 0, 0, clicks, 200, 80);
        var popup = UIKit.Box("Popup", UIKit.MakeCanvas(order: 10).transform, 300, 100, pos: new Vector2(0, 200));
        popup.With<Image>();
        popup.With<PanelLayer>();
        MakeButton(popup.transform, "OK", 0, 0, clicks, 100, 50);
        popup.gameObject.SetActive(false);
        var pointer = w.GetSystem<PointerSystem>();

        RunTo(w, 2);
        Assert.True(pointer.interfaceTookPress);
        RunTo(w, 5);
        Assert.False(pointer.interfaceTookPress);
        RunTo(w, 7);
        Assert.Equal(new[] { "Shop" }, clicks);
        Assert.Equal(new[] { "down", "click", "up" }, crateLog.calls);

        popup.gameObject.SetActive(true);
        RunTo(w, 11);
        // Over the crate, far from the popup's panel, the modal layer still has the press.
        Assert.True(pointer.interfaceTookPress);
        Assert.True(pointer.pointerOverInterface);
        RunTo(w, 16);
        Assert.Equal(new[] { "Shop", "OK" }, clicks);
        Assert.Equal(3, crateLog.calls.Count);
    }

    [Fact]
    public void Back_closes_the_topmost_layer_in_draw_order_and_reaches_the_scene_only_when_none_is_open()
    {
        using var w = World("2 keytap Escape\n4 keytap PadB\n6 keytap Escape");
        var scene = new GameObject("Scene").AddComponent<SceneKeys>();
        // The top layer opens first: draw order, not opening order, decides which is on top.
        var top = UIKit.Box("Top", UIKit.MakeCanvas(order: 5).transform, 100, 100).With<PanelLayer>();
        var bottom = UIKit.Box("Bottom", UIKit.MakeCanvas(order: 0).transform, 100, 100).With<PanelLayer>();
        int bottomClosed = 0;
        bottom.onBack.AddListener(() => { bottomClosed++; bottom.gameObject.SetActive(false); });
        var ui = w.GetSystem<UISystem>();
        Assert.Equal(new[] { bottom, top }, ui.OpenLayers());

        RunTo(w, 2);
        Assert.False(top.isOpen);
        Assert.True(bottom.isOpen);
        RunTo(w, 4);
        Assert.Equal(1, bottomClosed);
        Assert.Empty(ui.OpenLayers());
        Assert.Empty(scene.seen);
        RunTo(w, 7);
        Assert.Equal(new[] { "back 6" }, scene.seen);
    }

    [Fact]
    public void Arrows_move_a_focus_ring_that_presses_steps_sliders_and_stays_inside_a_modal_layer()
    {
        using var w = World(string.Join("\n", "2 keytap DownArrow", "4 keytap RightArrow", "6 keytap DownArrow", "8 keytap Return",
            "10 keytap Space", "12 keytap DownArrow", "14 keytap LeftArrow", "16 tap 100 100", "18 keytap UpArrow",
            "22 keytap PadA", "24 keytap PadDown", "26 keytap PadLeft"));
        var scene = new GameObject("Scene").AddComponent<SceneKeys>();
        var clicks = new List<string>();
        var canvas = UIKit.MakeCanvas();
        var tl = MakeButton(canvas.transform, "TL", -100, 50, clicks);
        var tr = MakeButton(canvas.transform, "TR", 100, 50, clicks);
        MakeButton(canvas.transform, "BL", -100, -50, clicks);
        var br = MakeButton(canvas.transform, "BR", 100, -50, clicks);
        var sliderBox = UIKit.Box("Volume", canvas.transform, 300, 30, pos: new Vector2(0, -150));
        sliderBox.With<Image>();
        var slider = sliderBox.With<Slider>();
        slider.maxValue = 10;
        slider.wholeNumbers = true;
        slider.value = 5;
        var modal = UIKit.Box("Popup", UIKit.MakeCanvas(order: 3).transform, 200, 400, pos: new Vector2(400, 0));
        var layer = modal.With<PanelLayer>();
        var toggleBox = UIKit.Box("Sound", modal.transform, 80, 40, pos: new Vector2(0, 100));
        toggleBox.With<Image>();
        var toggle = toggleBox.With<Toggle>();
        var close = MakeButton(modal.transform, "Close", 0, -100, clicks);
        layer.defaultSelectable = toggle;
        modal.gameObject.SetActive(false);
        var ui = w.GetSystem<UISystem>();
        var ring = ui.focusRing;
        ring.color = Color.FromHex("#2EC4B6");
        ring.padding = 5;
        var nav = ui.Navigator;

        RunTo(w, 2);
        Assert.Same(tl, nav.focused);
        Assert.True(nav.ringVisible);
        // The ring is four bars round the box, 5 out, drawn right after the button it rings.
        var cmds = UIKit.Draw(w).Commands;
        int at = cmds.FindIndex(c => c.color == ring.color);
        Assert.Equal(1, at); // after TL's image, before TR's
        var top = UIKit.Placed(cmds[at]);
        Assert.Equal((new Vector2(640 - 100 - 75 - 5, 360 - 50 - 40 - 5), new Vector2(160, 4)), top);
        Assert.Equal(4, cmds.Count(c => c.color == ring.color));

        RunTo(w, 4);
        Assert.Same(tr, nav.focused);
        RunTo(w, 6);
        Assert.Same(br, nav.focused);
        RunTo(w, 11);
        Assert.Equal(new[] { "BR" }, clicks); // Return pressed it; Space did not
        RunTo(w, 14);
        Assert.Same(slider, nav.focused);
        Assert.Equal(4f, slider.value);
        Assert.Empty(scene.seen); // the slider used the Left press: the scene never saw it

        RunTo(w, 16);
        Assert.False(nav.ringVisible); // a pointer press hides the ring
        RunTo(w, 18);
        Assert.True(nav.ringVisible);
        Assert.Same(slider, nav.focused); // the first press after the pointer only shows the ring again

        modal.gameObject.SetActive(true);
        RunTo(w, 20);
        Assert.Same(toggle, nav.focused); // focus follows the keyboard user into the popup
        RunTo(w, 22);
        Assert.True(toggle.isOn);
        RunTo(w, 24);
        Assert.Same(close, nav.focused);
        RunTo(w, 27);
        Assert.Same(close, nav.focused); // nothing inside the popup lies left of it; the screen below is out of reach
    }

    [Fact]
    public void A_field_being_edited_keeps_its_keys_so_Escape_ends_the_editing_before_it_closes_the_popup()
    {
        var input = new TypedInput();
        // Return on the focused field comes with the window's typed newline: the same press must not end the editing.
        input.keys[2] = KeyCode.DownArrow;
        input.keys[4] = KeyCode.Return;
        input.typed[4] = "\n";
        input.typed[5] = "Kim";
        input.keys[6] = KeyCode.LeftArrow;
        input.keys[8] = KeyCode.Escape;
        input.keys[10] = KeyCode.Escape;
        using var w = GameWorld.CreateForTests(input: input);
        var popup = UIKit.Box("Popup", UIKit.MakeCanvas().transform, 400, 300);
        var layer = popup.With<PanelLayer>();
        var box = UIKit.Box("Name", popup.transform, 300, 60);
        box.With<Image>();
        var field = box.With<InputField>();
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        RunTo(w, 5);
        Assert.True(field.isFocused);
        RunTo(w, 7);
        Assert.Equal("Kim", field.text);
        Assert.Same(field, w.GetSystem<UISystem>().Navigator.focused);
        RunTo(w, 9);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Kim" }, ended);
        Assert.True(layer.isOpen);
        RunTo(w, 11);
        Assert.False(layer.isOpen);
    }

    [Fact]
    public void A_held_direction_repeats_after_a_pause_and_stops_when_let_go()
    {
        // Held from frame 2 to frame 60 at 60 frames a second: the press shows the ring, then after 0.45 s one
        // step, then one every 0.12 s.
        using var w = World("2 key PadDown down\n60 key PadDown up");
        var clicks = new List<string>();
        var canvas = UIKit.MakeCanvas();
        var rows = Enumerable.Range(0, 8).Select(i => MakeButton(canvas.transform, "Row " + i, 0, 300 - 80 * i, clicks, 300, 60)).ToList();
        // A play HUD over the list keeps its buttons out of the keys' reach.
        var hud = UIKit.MakeCanvas(order: 10);
        hud.navigable = false;
        MakeButton(hud.transform, "Pause", 500, 300, clicks, 80, 80);
        var nav = w.GetSystem<UISystem>().Navigator;
        var seen = new List<(int frame, int row)>();
        while (w.Clock.frameCount < 90)
        {
            w.Step();
            int row = rows.IndexOf((Button)nav.focused);
            if (row >= 0 && (seen.Count == 0 || seen[^1].row != row)) seen.Add((w.Clock.frameCount, row));
        }
        // 2/60 + 0.45 s is frame 29; then 0.12 s is 7.2 frames.
        Assert.Equal(new[] { (2, 0), (29, 1), (37, 2), (44, 3), (51, 4), (58, 5) }, seen);
    }

    [Fact]
    public void Return_presses_a_screens_main_button_at_once_but_after_the_pointer_only_shows_the_ring_first()
    {
        using var w = World("2 keytap Return\n4 tap 100 100\n6 keytap PadA\n8 keytap PadA");
        var clicks = new List<string>();
        var canvas = UIKit.MakeCanvas();
        MakeButton(canvas.transform, "Shop", 0, 100, clicks);
        var play = MakeButton(canvas.transform, "Play", 0, -100, clicks);
        var nav = w.GetSystem<UISystem>().Navigator;
        nav.Focus(play, showRing: false);
        Assert.False(nav.ringVisible);

        RunTo(w, 3);
        Assert.Equal(new[] { "Play" }, clicks);
        RunTo(w, 7);
        // The tap went to nothing, but the player has used the pointer: A shows where focus is before it presses.
        Assert.Equal(new[] { "Play" }, clicks);
        Assert.True(nav.ringVisible);
        Assert.Same(play, nav.focused);
        RunTo(w, 9);
        Assert.Equal(new[] { "Play", "Play" }, clicks);
    }

    [Theory]
    // A title screen's row: Play in the middle, Titles and Support beside it set a little lower, a gear up right.
    [InlineData("DownArrow", "Play")]
    [InlineData("LeftArrow", "Titles")]
    [InlineData("RightArrow", "Support")]
    [InlineData("UpArrow", "Gear")]
    public void An_arrow_goes_only_to_widgets_that_lie_past_the_focused_ones_edge_that_way(string key, string lands)
    {
        using var w = World($"2 keytap {key}");
        var clicks = new List<string>();
        var canvas = UIKit.MakeCanvas();
        var play = MakeButton(canvas.transform, "Play", 0, -170, clicks, 330, 110);
        MakeButton(canvas.transform, "Titles", -350, -182, clicks, 260, 100);
        MakeButton(canvas.transform, "Support", 350, -180, clicks, 260, 90);
        MakeButton(canvas.transform, "Gear", 570, 295, clicks, 90, 90);
        var nav = w.GetSystem<UISystem>().Navigator;
        nav.Focus(play);
        RunTo(w, 3);
        Assert.Equal(lands, nav.focused.gameObject.name);
    }

    [Fact]
    public void A_click_handler_sees_the_clicked_widget_as_selected_though_keyboard_focus_sat_elsewhere()
    {
        using var w = World("2 keytap Return\n4 tap 740 360");
        var canvas = UIKit.MakeCanvas();
        var seen = new List<string>();
        var buttons = new[] { MakeButton(canvas.transform, "Left", -100, 0, new List<string>()), MakeButton(canvas.transform, "Right", 100, 0, new List<string>()) };
        foreach (var b in buttons) b.onClick.AddListener(() => seen.Add(EventSystem.currentSelectedGameObject?.name));
        w.GetSystem<UISystem>().Navigator.Focus(buttons[0]);
        RunTo(w, 6);
        Assert.Equal(new[] { "Left", "Right" }, seen);
    }
}
