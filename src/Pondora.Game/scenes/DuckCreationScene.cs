using UI;
using Kit = UI.Ui;

/// <summary>
/// "DuckCreation": the creation screen. The duck stands large in the middle; tabs on the left pick the
/// part, arrows step through its styles, the row below colours the body and the plate on the right colours
/// the eyes or the pattern, from its swatches or any colour of its sliders. The player names the duck on the
/// plate at the bottom and confirms on a panel that shows the finished duck. Built from the interface kit on
/// the engine's canvas, like every other screen.
/// </summary>
public static class DuckCreationScene
{
    public const string SceneName = "DuckCreation";

    private static readonly string[] BodyColors = Kit.DuckLooks.Body, PlateColors = Kit.DuckLooks.Plate;
    public static readonly Vector2 StageCentre = new(20, 25);
    /// <summary>Where the duck stands on the stage: its centre, and how many design pixels one of its units takes.</summary>
    public static readonly Vector2 DuckCentre = new(20, 34);
    public const float DuckPixelsPerUnit = 84f;
    private const float SwatchSize = 54f;

    public static void Build(Scene scene)
    {
        Kit.Camera(Skin.Sky);
        var screen = Kit.Screen("Duck Creation Screen");
        var t = screen.transform;
        Kit.Box(t, "Background", Vector2.Zero, new Vector2(Kit.Width, Kit.Height), Skin.MenuBackdrop);
        Kit.Panel(t, "Stage", StageCentre, new Vector2(500, 400));
        var banner = Kit.Banner(t, "Banner", "Create your duck", new Vector2(StageCentre.X, 298), 580);

        var root = new GameObject("Duck Creation");
        var c = root.AddComponent<DuckCreation>();
        var ui = root.AddComponent<DuckCreationScreen>();
        ui.creation = c;
        ui.screen = screen;
        ui.banner = banner;
        BuildPreview(t, c);

        // The colours the screen starts from, unless the caller handed others in.
        if (DuckCreation.colorToDuck == Color.white) DuckCreation.colorToDuck = DuckFigure.DefaultBody;
        if (DuckCreation.textureToDuck == 0)
        {
            DuckCreation.textureToDuck = DuckFigure.DefaultPattern;
            if (DuckCreation.textureColorToDuck == Color.white) DuckCreation.textureColorToDuck = DuckFigure.DefaultPatternColor;
        }

        for (int i = 0; i < DuckCreationScreen.Tabs.Length; i++)
        {
            string tab = DuckCreationScreen.Tabs[i];
            ui.tabButtons[i] = Kit.Button(t, "Tab " + tab, DuckCreationScreen.TabTitle(tab), new Vector2(-505, 170 - i * 98), new Vector2(230, 84),
                () => ui.SelectTab(tab), Kit.ButtonStyle.Blue, fontSize: 36);
        }
        ui.tabLabel = Kit.Label(t, "Tab Label", "", StageCentre + new Vector2(0, -160), new Vector2(440, 44), Skin.Body, fontSize: 30).GetComponent<Text>();
        ui.previousButton = Kit.IconButton(t, "Previous", Kit.DuckLooks.Next, StageCentre + new Vector2(-205, 40), 84f, () => ui.Step(-1));
        ui.previousButton.transform.Find("Content/Icon").localScale = new Vector3(-1, 1, 1);
        ui.nextButton = Kit.IconButton(t, "Next", Kit.DuckLooks.Next, StageCentre + new Vector2(205, 40), 84f, () => ui.Step(1));

        // Body colours, always at hand under the stage.
        for (int i = 0; i < BodyColors.Length; i++)
        {
            var color = Color.FromHex(BodyColors[i]);
            ui.bodySwatches.Add(Kit.Swatch(t, "Body " + BodyColors[i], StageCentre + new Vector2((i - (BodyColors.Length - 1) / 2f) * 60, -236), SwatchSize, color, _ => ui.ChooseBody(color)));
        }

        BuildPlate(t, c, ui);

        // The name plate with a die for a ready-made name, and the button that finishes the duck.
        // The screen keeps the name to its limit itself, after dropping what a name cannot hold, so a stray
        // character typed near the end does not use up the last places.
        var field = Kit.NameField(t, "Name Field", "Name", "Tap to type a name", new Vector2(-30, -306), new Vector2(400, 76), characterLimit: 0);
        ui.nameField = field;
        field.onValueChanged.AddListener(ui.TidyName);
        field.onEndEdit.AddListener(ui.EndName);
        field.text = string.IsNullOrWhiteSpace(Data.duckData.name) ? "Izzy" : Data.duckData.name;
        c.inPutField = field.gameObject;
        c.textField = field.gameObject;
        c.addNamePanel = field.gameObject;
        ui.randomButton = Kit.IconButton(t, "Random Name", Kit.DuckLooks.Retry, new Vector2(222, -306), 76f, ui.RandomName);
        ui.okButton = Kit.Button(t, "Confirm", "OK!", new Vector2(505, -300), new Vector2(220, 100), ui.OpenConfirm, Kit.ButtonStyle.Green, Kit.DuckLooks.Check, 44);
        ui.backButton = Kit.Button(t, "Back", "Back", new Vector2(-520, 298), new Vector2(200, 84), ui.Back, Kit.ButtonStyle.Red, Skin.Icons.Back, 34);
        // Keys start on OK, so Return, Return keeps the duck as it is shown.
        Kit.FocusFirst(ui.okButton);
        Music.Request(screen, "menu");
    }

