/// <summary>
/// "DuckCreation": the creation screen. The duck stands large in the middle; tabs on the left pick the
/// part, arrows step through its styles, the row below colours the body and the plate on the right colours
/// the eyes or the pattern. The player names the duck on the plate at the bottom and confirms on a panel
/// that shows the finished duck. Built from the interface kit, like every other screen.
/// </summary>
public static class DuckCreationScene
{
    public const string SceneName = "DuckCreation";

    public static readonly string[] BodyColors = { "#FFD23F", "#FFFFFF", "#FF9FD2", "#8ED1FC", "#7BC950", "#FF8C42", "#9B5DE5", "#B8B3A8" };
    public static readonly string[] PlateColors = { "#2B2233", "#FFFFFF", "#FF6B6B", "#FF8C42", "#FFC93C", "#7BC950", "#2EC4B6", "#4D96FF", "#9B5DE5", "#FF9FD2" };
    public static readonly Vector2 StageCentre = new(20, 25);

    public static void Build(Scene scene)
    {
        Ui.Camera(Ui.Sky);
        var screen = Ui.Screen("Duck Creation Screen");
        var t = screen.transform;
        Ui.Image(t, "Background", "ui/menu_background", Vector2.Zero, new Vector2(Ui.Width, Ui.Height));
        Ui.Panel(t, "Stage", StageCentre, new Vector2(500, 400));
        var banner = Ui.Banner(t, "Banner", "Create your duck", new Vector2(StageCentre.X, 298), 580);

        var root = new GameObject("Duck Creation");
        var c = root.AddComponent<DuckCreation>();
        var ui = root.AddComponent<DuckCreationScreen>();
        ui.creation = c;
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
            ui.tabButtons[i] = Ui.Button(t, "Tab " + tab, DuckCreationScreen.TabTitle(tab), new Vector2(-505, 170 - i * 98), new Vector2(230, 84),
                () => ui.SelectTab(tab), Ui.ButtonStyle.Blue, fontSize: 36f);
        }
        ui.tabLabel = Ui.Label(t, "Tab Label", "", StageCentre + new Vector2(0, -150), new Vector2(440, 44), 30f, Ui.Ink).GetComponent<TextMesh>();
        Ui.IconButton(t, "Previous", "ui/icon_next", StageCentre + new Vector2(-205, 40), 84f, () => ui.Step(-1))
            .transform.Find("Content/Icon").localScale *= new Vector3(-1, 1, 1);
        Ui.IconButton(t, "Next", "ui/icon_next", StageCentre + new Vector2(205, 40), 84f, () => ui.Step(1));

        // Body colours, always at hand under the stage.
        for (int i = 0; i < BodyColors.Length; i++)
        {
            var color = Color.FromHex(BodyColors[i]);
            Swatch(t, "Body " + BodyColors[i], StageCentre + new Vector2((i - (BodyColors.Length - 1) / 2f) * 60, -236), color, _ => ui.ChooseBody(color));
        }

        // The colour plate for eyes and patterns opens with those choices.
        var plates = Ui.Group(t, "Color Plates", new Vector2(505, 30));
        Ui.Panel(plates.transform, "Plate Panel", Vector2.Zero, new Vector2(210, 430), dark: true);
        ui.plateHeading = Ui.Label(plates.transform, "Heading", "", new Vector2(0, 182), new Vector2(190, 40), 28f, Ui.Cream).GetComponent<TextMesh>();
        for (int i = 0; i < PlateColors.Length; i++)
        {
            var color = Color.FromHex(PlateColors[i]);
            Swatch(plates.transform, "Plate " + PlateColors[i], new Vector2(i % 2 == 0 ? -45 : 45, 120 - i / 2 * 72), color, ui.ChoosePlate);
        }
        c.colorPlates = plates;

        // The name plate with a die for a ready-made name, and the button that finishes the duck.
        var field = Ui.NameField(t, "Name Field", "Name", "Tap to type a name", new Vector2(-30, -306), new Vector2(400, 76));
        field.text = string.IsNullOrWhiteSpace(Data.duckData.name) ? "Izzy" : Data.duckData.name;
        ui.nameField = field;
        c.inPutField = field.gameObject;
        c.textField = field.label.gameObject;
        c.addNamePanel = field.gameObject;
        Ui.IconButton(t, "Random Name", "ui/icon_retry", new Vector2(222, -306), 76f, ui.RandomName);
        ui.okButton = Ui.Button(t, "Confirm", "OK!", new Vector2(505, -300), new Vector2(220, 100), ui.OpenConfirm, Ui.ButtonStyle.Green, "ui/icon_check", 44f);
        Ui.Button(t, "Back", "Back", new Vector2(-520, 298), new Vector2(200, 84), ui.Back, Ui.ButtonStyle.Red, "ui/icon_back", 34f);
        Music.Request(screen, "menu");
    }

    /// <summary>The preview: the real duck, posed and blinking, with its parts driven by the screen.</summary>
    private static void BuildPreview(Transform parent, DuckCreation c)
    {
        var holder = Ui.Group(parent, "Preview", StageCentre + new Vector2(0, 40));
        var duck = Templates.Get(DuckTemplate.Path).Instantiate(holder.transform);
        duck.name = "Preview Duck";
        duck.transform.localPosition = Vector3.Zero;
        duck.transform.localScale = new Vector3(0.86f, 0.86f, 1);
        var look = duck.GetComponent<DuckSpriteManagement>();
        look.enabled = false; // the screen draws the parts itself
        int first = Ui.ReserveOrders(holder.transform, 20);
        foreach (var r in duck.GetComponentsInChildren<Renderer>(true))
        {
            r.sortingLayerName = "UI";
            r.sortingOrder += first;
        }
        look.wing.SetActive(false);
        look.backpack.SetActive(false);
        look.eyeClose.SetActive(false);
        look.eyeHurt.SetActive(false);
        (c.eyeFront, c.eyeBack, c.hair, c.body, c.textureBody, c.hat, c.costume) =
            (look.eyeFront, look.eyeBack, look.hair, look.body, look.textureBody, look.hat, look.costume);
        DuckPartLook.SetSprite(c.eyeBack, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_back", 120, 120));
        DuckPartLook.SetSprite(c.eyeFront, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_front", 120, 120));
    }

    /// <summary>A round colour button; the action gets the tinted face, whose colour is the swatch's.</summary>
    private static void Swatch(Transform parent, string name, Vector2 at, Color color, Action<GameObject> onClick)
    {
        GameObject face = null;
        var go = Ui.TappableImage(parent, name, "ui/button_round_disabled", at, new Vector2(54, 54), () => onClick(face));
        face = go.transform.Find("Face").gameObject;
        var r = face.GetComponent<SpriteRenderer>();
        r.sprite = SwatchArt.Sprite;
        r.drawMode = SpriteDrawMode.Simple;
        face.transform.localScale = new Vector3(54f / SwatchArt.Size, 54f / SwatchArt.Size, 1);
        r.color = color;
    }
}
