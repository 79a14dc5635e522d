/// <summary>Scene changes through black: every call makes its own fade from the "BlackMask" template.</summary>
public static class MyLoadScene
{
    public const string CurrentSceneKey = "CurrentScene";

    /// <summary>Fades to black, loads the scene while the screen is black, then fades back.</summary>
    public static void LoadScene(string sceneName)
    {
        var template = Resources.LoadTemplate(BlackMask.TemplatePath);
        if (template == null)
        {
            // Without the fade the player still gets where they were going.
            Log.Error("template \"" + BlackMask.TemplatePath + "\" is missing; loading " + sceneName + " directly");
            Scenes.LoadScene(sceneName);
            return;
        }
        var mask = template.Instantiate().GetComponent<BlackMask>();
        mask.gotoScene = sceneName;
        mask.active = true;
    }

    /// <summary>Remembers a scene name in the stored settings.</summary>
    public static void CurrentScene(string sceneName) => Prefs.SetString(CurrentSceneKey, sceneName);
}