    /// <summary>
    /// The plate: a dark panel titled for the part it colours, ten swatches, and three sliders for hue,
    /// vividness and lightness that reach every other colour. The hue slider's track shows the hues themselves.
    /// </summary>
    private static void BuildPlate(Transform t, DuckCreation c, DuckCreationScreen ui)
    {
        var plates = Kit.Group(t, "Color Plates", new Vector2(505, 2.5f));
        var p = plates.transform;
        Kit.Panel(p, "Plate Panel", Vector2.Zero, new Vector2(230, 485), dark: true);
        ui.plateHeading = Kit.Label(p, "Heading", "", new Vector2(0, 209.5f), new Vector2(190, 40), Skin.LightBody, fontSize: 28).GetComponent<Text>();
        for (int i = 0; i < PlateColors.Length; i++)
        {
            var color = Color.FromHex(PlateColors[i]);
            ui.plateSwatches.Add(Kit.Swatch(p, "Plate " + PlateColors[i], new Vector2(i % 2 == 0 ? -48 : 48, 157.5f - i / 2 * 58), SwatchSize, color, ui.ChoosePlate));
        }

        var picker = plates.AddComponent<ColorHSVtoRGB>();
        picker.m_SliderHue = PlateSlider(p, "Hue", -120.5f, hue: true);
        picker.m_SliderSaturation = PlateSlider(p, "Vivid", -165.5f);
        picker.m_SliderValue = PlateSlider(p, "Light", -210.5f);
        ui.picker = picker;
        c.colorPlates = plates;
    }

    /// <summary>A captioned slider row of the plate; the picker listens to it.</summary>
    private static Slider PlateSlider(Transform plate, string caption, float y, bool hue = false)
    {
        Kit.Label(plate, caption + " Caption", caption, new Vector2(-66, y), new Vector2(76, 30), Skin.LightBody, TextAnchor.MiddleLeft, fontSize: 22);
        var at = new Vector2(38, y);
        var size = new Vector2(122, 22);
        return hue ? Kit.HueSlider(plate, caption + " Slider", at, size, 0f, null) : Kit.Slider(plate, caption + " Slider", at, size, 0f, null);
    }

    /// <summary>The preview: the real duck, posed and blinking, in a box on the stage, with its parts driven by the screen.</summary>
    private static void BuildPreview(Transform parent, DuckCreation c)
    {
        // The box fills the stage above the part label, so the tallest hat still fits inside it.
        var box = new Vector2(480, 334);
        var boxCentre = new Vector2(StageCentre.X, 55);
        DuckFigure.View(parent, "Preview", boxCentre, box, DuckPixelsPerUnit, DuckCentre - boxCentre, out var duck);
        if (duck == null) return;
        duck.name = "Preview Duck";
        var look = duck.GetComponent<DuckSpriteManagement>();
        look.enabled = false; // the screen draws the parts itself
        look.wing.SetActive(false);
        look.backpack.SetActive(false);
        look.eyeClose.SetActive(false);
        look.eyeHurt.SetActive(false);
        (c.eyeFront, c.eyeBack, c.hair, c.body, c.textureBody, c.hat, c.costume) =
            (look.eyeFront, look.eyeBack, look.hair, look.body, look.textureBody, look.hat, look.costume);
        DuckPartLook.SetSprite(c.eyeBack, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_back", 120, 120));
        DuckPartLook.SetSprite(c.eyeFront, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_front", 120, 120));
    }
}
