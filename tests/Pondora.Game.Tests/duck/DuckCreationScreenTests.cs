using Pondora.Game.Tests.Shell;
using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Duck;

/// <summary>The creation screen as the player meets it: the real scene, built and run headless.</summary>
public class DuckCreationScreenTests
{
    private static DuckCreationScreen Open(ShellTestWorld w)
    {
        w.Start(SceneNames.DuckCreation);
        w.RunUntilScene(SceneNames.DuckCreation);
        w.World.Step();
        w.World.Step();
        return GameObject.FindObjectsOfType<DuckCreationScreen>().Single();
    }

    private static string PlateTitle(DuckCreationScreen s) => s.creation.colorPlates.activeInHierarchy ? s.plateHeading.text : null;

    [Fact]
    public void The_colour_plate_shows_on_the_eye_and_pattern_tabs_only_titled_for_the_part_it_colours()
    {
        using var w = new ShellTestWorld();
        var s = Open(w);
        Assert.Equal(("pattern", "Pattern"), (s.tab, PlateTitle(s)));

        foreach (var (tab, title) in new[] { ("hair", null), ("eye", "Eyes"), ("hat", null), ("pattern", "Pattern"), ("shirt", null), ("eye", "Eyes") })
        {
            s.SelectTab(tab);
            w.World.Step();
            Assert.True(title == PlateTitle(s), $"{tab} tab: plate {PlateTitle(s) ?? "hidden"}, wanted {title ?? "hidden"}");
        }

        // A body colour keeps the tab's plate, and a plate swatch colours that tab's part.
        s.ChooseBody(Color.FromHex("#9B5DE5"));
        Assert.Equal("Eyes", PlateTitle(s));
        var swatch = new GameObject("Swatch");
        swatch.AddComponent<SpriteRenderer>().color = Color.FromHex("#FF6B6B");
        s.ChoosePlate(swatch);
        Assert.Equal(Color.FromHex("#FF6B6B"), s.creation.eyeFront.GetComponent<SpriteRenderer>().color);

        // Wearing a shirt hides the pattern, so its tab has nothing to colour until a pattern is chosen again.
        s.SelectTab("shirt");
        s.Step(1);
        s.SelectTab("pattern");
        Assert.Null(PlateTitle(s));
        s.Step(1);
        Assert.Equal("Pattern", PlateTitle(s));
    }

    [Fact]
    public void The_confirm_panel_shows_the_only_title_ribbon_and_gives_it_back_when_closed()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        var s = Open(w);
        Assert.True(s.banner.activeInHierarchy);
        s.OpenConfirm();
        w.World.Step();
        var panel = s.creation.confirmPanel;
        Assert.NotNull(panel);
        Assert.False(s.banner.activeInHierarchy);
        Assert.True(panel.transform.Find("Panel/Banner").gameObject.activeInHierarchy);

