using System.Globalization;

/// <summary>
/// The first-run path after the opening cutscene: the shop's new-duck flow (eyes, then hat, then name), then the
/// town. The stand-alone creation screen calls <see cref="Finish(DuckCreation)"/> when the player confirms a duck there.
/// </summary>
public static class NewDuckFlow
{
    /// <summary>
    /// Leaves the opening for the shop's new-duck flow (or, without the shop, creates the duck as it stands). A duck
    /// not yet made starts in the game's own look, which the flow then changes part by part.
    /// </summary>
    public static void Continue()
    {
        if (Scenes.IsRegistered(SceneNames.Shop))
        {
            if (Data.duckData.nowCreate) WearDefault(Data.duckData);
            Shop.ShopMain.shopkind = Shop.ShopMain.ShopkindList.duckCreation;
            MyLoadScene.LoadScene(SceneNames.Shop);
        }
        else Finish();
    }

    /// <summary>The logo's duck: yellow, with a tuft, teal eyes and a cream belly.</summary>
    public static void WearDefault(Data.sourceDucktData duck)
    {
        duck.bodycolor = DuckFigure.DefaultBody;
        duck.hair = DuckFigure.DefaultHair;
        duck.eye = DuckFigure.DefaultEye;
        duck.eyecolor = DuckFigure.DefaultEyeColor;
        duck.texture = DuckFigure.DefaultPattern;
        duck.texturecolor = DuckFigure.DefaultPatternColor;
    }

    /// <summary>The duck exists now: remember that, save, and open the town.</summary>
    public static void Finish()
    {
        DuckCreation.firstCreate = false;
        Data.duckData.nowCreate = false;
        Data.Save();
        MyLoadScene.LoadScene(SceneNames.Town);
    }

    /// <summary>Finishes with the looks chosen on the creation screen written into the duck record.</summary>
    public static void Finish(DuckCreation chosen)
    {
        if (chosen != null) ApplyLooks(Data.duckData, chosen);
        Finish();
    }

    /// <summary>
    /// Copies the screen's choices into a duck record. A colour text that does not read as four numbers
    /// leaves the record's colour as it was (and says so in the log), so a bad text never blanks the duck.
    /// </summary>
    public static void ApplyLooks(Data.sourceDucktData duck, DuckCreation chosen)
    {
        var name = (chosen.currentSelectName ?? "").Trim();
        if (name.Length > 0) duck.name = name;
        duck.hair = chosen.currentSelectHair;
        duck.eye = chosen.currentSelectEye;
        duck.texture = chosen.currentSelectTexture;
        duck.hat = chosen.currentSelectHat;
        duck.costume = chosen.currentSelectcostume;
        duck.bodycolor = ReadColor(chosen.currentSelectBodyColor, duck.bodycolor, "body");
        duck.eyecolor = ReadColor(chosen.currentSelectEyecolor, duck.eyecolor, "eye");
        duck.texturecolor = ReadColor(chosen.currentSelecttextureColor, duck.texturecolor, "pattern");
    }

    /// <summary>Reads "r,g,b,a" as the creation screen writes it; <paramref name="fallback"/> when it cannot.</summary>
    public static Color ReadColor(string text, Color fallback, string what)
    {
        var parts = DuckCreator.splitWorld(text, ",");
        var v = new float[4];
        bool ok = parts.Length == 4;
        for (int i = 0; ok && i < 4; i++)
            ok = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) && v[i] >= 0f && v[i] <= 1f;
        if (ok) return new Color(v[0], v[1], v[2], v[3]);
        Log.Error("new duck: the " + what + " colour \"" + text + "\" does not read as a colour; keeping the duck's own");
        return fallback;
    }
}
