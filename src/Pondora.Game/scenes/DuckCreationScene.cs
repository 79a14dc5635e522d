/// <summary>
/// "DuckCreation": the stand-alone creation screen. The duck stands large in the middle; tabs on the
/// left pick the part, arrows step through its styles, plates below colour it; the name sits under the
/// duck. Back and confirm both return to <see cref="DuckCreation.backScene"/>, confirm after storing the duck.
/// </summary>
public static class DuckCreationScene
{
    public const string SceneName = "DuckCreation";
    private static readonly Color Ink = Color.FromHex("#2B2233");

    private static readonly string[] Tabs = { "hair", "eye", "pattern", "hat", "shirt" };
    private static readonly Dictionary<string, int> Counts = new() { ["hair"] = 44, ["eye"] = 29, ["pattern"] = 69, ["hat"] = 69, ["shirt"] = 69 };
    private static readonly string[] Names = { "Izzy", "Buddy", "Gizmo", "Milo", "Daisy", "Quack", "Kiwi", "Sunny", "Mango", "Puyo", "Ziggy", "Willow" };
    private static readonly string[] BodyColors = { "#FFD23F", "#FFFFFF", "#FF9FD2", "#8ED1FC", "#7BC950", "#FF8C42", "#9B5DE5", "#B8B3A8" };
    private static readonly string[] PlateColors = { "#2B2233", "#FFFFFF", "#FF6B6B", "#FF8C42", "#FFC93C", "#7BC950", "#2EC4B6", "#4D96FF", "#9B5DE5", "#FF9FD2" };

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Color.FromHex("#8ED1FC");
        cam.transform.position = new Vector3(0, 0, -10);

        var bg = Sprite("Background", "ui/menu_background", new Vector2(0, 0), -200);
        if (bg.sprite != null) bg.transform.localScale = new Vector3(17.8f / bg.sprite.size.X, 10f / bg.sprite.size.Y, 1);
        Panel("Banner", "ui/banner", new Vector2(0, 4.25f), new Vector2(7f, 1.1f));
        Label("Title", "Create your duck", new Vector2(0, 4.25f), 0.5f, Color.white);
        Panel("Stage", "ui/panel", new Vector2(0.4f, 0.35f), new Vector2(6.4f, 6.6f));

        // The preview: the real duck, posed and blinking, with its parts driven by the screen.
        var duck = Templates.Get(DuckTemplate.Path).Instantiate();
        duck.name = "Preview Duck";
        duck.transform.position = new Vector3(0.4f, 0.75f, 0);
        duck.transform.localScale = new Vector3(1.2f, 1.2f, 1);
        var look = duck.GetComponent<DuckSpriteManagement>();
        look.enabled = false; // the screen draws the parts itself
        foreach (var part in look.Parts) part.GetComponent<SpriteRenderer>().sortingOrder += 10;
        look.wing.SetActive(false);
        look.backpack.SetActive(false);

