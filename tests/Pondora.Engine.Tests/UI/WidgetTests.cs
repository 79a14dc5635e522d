/*
 * Plays scripted pointer and keyboard input against a button, box colliders, a slider and a text
 * field, and checks both what their listeners hear and what is drawn. Each test makes the world
 * with its script first, builds the interface under a fresh canvas, then runs frames in batches.
 * Script frames line up with the frames run, so RunFrames(2) stops just after the input of frame 2
 * and the checks that follow see the gesture half done. Changing a script's frame numbers
 * therefore means changing the batches too.
 */
namespace Pondora.Engine.Tests.UI;

public class WidgetTests
{
    // The canvas centre is the screen point (640, 360); an orthographic camera of size 5 shows 72 px per unit.
    private static GameWorld World(string script) => GameWorld.CreateForTests(input: ScriptedInput.Parse(script));

    /// <summary>
    /// Centres a 200 x 80 button on the canvas, so it covers x 540..740 and y 320..400 on the
    /// screen.
    /// </summary>
    private static Button MakeButton(Canvas canvas, out int[] clicks)
    {
        var rt = UIKit.Box("Play", canvas.transform, 200, 80);
        rt.With<Image>();
        var b = rt.With<Button>();
        // A lambda cannot capture an out parameter, so the listener raises a one-element array
        // that the caller holds as well and can read after later frames.
        var counter = new int[1];
        b.onClick.AddListener(() => counter[0]++);
        clicks = counter;
        return b;
    }

    [Theory]
    [InlineData(true, 640, 360, 1)]   // pressed and released on the button
    [InlineData(false, 640, 360, 0)]  // not interactable
    [InlineData(true, 100, 100, 0)]   // released outside
    public void A_button_clicks_once_when_pressed_and_released_over_it(bool interactable, int releaseX, int releaseY, int expected)
    {
        // The press lands inside the button in each case; only the place of the release varies,
        // and (100, 100) lies outside it.
        using var w = World($"2 press 650 370\n3 move {releaseX} {releaseY}\n4 release");
        var b = MakeButton(UIKit.MakeCanvas(), out var clicks);
        b.interactable = interactable;
        w.RunFrames(2);
        // A button that is not interactable still counts as interface under the pointer, so this
        // holds for all three cases.
        Assert.True(PointerSystem.IsPointerOverUI);
        var shown = UIKit.Draw(w).Commands[0];
        Assert.Equal(interactable ? 190f : 200f, UIKit.Placed(shown).size.X, 3); // held buttons shrink to 0.95
        if (!interactable) Assert.Equal(Color.FromHex("#B8B3A8"), shown.color);
        w.RunFrames(4);
        Assert.Equal(expected, clicks[0]);
    }

    [Fact]
    public void Taps_reach_colliders_only_where_no_interface_takes_them()
    {
        // The first tap lies over both the button and the 2-unit collider behind it, and the
        // button must take it. The other presses land at x 928, which is 640 + 4 * 72: the centre
        // of the crate at world x 4, clear of the button's right edge at 740.
        using var w = World("2 tap 640 360\n5 tap 928 360\n8 press 928 360\n9 move 1200 700\n10 release");
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        MakeButton(UIKit.MakeCanvas(), out var clicks);
        var under = new GameObject("under");
        under.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
        var underLog = under.AddComponent<MouseLog>();
        var crate = new GameObject("crate");
        crate.transform.position = new Vector3(4, 0, 0);
        crate.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var crateLog = crate.AddComponent<MouseLog>();

        w.RunFrames(12);
        Assert.Equal(1, clicks[0]);
        // Nothing at all may reach the covered collider, not even a down without its click.
        Assert.Empty(underLog.calls);
        // The second press is released away from the crate: an up, but no click.
        Assert.Equal(new[] { "down", "click", "up", "down", "up" }, crateLog.calls);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_and_moves_the_fill()
    {
        // The slider spans x 440..840; press at 30 %, drag past the right end.
        using var w = World("2 press 560 360\n3 move 700 362\n4 move 900 362\n5 release");
        var canvas = UIKit.MakeCanvas();
        var rt = UIKit.Box("Volume", canvas.transform, 400, 40);
        var area = UIKit.Box("Fill Area", rt.transform, 0, 0);
        // Stretching the area over the whole slider makes the fill's anchors fractions of the
        // slider's full width.
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        var fill = UIKit.Box("Fill", area.transform, 0, 0);
        fill.With<Image>();
        rt.With<Image>();
        var s = rt.With<Slider>();
        s.fillRect = fill;
        s.maxValue = 10;
        s.wholeNumbers = true;
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);

        w.RunFrames(2);
        Assert.Equal(3f, s.value);
        // The slider moves the fill through its right anchor: value 3 of 10 gives 0.3.
        Assert.Equal(0.3f, fill.anchorMax.X, 4);
        w.RunFrames(4);
        Assert.Equal(10f, s.value);
        // The press at 560 gives (560 - 440) / 400 = 0.3, so 3; the move to 700 gives 0.65, and
        // 6.5 comes out as the whole number 6; 900 lies past the end and is held at 10. The
        // release adds no further call.
        Assert.Equal(new[] { 3f, 6f, 10f }, seen);
    }

    [Fact]
    public void An_input_field_takes_typed_text_up_to_its_limit_and_ends_on_return()
    {
        var input = new TypedInput();
        input.pointer.Tap(2, 640, 360);
        // With a limit of 6, "Duc" and "kling" leave "Duckli": the overlong piece is cut, not
        // refused whole. The next two frames each delete one letter, once through a typed "\b" and
        // once through the Backspace key, so both ways of erasing are covered.
        input.typed[4] = "Duc";
        input.typed[5] = "kling";
        input.typed[6] = "\b";
        input.keys[7] = KeyCode.Backspace;
        input.keys[8] = KeyCode.Return;
        using var w = GameWorld.CreateForTests(input: input);
        var canvas = UIKit.MakeCanvas();
        var rt = UIKit.Box("Name", canvas.transform, 300, 60);
        rt.With<Image>();
        var label = UIKit.Box("Text", rt.transform, 300, 60).With<Text>();
        var hint = UIKit.Box("Placeholder", rt.transform, 300, 60).With<Text>();
        hint.text = "Your name";
        var field = rt.With<InputField>();
        field.textComponent = label;
        field.placeholder = hint;
        field.characterLimit = 6;
        var changes = new List<string>();
        var ended = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ended.Add);

        w.RunFrames(3);
        Assert.True(field.isFocused);
        Assert.False(hint.enabled);
        w.RunFrames(2);
        Assert.Equal("Duckli", field.text);
        // Only the start is compared, because a caret may follow the text while the field is being
        // edited.
        Assert.StartsWith("Duckli", label.text);
        w.RunFrames(3);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Duc", "Duckli", "Duckl", "Duck" }, changes);
        Assert.Equal(new[] { "Duck" }, ended);
        Assert.Equal("Duck", label.text); // no caret once editing ends
    }
}
