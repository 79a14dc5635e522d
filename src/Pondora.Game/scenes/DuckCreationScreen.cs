using Kit = UI.Ui;

/// <summary>
/// The creation screen's own behaviour around <see cref="DuckCreation"/>: which part the arrows step
/// through, the colour plate of that part, the name plate, the OK button (only while the duck has a name),
/// and the confirm panel that shows the finished duck before it is kept. A first duck goes on to the town
/// through the new-duck flow; otherwise the screen returns where it was opened from.
/// </summary>
public class DuckCreationScreen : Behaviour
{
    public static readonly string[] Tabs = { "hair", "eye", "pattern", "hat", "shirt" };
    public static readonly Dictionary<string, int> Counts = new() { ["hair"] = 44, ["eye"] = 29, ["pattern"] = 69, ["hat"] = 69, ["shirt"] = 69 };
    public static readonly string[] Names =
    {
        "Izzy", "Buddy", "Gizmo", "Milo", "Daisy", "Quack", "Kiwi", "Sunny", "Mango", "Puyo", "Ziggy", "Willow",
        "Dash", "Maya", "Rocky", "Lulu", "Jasper", "Nala", "Otto", "Bubbles", "Pip", "Momo", "Ruby", "Scooter",
    };
    public const int NameLimit = 12;

    public DuckCreation creation;
    public GameObject screen;
    public InputField nameField;
    public GameObject okButton, backButton, randomButton, previousButton, nextButton;
    public GameObject[] tabButtons = new GameObject[5];
    public readonly List<GameObject> bodySwatches = new(), plateSwatches = new();
    public Text tabLabel, plateHeading;
    /// <summary>The screen's title ribbon; it steps aside while the confirm panel shows its own.</summary>
    public GameObject banner;
    /// <summary>The plate's sliders, which pick any colour for the part the plate is open for.</summary>
    public ColorHSVtoRGB picker;

    public string tab = "hair";
    public readonly Dictionary<string, int> ids = new()
    {
        ["hair"] = DuckFigure.DefaultHair, ["eye"] = DuckFigure.DefaultEye, ["pattern"] = DuckFigure.DefaultPattern, ["hat"] = 0, ["shirt"] = 0,
    };

    private bool _okShown = true, _leaving;

    public static string TabTitle(string tab) => tab switch { "eye" => "Eyes", _ => char.ToUpperInvariant(tab[0]) + tab[1..] };

    // Runs after the creation's own start, which set the body and the pattern it was handed and opened the
    // pattern's plate unless it was told not to.
    public override void Start()
    {
        var c = creation;
        bool patternFirst = c.colorPlates == null || c.colorPlates.activeSelf;
        ids["pattern"] = DuckCreation.textureToDuck;
        c.chooseEye(ids["eye"], DuckFigure.DefaultEyeColor);
        c.chooseHair(ids["hair"]);
        if (picker != null)
        {
            picker.Wire();
            picker.onColorChanged.AddListener(c.ColorPlatesColor);
        }
        // The screen opens on the pattern with its plate, as the pattern is what a new player colours first.
        if (patternFirst) { tab = "pattern"; c.OpenPlates("texture"); ShowTabs(); ShowPlate(); ShowTab(); }
        else SelectTab("hair");
    }

    public override void Update()
    {
        // The line under the name shows while the player is typing, as the mark of the field taking keys.
        var mark = nameField?.transform.Find("Edit Mark")?.gameObject;
        if (mark != null && mark.activeSelf != nameField.isFocused) mark.SetActive(nameField.isFocused);
        bool named = nameField != null && nameField.text.Trim().Length > 0;
        if (named != _okShown)
        {
            _okShown = named;
            Kit.SetButtonStyle(okButton, named ? Kit.ButtonStyle.Green : Kit.ButtonStyle.Disabled);
        }

        ShowChosen();

        // Back leaves the screen as its button does; the interface has already taken a Back that ended the
        // typing or closed the confirm panel.
        if (Input.backPressed && !creation.confirmPanel) Back();
    }

    /// <summary>
    /// Rings the swatch of the colour the body wears, and the plate's swatch of the colour its part wears; a
    /// colour picked on the sliders that no swatch has rings none.
    /// </summary>
    private void ShowChosen()
    {
        var body = DuckPartLook.GetColor(creation.body);
        foreach (var s in bodySwatches) Kit.SetSwatchChosen(s, SameColor(Kit.SwatchColor(s), body));
        if (creation.colorPlates == null || !creation.colorPlates.activeSelf) return;
        var part = creation.PlatesPartColor;
        foreach (var s in plateSwatches) Kit.SetSwatchChosen(s, SameColor(Kit.SwatchColor(s), part));
    }

