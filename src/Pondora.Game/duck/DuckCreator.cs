using System.Globalization;

/// <summary>
/// The last duck made on the creation screen, and its stored form: one settings key per field.
/// The save conversion reads these keys back into the duck record, so their names and text forms stay fixed.
/// </summary>
public static class DuckCreator
{
    public const string NameKey = "duckData_name";
    public const string HairKey = "duckData_hair";
    public const string EyeKey = "duckData_eye";
    public const string TextureKey = "duckData_texture";
    public const string HatKey = "duckData_hat";
    public const string CostumeKey = "duckData_costume";
    public const string BodyColorKey = "duckData_bodycolor";
    public const string EyeColorKey = "duckData_eyecolor";
    public const string TextureColorKey = "duckData_texturecolor";
    public const string IdKey = "duckData_id";

    public static string currentSelectName = "AAAAAA";
    public static int currentSelectHair;
    public static int currentSelectEye = 1;
    public static int currentSelectTexture;
    public static int currentSelectHat;
    public static int currentSelectcostume;
    public static string currentSelectBodyColor = "";
    public static string currentSelectEyecolor = DuckCreation.WhiteColorText;
    public static string currentSelecttextureColor = DuckCreation.WhiteColorText;
    public static Color colorToDuck = Color.white;

    /// <summary>Writes the last created duck as its nine per-field keys.</summary>
    public static void saveToPlayerPrefs()
    {
        Prefs.SetString(NameKey, currentSelectName ?? "");
        Prefs.SetInt(HairKey, currentSelectHair);
        Prefs.SetInt(EyeKey, currentSelectEye);
        Prefs.SetInt(TextureKey, currentSelectTexture);
        Prefs.SetInt(HatKey, currentSelectHat);
        Prefs.SetInt(CostumeKey, currentSelectcostume);
        Prefs.SetString(BodyColorKey, currentSelectBodyColor ?? "");
        Prefs.SetString(EyeColorKey, currentSelectEyecolor ?? "");
        Prefs.SetString(TextureColorKey, currentSelecttextureColor ?? "");
        Prefs.Save();
    }

    /// <summary>Removes the per-field keys and the slot id.</summary>
    public static void deleteDuckData()
    {
        foreach (var key in new[] { NameKey, HairKey, EyeKey, TextureKey, HatKey, CostumeKey, BodyColorKey, EyeColorKey, TextureColorKey, IdKey })
            if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
        Prefs.Save();
    }

    /// <summary>The pieces of the text between commas. The separator is accepted for old callers but the comma always splits.</summary>
    public static string[] splitWorld(string text, string separator) => (text ?? "").Split(',');

    /// <summary>Kept for the screen's bindings; the creator reads nothing back.</summary>
    public static void loadData() { }

    /// <summary>
    /// A colour as the creator stores it: red, green and blue as shortest decimal floats with a point,
    /// then the alpha text. Invariant digits keep the commas of the list unambiguous on every device.
    /// </summary>
    public static string ColorText(Color c, string alpha) =>
        string.Join(",", F(c.r), F(c.g), F(c.b), alpha);

    public static string F(float v) => v.ToString(CultureInfo.InvariantCulture);
}
