/// <summary>
/// Assembles a duck from its fifteen sprite parts and keeps it in step with the requested appearance.
/// Other components (the shops, the creation screens) only write the <c>set...</c> fields; this
/// component notices the change on the next frame and redraws the duck once.
/// </summary>
public class DuckSpriteManagement : Behaviour
{
    public enum profileList
    {
        player = 0,
        npc = 1,
        manual = 2,
    }

    public profileList profile;
    public int OrderInLayer;

    public GameObject eyeFront, eyeBack, eyeClose, eyeHurt, hair, beak, body, wing, textureBody, leg1, leg2, shadowbody, backpack, hat, costume;

    // The requested appearance.
    public Color setColorSkin = Color.white;
    public int setHair;
    public int setHat;
    public int setEye = 1;
    public Color setColorEye = Color.white;
    public int setTextureBody;
    public Color setColorTextureBody = Color.white;
    public int setCostume;
    public int setBackpack;

    // The requested values that were last drawn; a difference from the field above means a redraw.
    public Color _setColorSkin;
    public int _setHair;
    public int _setHat;
    public int _setEye;
    public Color _setColorEye;
    public int _setTextureBody;
    public Color _setColorTextureBody;
    public int _setCostume;
    public int _setBackpack;

    // The appearance being drawn.
    public string currentSelectName = "";
    public int currentSelectHair;
    public int currentSelectEye = 1;
    public int currentSelectTexture;
    public int currentSelectHat;
    public int currentSelectcostume;
    public int currentSelectBackpack;
    public Color currentSelectBodyColor = Color.white;
    public Color currentSelectEyecolor = Color.white;
    public Color currentSelecttextureColor = Color.white;

    /// <summary>How many times the duck was drawn; lets tests and traces see that unchanged frames draw nothing.</summary>
    public int redrawCount { get; private set; }

    private bool _created;

    /// <summary>The parts in drawing order, back to front (the template gives each its base order).</summary>
    public IEnumerable<GameObject> Parts => new[]
    {
        shadowbody, backpack, leg1, leg2, body, textureBody, costume, wing, beak,
        eyeBack, eyeFront, eyeClose, eyeHurt, hair, hat,
    };

    // The duck assembles itself before its first frame rather than at Instantiate, so a caller can
    // set the profile, the drawing order and a manual appearance on the fresh copy first.
    public override void Start() => Create();

    /// <summary>Assembles the duck now (idempotent); normally called by Start.</summary>
    public void Create()
    {
        if (_created) return;
        _created = true;
        foreach (var part in Parts)
        {
            var r = part?.GetComponent<SpriteRenderer>();
            if (r != null) r.sortingOrder += OrderInLayer;
        }
        wing?.SetActive(false);
        eyeClose?.SetActive(false);
        eyeHurt?.SetActive(false);
        ResetDuck();
    }

    /// <summary>Loads the appearance of the profile again and redraws the duck.</summary>
    public void ResetDuck()
    {
        switch (profile)
        {
            case profileList.player:
                LoadPlayer();
                break;
            case profileList.npc:
                LoadRandom();
                break;
            case profileList.manual:
                currentSelectName = "npc manual sprite";
                currentSelectEye = setEye;
                currentSelectHair = setHair;
                currentSelectTexture = setTextureBody;
                if (setHat != 0) currentSelectHat = setHat;
                if (setCostume != 0) currentSelectcostume = setCostume;
                currentSelectBodyColor = setColorSkin;
                currentSelectEyecolor = setColorEye;
                currentSelecttextureColor = setColorTextureBody;
                break;
        }
        AcceptRequests();
        Draw();
    }

    private void LoadPlayer()
    {
        // The player's duck always shows the stored duck, so a change to its looks must be saved first; the
        // player's other records in memory are left alone.
        Data.ReloadDuck();
        var d = Data.duckData;
        currentSelectName = d.name;
        setHair = currentSelectHair = d.hair;
        setEye = currentSelectEye = d.eye;
        setTextureBody = currentSelectTexture = d.texture;
        setHat = currentSelectHat = d.hat;
        setCostume = currentSelectcostume = d.costume;
        setBackpack = currentSelectBackpack = d.backpack;
        setColorSkin = currentSelectBodyColor = d.bodycolor;
        setColorEye = currentSelectEyecolor = d.eyecolor;
        setColorTextureBody = currentSelecttextureColor = d.texturecolor;
    }

    /// <summary>A random duck: every ranges here includes both ends.</summary>
    private void LoadRandom()
    {
        currentSelectName = "npc";
        currentSelectHair = Rng.Range(1, 45);
        currentSelectEye = Rng.Range(1, 30);
        currentSelectTexture = Rng.Range(1, 70);
        currentSelectHat = 0;
        if (Rng.Range(1, 10) >= 6)
        {
            currentSelectHat = Rng.Range(1, 70);
            // Hat 23 does not sit on a stranger's head: it is the player's own reward.
            if (currentSelectHat == 23) currentSelectHat = 0;
        }
        currentSelectcostume = Rng.Range(1, 10) <= 5 ? 0 : Rng.Range(1, 70);
        currentSelectBodyColor = RandomColor();
        currentSelectEyecolor = RandomColor();
        currentSelecttextureColor = RandomColor();
    }