    // Colours set from text or sliders may differ from a swatch's in the last bit.
    private static bool SameColor(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.002f && MathF.Abs(a.g - b.g) < 0.002f && MathF.Abs(a.b - b.b) < 0.002f;

    public void SelectTab(string name)
    {
        tab = name;
        ShowTabs();
        ShowPlate();
        ShowTab();
    }

    private void ShowTabs()
    {
        for (int i = 0; i < Tabs.Length; i++)
            Kit.SetButtonStyle(tabButtons[i], Tabs[i] == tab ? Kit.ButtonStyle.Green : Kit.ButtonStyle.Blue);
    }

    /// <summary>
    /// The plate colours the eyes or the pattern, so it shows on their tabs only (the pattern's only while
    /// no shirt hides it) and its title names the part it colours; its sliders start from that part's colour.
    /// </summary>
    private void ShowPlate()
    {
        var c = creation;
        if (tab == "eye") c.OpenPlates("eye");
        else if (tab == "pattern" && c.currentSelectcostume == 0) c.OpenPlates("texture");
        else c.ClosePlates();
        if (plateHeading != null) plateHeading.text = c.colorPlatesType == "eye" ? "Eyes" : "Pattern";
        picker?.RGBtoSlider(c.PlatesPartColor);
    }

    /// <summary>A body colour from the row under the stage; the plate of the tab stays open.</summary>
    public void ChooseBody(Color color)
    {
        creation.chooseBodyColor(color);
        ShowPlate();
    }

    /// <summary>A swatch of the plate: the part takes its colour and the sliders move to it.</summary>
    public void ChoosePlate(GameObject swatch)
    {
        creation.ColorPlatesClick(swatch);
        picker?.RGBtoSlider(creation.PlatesPartColor);
    }

    public void Step(int delta)
    {
        int min = tab is "eye" or "pattern" ? 1 : 0, max = Counts[tab];
        int id = ids[tab] + delta;
        ids[tab] = id > max ? min : id < min ? max : id;
        Apply();
    }

    private void Apply()
    {
        var c = creation;
        int id = ids[tab];
        switch (tab)
        {
            case "hair": if (id == 0) { c.chooseUnequipHat(); c.hair?.SetActive(false); c.currentSelectHair = 0; } else c.chooseHair(id); break;
            case "eye": c.chooseEye(Math.Max(1, id), DuckPartLook.GetColor(c.eyeFront)); break;
            case "pattern": c.chooseTexture(Math.Max(1, id), DuckPartLook.GetColor(c.textureBody)); break;
            case "hat": if (id == 0) c.chooseUnequipHat(); else c.chooseHat(id); break;
            case "shirt": if (id == 0) c.chooseUnequipCostume(); else c.chooseCostume(id); break;
        }
        // A pattern choice takes the shirt off, and a hair choice the hat: keep the arrows' places in step.
        if (tab == "pattern") ids["shirt"] = 0;
        if (tab == "hair") ids["hat"] = 0;
        ShowPlate();
        ShowTab();
    }

    private void ShowTab()
    {
        if (tabLabel == null) return;
        int id = ids[tab];
        tabLabel.text = TabTitle(tab) + "   " + (id == 0 ? "none" : id + " / " + Counts[tab]);
    }

    public void RandomName()
    {
        if (nameField == null) return;
        string pick;
        do pick = Names[Rng.Range(0, Names.Length)];
        while (pick == nameField.text && Names.Length > 1);
        nameField.text = pick;
    }

    /// <summary>
    /// Names keep to letters, digits, single spaces, apostrophes and hyphens, start with no blank and stop at
    /// the limit, whether typed or set from code.
    /// </summary>
    public static string CleanName(string value)
    {
        var s = "";
        foreach (char ch in (value ?? "").TrimStart())
        {
            if (s.Length >= NameLimit) break;
            if (ch == ' ' ? s.Length > 0 && s[^1] != ' ' : char.IsLetterOrDigit(ch) || ch is '\'' or '-') s += ch;
        }
        return s;
    }

    public void TidyName(string typed)
    {
        var clean = CleanName(typed);
        if (clean != typed) nameField.SetTextWithoutNotify(clean);
    }

    // Trailing blanks are tidied away when the player is done, not while typing between words.
    public void EndName(string typed)
    {
        var trimmed = typed.TrimEnd();
        if (trimmed != typed) nameField.SetTextWithoutNotify(trimmed);
    }

    public void Back()
    {
        // One way out: a second Back or click while the fade runs would start a second fade.
        if (_leaving) return;
        _leaving = true;
        DuckCreation.firstCreate = false;
        MyLoadScene.LoadScene(DuckCreation.backScene);
    }

    /// <summary>OK: end the typing and ask whether this is the duck.</summary>
    public void OpenConfirm()
    {
        nameField?.DeactivateInputField();
        if (nameField != null && nameField.text.Trim().Length == 0) return;
        if (creation.confirmPanel) return;
        creation.confirmPanel = DuckCreationConfirm.Build(this);
        banner?.SetActive(false);
    }

    public void CloseConfirm()
    {
        banner?.SetActive(true);
        if (creation.confirmPanel) GameObject.Destroy(creation.confirmPanel);
        creation.confirmPanel = null;
        creation.textNameforConfirmPage = null;
    }

    /// <summary>The duck is kept: stored field by field, and on a first run written into the save and on to the town.</summary>
    public void Confirm()
    {
        if (_leaving) return;
        _leaving = true;
        creation.CreateDuck();
        if (DuckCreation.firstCreate || Data.duckData.nowCreate) NewDuckFlow.Finish(creation);
        else MyLoadScene.LoadScene(DuckCreation.backScene);
    }
}
