/// <summary>
/// The stand-alone duck creation screen: previews the duck part by part and, on confirmation,
/// hands the result to <see cref="DuckCreator"/>, which stores it field by field.
/// Every choose... method is bound to one of the screen's buttons.
/// </summary>
public class DuckCreation : Behaviour
{
    public const string WhiteColorText = "1.0,1.0,1.0,1.0";

    // Given to the screen before it opens.
    public static Color colorToDuck = Color.white;
    public static int textureToDuck;
    public static Color textureColorToDuck = new(1, 1, 1, 1);
    public static string backScene = "UI Main Menu";
    public static bool firstCreate;

    public string currentSelectName = "AAAAAA";
    public int currentSelectHair;
    public int currentSelectEye = 1;
    public int currentSelectTexture;
    public int currentSelectHat;
    public int currentSelectcostume;
    public string currentSelectBodyColor = "";
    public string currentSelectEyecolor = WhiteColorText;
    public string currentSelecttextureColor = WhiteColorText;

    public GameObject colorPlates;
    /// <summary>Which part a plate click colours: "eye" or "texture".</summary>
    public string colorPlatesType = "texture";
    public bool noOpenColorPlatesFirst;

    // The preview duck's parts.
    public GameObject eyeFront, eyeBack, hair, body, textureBody, hat, costume;
    /// <summary>The name input's text.</summary>
    public GameObject textField;

    // Widgets the scene wires up; they carry no behaviour of their own here.
    public GameObject itemset1, itemset2, addNamePanel, confirmPanel, inPutField, textNameforConfirmPage, itemView;
    public GameObject[] duckNameSet = new GameObject[5];
    public string xml, xmlHeadName, xmlDetail;

    // Set up before the first frame, so the scene may wire the fields after adding the component.
    public override void Start()
    {
        hat?.SetActive(false);
        costume?.SetActive(false);
        hair?.SetActive(false);
        DuckPartLook.SetColor(body, Color.white);

        currentSelectName = "AAAAAA";
        currentSelectHair = 0;
        currentSelectEye = 1;
        currentSelectTexture = 0;
        currentSelectHat = 0;
        currentSelectcostume = 0;
        currentSelectEyecolor = WhiteColorText;
        currentSelecttextureColor = WhiteColorText;

        // The colour handed in is always shown fully opaque, whatever alpha the caller left on it.
        colorToDuck.a = 1f;
        chooseBodyColor(colorToDuck);
        chooseTexture(textureToDuck, textureColorToDuck);
    }

    public void chooseBodyColor(Color color)
    {
        DuckPartLook.SetColor(body, color);
        DuckPartLook.SetColor(hair, color);
        currentSelectBodyColor = DuckCreator.ColorText(color, "1");
        ShowPlates(false);
    }

    public void chooseEye(int id, Color color)
    {
        DuckPartLook.SetSprite(eyeBack, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye" + id + "_back", 120, 120));
        DuckPartLook.SetSprite(eyeFront, DuckPartLook.Cut("duck_animator/duck_eye/duck_eye" + id + "_front", 120, 120));
        currentSelectEye = id;
        OpenPlates("eye");
        DuckPartLook.SetColor(eyeFront, color);
        currentSelectEyecolor = DuckCreator.ColorText(color, "1");
    }

    public void chooseHair(int id)
    {
        ShowPlates(false);
        Show(hair, DuckPartLook.Cut("duck_animator/duck_hair/duck_hair" + id, 256, 220));
        hat?.SetActive(false);
        currentSelectHat = 0;
        currentSelectHair = id;
    }

    public void chooseHat(int id)
    {
        ShowPlates(false);
        Show(hat, DuckPartLook.Cut("duck_animator/duck_hat/duck_hat" + id, 256, 220));
        hair?.SetActive(false);
        // The hair id stays chosen, so taking the hat off brings the same hair back.
        currentSelectHat = id;
    }

    public void chooseTexture(int id, Color color)
    {
        Show(textureBody, DuckPartLook.Cut("duck_animator/duck_texture/duck_texture" + id, 148, 132));
        costume?.SetActive(false);
        currentSelectcostume = 0;
        currentSelectTexture = id;
        if (noOpenColorPlatesFirst) noOpenColorPlatesFirst = false;
        else OpenPlates("texture");
        DuckPartLook.SetColor(textureBody, color);
        currentSelecttextureColor = DuckCreator.ColorText(color, DuckCreator.F(color.a));
    }

    public void chooseCostume(int id)
    {
        ShowPlates(false);
        Show(costume, DuckPartLook.Cut("duck_animator/duck_costume/duck_costume" + id, 320, 168));
        textureBody?.SetActive(false);
        currentSelectcostume = id;
    }

    public void chooseUnequipHat()
    {
        ShowPlates(false);
        hat?.SetActive(false);
        if (currentSelectHair != 0) hair?.SetActive(true);
        currentSelectHat = 0;
    }

    public void chooseUnequipCostume()
    {
        ShowPlates(false);
        costume?.SetActive(false);
        textureBody?.SetActive(true);
        currentSelectcostume = 0;
    }

    /// <summary>A colour plate was tapped: its colour goes to the pattern or to the front of the eye.</summary>
    public void ColorPlatesClick(GameObject plate) => ColorPlatesColor(DuckPartLook.GetColor(plate));

    /// <summary>A colour picked on the plate (a swatch or the plate's sliders) goes to the part the plate is open for.</summary>
    public void ColorPlatesColor(Color color)
    {
        color.a = 1f;
        if (colorPlatesType == "texture")
        {
            DuckPartLook.SetColor(textureBody, color);
            currentSelecttextureColor = DuckCreator.ColorText(color, "1");
        }
        else
        {
            DuckPartLook.SetColor(eyeFront, color);
            currentSelectEyecolor = DuckCreator.ColorText(color, "1");
        }
    }

    /// <summary>Confirms the duck: copies the choices to the creator and stores them.</summary>
    public void CreateDuck()
    {
        var typed = DuckPartLook.GetText(textField);
        if (typed != null) currentSelectName = typed;
        DuckCreator.currentSelectName = currentSelectName;
        DuckCreator.currentSelectHair = currentSelectHair;
        DuckCreator.currentSelectEye = currentSelectEye;
        DuckCreator.currentSelectTexture = currentSelectTexture;
        DuckCreator.currentSelectHat = currentSelectHat;
        DuckCreator.currentSelectcostume = currentSelectcostume;
        DuckCreator.currentSelectBodyColor = currentSelectBodyColor;
        DuckCreator.currentSelectEyecolor = currentSelectEyecolor;
        DuckCreator.currentSelecttextureColor = currentSelecttextureColor;
        DuckCreator.colorToDuck = colorToDuck;
        DuckCreator.saveToPlayerPrefs();
    }

    /// <summary>Opens the plate for "eye" or "texture".</summary>
    public void OpenPlates(string type)
    {
        colorPlatesType = type;
        ShowPlates(true);
    }

    public void ClosePlates() => ShowPlates(false);

    /// <summary>The colour the plate's part wears now.</summary>
    public Color PlatesPartColor => DuckPartLook.GetColor(colorPlatesType == "texture" ? textureBody : eyeFront);

    private void ShowPlates(bool open) => colorPlates?.SetActive(open);

    private static void Show(GameObject part, Sprite sprite)
    {
        if (part == null) return;
        part.SetActive(true);
        DuckPartLook.SetSprite(part, sprite);
    }
}