        // Back closes the panel only (and while typing it only ends the typing); the next Back leaves the screen for where it was opened from.
        input.PressKey(w.World, KeyCode.Escape);
        Assert.Null(s.creation.confirmPanel);
        Assert.True(s.banner.activeInHierarchy);
        Assert.Equal(SceneNames.DuckCreation, w.Active);
        s.nameField.ActivateInputField();
        input.PressKey(w.World, KeyCode.Escape);
        Assert.False(s.nameField.isFocused);
        Assert.Equal(SceneNames.DuckCreation, w.Active);
        input.PressKey(w.World, KeyCode.Escape);
        w.RunUntilScene(DuckCreation.backScene);
    }

    /// <summary>Presses on a slider's track, drags along it over a few frames and lets go, as a player's finger would.</summary>
    private static void Drag(ShellTestWorld w, LiveInput input, Slider slider, float from, float to)
    {
        input.pointer = CanvasPoint.Of(slider.gameObject, from);
        input.held = true;
        w.World.Step();
        for (int i = 1; i <= 4; i++)
        {
            input.pointer = CanvasPoint.Of(slider.gameObject, from + (to - from) * i / 4f);
            w.World.Step();
        }
        input.held = false;
        w.World.Step();
    }

    private static Color ColorOf(GameObject part) => DuckPartLook.GetColor(part);

    [Fact]
    public void Dragging_the_plate_sliders_recolours_the_part_the_plate_is_open_for_and_the_choice_that_is_stored()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        var s = Open(w);
        var (hue, vivid, light) = (s.picker.m_SliderHue, s.picker.m_SliderSaturation, s.picker.m_SliderValue);
        var eye = ColorOf(s.creation.eyeFront);

        // The pattern opens cream, so its sliders start nearly grey and bright; full vividness and a third of
        // the hue make it green.
        Drag(w, input, vivid, 0.5f, 1f);
        Drag(w, input, hue, 0.05f, 0.36f);
        Assert.Equal(1f, vivid.value, 2);
        Assert.InRange(hue.value, 0.28f, 0.4f);
        var pattern = ColorOf(s.creation.textureBody);
        Assert.Equal(ColorHSVtoRGB.HSVToRGB(hue.value, vivid.value, light.value), pattern);
        Assert.True(pattern.g > 0.9f && pattern.r < 0.5f && pattern.b < 0.1f, $"not green: {pattern}");
        Assert.Equal(DuckCreator.ColorText(pattern, "1"), s.creation.currentSelecttextureColor);
        Assert.Equal(eye, ColorOf(s.creation.eyeFront));

        // On the eye tab the sliders show the eye's colour and move the eye only.
        s.SelectTab("eye");
        w.World.Step();
        ColorHSVtoRGB.RGBToHSV(eye, out float eh, out float es, out float ev);
        Assert.Equal((eh, es, ev), (hue.value, vivid.value, light.value));
        Drag(w, input, light, 0.5f, 0f);
        Assert.Equal(0f, light.value);
        Assert.Equal(new Color(0f, 0f, 0f), ColorOf(s.creation.eyeFront));
        Assert.Equal("0,0,0,1", s.creation.currentSelectEyecolor);
        Assert.Equal(pattern, ColorOf(s.creation.textureBody));

        // A swatch moves the sliders to its colour; the stored form is what the screen keeps.
        Kit.Click(s.plateSwatches.Single(g => g.name == "Plate #4D96FF"));
        ColorHSVtoRGB.RGBToHSV(Color.FromHex("#4D96FF"), out float bh, out _, out _);
        Assert.Equal(bh, hue.value, 4);
        s.creation.CreateDuck();
        Assert.Equal(DuckCreator.ColorText(pattern, "1"), w.Store.GetString(DuckCreator.TextureColorKey));
        Assert.Equal(DuckCreator.ColorText(Color.FromHex("#4D96FF"), "1"), w.Store.GetString(DuckCreator.EyeColorKey));
    }

    [Fact]
    public void Keys_alone_reach_the_confirm_panel_keep_to_it_and_answer_it()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        var s = Open(w);
        var nav = w.World.GetSystem<UISystem>().Navigator;
        GameObject Focused() => nav.focused?.gameObject;

        // The keys start on OK: the first arrow only shows the ring there. Up climbs the colour plate to its hue
        // slider, which takes left and right, and down comes back to OK.
        input.PressKey(w.World, KeyCode.UpArrow);
        Assert.Equal(s.okButton, Focused());
        var hue = s.picker.m_SliderHue;
        for (int i = 0; i < 4 && Focused() != hue.gameObject; i++)
            input.PressKey(w.World, KeyCode.UpArrow);
        float before = hue.value;
        input.PressKey(w.World, KeyCode.RightArrow);
        Assert.Equal(hue.gameObject, Focused());
        Assert.True(hue.value > before);
        Assert.Equal(s.picker.color, DuckPartLook.GetColor(s.creation.textureBody));
        for (int i = 0; i < 4 && Focused() != s.okButton; i++)
            input.PressKey(w.World, KeyCode.DownArrow);
        Assert.Equal(s.okButton, Focused());
        input.PressKey(w.World, KeyCode.Return);
        var panel = s.creation.confirmPanel;
        Assert.NotNull(panel);

        // On the panel the ring starts on "Let's go!" and no arrow takes it off the panel.
        Assert.Equal("Confirm Yes", Focused()?.name);
        foreach (var k in new[] { KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.LeftArrow, KeyCode.DownArrow })
        {
            input.PressKey(w.World, k);
            Assert.True(Focused()?.transform.IsChildOf(panel.transform), $"{k} left the panel for {Focused()?.name}");
        }
        Assert.Equal("Confirm Back", Focused()?.name);
        input.PressKey(w.World, KeyCode.Return);
        Assert.Null(s.creation.confirmPanel);
        Assert.Equal(SceneNames.DuckCreation, w.Active);
    }

    [Fact]
    public void Return_twice_keeps_the_duck_as_it_is_shown()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        var s = Open(w);
        input.PressKey(w.World, KeyCode.Return);
        Assert.NotNull(s.creation.confirmPanel);
        input.PressKey(w.World, KeyCode.Return);
        Assert.Equal("Izzy", w.Store.GetString(DuckCreator.NameKey));
        w.RunUntilScene(SceneNames.Town); // a fresh save's first duck goes on to the town
    }

    [Fact]
    public void A_ring_marks_the_swatch_of_the_colour_worn_and_none_for_a_colour_of_the_sliders()
    {
        using var w = new ShellTestWorld();
        var s = Open(w);
        List<string> Ringed(List<GameObject> swatches) =>
            swatches.Where(g => g.transform.Find("Chosen").gameObject.activeSelf).Select(g => g.name).ToList();

        Assert.Equal(new[] { "Body #FFD23F" }, Ringed(s.bodySwatches));
        Kit.Click(s.bodySwatches.Single(g => g.name == "Body #FF9FD2"));
        s.SelectTab("eye");
        Kit.Click(s.plateSwatches.Single(g => g.name == "Plate #9B5DE5"));
        w.World.Step();
        Assert.Equal(new[] { "Body #FF9FD2" }, Ringed(s.bodySwatches));
        Assert.Equal(new[] { "Plate #9B5DE5" }, Ringed(s.plateSwatches));

        s.picker.m_SliderHue.value = 0.05f;
        w.World.Step();
        Assert.Empty(Ringed(s.plateSwatches));
        Assert.Equal(new[] { "Body #FF9FD2" }, Ringed(s.bodySwatches));
    }
}