    private Color RandomColor() => new(randomNumber(0f, 1f), randomNumber(0f, 1f), randomNumber(0f, 1f), 1f);

    private void AcceptRequests()
    {
        _setColorSkin = setColorSkin;
        _setHair = setHair;
        _setHat = setHat;
        _setEye = setEye;
        _setColorEye = setColorEye;
        _setTextureBody = setTextureBody;
        _setColorTextureBody = setColorTextureBody;
        _setCostume = setCostume;
        _setBackpack = setBackpack;
    }

    public override void Update()
    {
        if (_created) FollowRequests();
    }

    /// <summary>Takes every requested field that changed since the last drawing; redraws once if any did.</summary>
    public void FollowRequests()
    {
        bool changed = false;
        if (setColorSkin != _setColorSkin)
        {
            currentSelectBodyColor = _setColorSkin = setColorSkin;
            changed = true;
        }

        // A hat and hair never show together: whichever was asked for last wins and clears the other.
        if (setHat != _setHat)
        {
            currentSelectHat = _setHat = setHat;
            currentSelectHair = setHair = _setHair = 0;
            changed = true;
        }
        else if (setHair != _setHair)
        {
            currentSelectHair = _setHair = setHair;
            currentSelectHat = setHat = _setHat = 0;
            changed = true;
        }

        if (setEye != _setEye) { currentSelectEye = _setEye = setEye; changed = true; }
        if (setColorEye != _setColorEye) { currentSelectEyecolor = _setColorEye = setColorEye; changed = true; }
        if (setTextureBody != _setTextureBody) { currentSelectTexture = _setTextureBody = setTextureBody; changed = true; }
        if (setColorTextureBody != _setColorTextureBody) { currentSelecttextureColor = _setColorTextureBody = setColorTextureBody; changed = true; }
        if (setCostume != _setCostume) { currentSelectcostume = _setCostume = setCostume; changed = true; }
        if (setBackpack != _setBackpack) { currentSelectBackpack = _setBackpack = setBackpack; changed = true; }

        if (changed) Draw();
    }

    /// <summary>Puts the current appearance on the parts.</summary>
    public void Draw()
    {
        redrawCount++;
        var skin = currentSelectBodyColor.WithAlpha(1f);
        Tint(body, skin);
        Tint(wing, skin);

        if (currentSelectHair != 0) Show(hair, "duck_hair" + currentSelectHair, skin);
        else hair?.SetActive(false);

        if (currentSelectHat != 0)
        {
            Show(hat, "duck_hat" + currentSelectHat, Color.white);
            hair?.SetActive(false);
        }
        else hat?.SetActive(false);

        SetSprite(eyeBack, "duck_eye" + currentSelectEye + "_back", Color.white);
        SetSprite(eyeFront, "duck_eye" + currentSelectEye + "_front", currentSelectEyecolor.WithAlpha(1f));
        SetSprite(textureBody, "duck_texture" + currentSelectTexture, currentSelecttextureColor.WithAlpha(1f));

        if (currentSelectcostume != 0) Show(costume, "duck_costume" + currentSelectcostume, Color.white);
        else costume?.SetActive(false);

        if (currentSelectBackpack != 0) Show(backpack, "duck_back" + currentSelectBackpack, Color.white);
        else backpack?.SetActive(false);
    }

    private static void Show(GameObject part, string sprite, Color color)
    {
        if (part == null) return;
        part.SetActive(true);
        SetSprite(part, sprite, color);
    }

    private static void SetSprite(GameObject part, string sprite, Color color)
    {
        var r = part?.GetComponent<SpriteRenderer>();
        if (r == null) return;
        r.sprite = ResourcesFast.LoadSprite(sprite);
        r.color = color;
    }

    private static void Tint(GameObject part, Color color)
    {
        var r = part?.GetComponent<SpriteRenderer>();
        if (r != null) r.color = color;
    }

    /// <summary>Toggles the visibility of the part named "hat", "hair" or "costume".</summary>
    public void visibleObject(string part)
    {
        var target = part switch
        {
            "hat" => hat,
            "hair" => hair,
            "costume" => costume,
            _ => null,
        };
        if (target == null)
        {
            Log.Warn($"visibleObject: no duck part named \"{part}\"");
            return;
        }
        target.SetActive(!target.activeSelf);
    }

    /// <summary>A uniform float between a and b, both included.</summary>
    public float randomNumber(float a, float b) => Rng.Range(a, b);
}