        var root = new GameObject("Duck Creation");
        var c = root.AddComponent<DuckCreation>();
        (c.eyeFront, c.eyeBack, c.hair, c.body, c.textureBody, c.hat, c.costume) =
            (look.eyeFront, look.eyeBack, look.hair, look.body, look.textureBody, look.hat, look.costume);
        DuckPartLook.SetSprite(c.eyeBack, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_back", 120, 120));
        DuckPartLook.SetSprite(c.eyeFront, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye1_front", 120, 120));
        if (DuckCreation.colorToDuck == Color.white) DuckCreation.colorToDuck = Color.FromHex(BodyColors[0]);
        if (DuckCreation.textureToDuck == 0) DuckCreation.textureToDuck = 1;

        // Tabs choose what the arrows step through.
        string tab = "hair";
        var ids = new Dictionary<string, int> { ["hair"] = 1, ["eye"] = 1, ["pattern"] = 1, ["hat"] = 0, ["shirt"] = 0 };
        var tabLabel = Label("Tab", "", new Vector2(0.4f, -2.2f), 0.34f, Ink);
        void ShowTab() => tabLabel.text = tab + "  " + (ids[tab] == 0 ? "none" : ids[tab] + " / " + Counts[tab]);
        void Apply()
        {
            int id = ids[tab];
            switch (tab)
            {
                case "hair": if (id == 0) c.chooseUnequipHat(); else c.chooseHair(id); break;
                case "eye": c.chooseEye(Math.Max(1, id), DuckPartLook.GetColor(c.eyeFront)); break;
                case "pattern": c.chooseTexture(Math.Max(1, id), DuckPartLook.GetColor(c.textureBody)); break;
                case "hat": if (id == 0) c.chooseUnequipHat(); else c.chooseHat(id); break;
                case "shirt": if (id == 0) c.chooseUnequipCostume(); else c.chooseCostume(id); break;
            }
            ShowTab();
        }
        void Step(int d)
        {
            int min = tab is "eye" or "pattern" ? 1 : 0, max = Counts[tab];
            int id = ids[tab] + d;
            ids[tab] = id > max ? min : id < min ? max : id;
            Apply();
        }
        for (int i = 0; i < Tabs.Length; i++)
        {
            string name = Tabs[i];
            Button("Tab " + name, i % 2 == 0 ? "ui/button_blue" : "ui/button_green", new Vector2(-6.6f, 2.4f - i * 1.15f), new Vector2(2.6f, 0.95f), name,
                () => { tab = name; ShowTab(); });
        }
        Button("Previous", "ui/button_round_blue", new Vector2(-2.3f, 0.6f), new Vector2(1.0f, 1.0f), "<", () => Step(-1));
        Button("Next", "ui/button_round_blue", new Vector2(3.1f, 0.6f), new Vector2(1.0f, 1.0f), ">", () => Step(1));

        // Body colours, always at hand; the colour plate for eyes and patterns opens with those choices.
        for (int i = 0; i < BodyColors.Length; i++)
        {
            var color = Color.FromHex(BodyColors[i]);
            Swatch("Body " + BodyColors[i], new Vector2(-3.05f + i * 0.7f + 0.4f, -3.0f), color, () => c.chooseBodyColor(color));
        }
        var plates = new GameObject("Color Plates");
        Panel("Plate Panel", "ui/panel_dark", new Vector2(6.2f, 0.2f), new Vector2(2.6f, 4.6f)).transform.SetParent(plates.transform, true);
        for (int i = 0; i < PlateColors.Length; i++)
        {
            var color = Color.FromHex(PlateColors[i]);
            var plate = Swatch("Plate " + PlateColors[i], new Vector2(5.75f + i % 2 * 0.9f, 1.9f - i / 2 * 0.85f), color, null);
            plate.transform.SetParent(plates.transform, true);
            plate.GetComponent<DuckCreationButton>().onClick = () => c.ColorPlatesClick(plate);
        }
        c.colorPlates = plates;

        // The name, with a die for a new one.
        var nameText = Label("Name", Names[0], new Vector2(0.4f, -3.85f), 0.42f, Ink);
        c.textField = nameText.gameObject;
        int nameIndex = 0;
        Button("Random Name", "ui/button_blue", new Vector2(3.2f, -3.85f), new Vector2(1.9f, 0.8f), "name",
            () => nameText.text = Names[nameIndex = (nameIndex + 1) % Names.Length]);

        Button("Back", "ui/button_red", new Vector2(-7.2f, 4.25f), new Vector2(1.8f, 0.9f), "back", () => Scenes.LoadScene(DuckCreation.backScene));
        Button("Confirm", "ui/button_green", new Vector2(6.9f, -3.85f), new Vector2(2.6f, 1.0f), "OK!", () =>
        {
            c.CreateDuck();
            Scenes.LoadScene(DuckCreation.backScene);
        });
        ShowTab();
    }

    private static SpriteRenderer Sprite(string name, string path, Vector2 at, int order)
    {
        var o = new GameObject(name);
        o.transform.position = new Vector3(at.X, at.Y, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(path);
        r.sortingOrder = order;
        return r;
    }

    private static SpriteRenderer Panel(string name, string path, Vector2 at, Vector2 size)
    {
        var r = Sprite(name, path, at, -50);
        r.drawMode = SpriteDrawMode.Sliced;
        r.size = size;
        return r;
    }

    private static TextMesh Label(string name, string text, Vector2 at, float size, Color color)
    {
        var o = new GameObject(name);
        o.transform.position = new Vector3(at.X, at.Y, 0);
        var t = o.AddComponent<TextMesh>();
        t.text = text;
        t.characterSize = size;
        t.color = color;
        t.outlineWidth = color == Color.white ? 0.05f : 0f;
        t.sortingOrder = 200;
        return t;
    }

    private static GameObject Button(string name, string sprite, Vector2 at, Vector2 size, string caption, Action onClick)
    {
        var r = Panel(name, sprite, at, size);
        r.sortingOrder = 100;
        if (r.sprite != null && r.sprite.border == default) { r.drawMode = SpriteDrawMode.Simple; r.transform.localScale = new Vector3(size.X / r.sprite.size.X, size.Y / r.sprite.size.Y, 1); }
        r.gameObject.AddComponent<DuckCreationButton>().onClick = onClick;
        var label = Label(name + " Label", caption, at, Math.Min(0.4f, size.Y * 0.42f), Color.white);
        label.transform.SetParent(r.transform, true);
        return r.gameObject;
    }

    private static GameObject Swatch(string name, Vector2 at, Color color, Action onClick)
    {
        var r = Sprite(name, "ui/button_round_disabled", at, 100);
        if (r.sprite != null) r.transform.localScale = new Vector3(0.62f / r.sprite.size.X, 0.62f / r.sprite.size.X, 1);
        r.color = color;
        r.gameObject.AddComponent<DuckCreationButton>().onClick = onClick;
        return r.gameObject;
    }
}
