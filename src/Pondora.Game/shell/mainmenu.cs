/// <summary>The main menu's buttons: play, titles, settings and the support mail.</summary>
public class mainmenu : Behaviour
{
    public const string SupportSubject = "PondoraShalloway Report";

    /// <summary>The menu's animator, frozen by the <see cref="stopanimation"/> event.</summary>
    public Behaviour animator;

    public void playClick()
    {
        if (Data.duckData.nowCreate)
        {
            GameServices.cutscenes.RequestOpening();
            MyLoadScene.LoadScene(SceneNames.Cutscene);
        }
        else MyLoadScene.LoadScene(SceneNames.Town);
    }

    public void settingClick() => Scenes.LoadScene(SceneNames.Settings, LoadSceneMode.Additive);

    public void OpenTitle() => Scenes.LoadScene(SceneNames.Title);

    public void emailUS() =>
        Platform.OpenURL(SupportMailLink(BuildSettings.supportAddress, Platform.device.deviceModel, Platform.device.operatingSystem));

    /// <summary>The support mail link with its subject and a body that carries the device facts.</summary>
    public static string SupportMailLink(string address, string model, string os)
    {
        string body = "Please Enter your message here\n\n\n\n________\n\nPlease Do Not Modify This\n\n"
            + "Model: " + model + "\n\nOS: " + os + "\n\n________";
        return "mailto:" + address + "?subject=" + MyEscapeURL(SupportSubject) + "&body=" + MyEscapeURL(body);
    }

    /// <summary>URL encoding with spaces as "%20": mail programs show a "+" literally.</summary>
    public static string MyEscapeURL(string text) => System.Net.WebUtility.UrlEncode(text).Replace("+", "%20");

    public void stopanimation()
    {
        if (animator) animator.enabled = false;
    }

    /// <summary>Erases every stored setting: progress, switches and flags alike.</summary>
    public void deleteAllSave()
    {
        Prefs.DeleteAll();
        Prefs.Save();
    }

    public void facebook() { }

    public void twitter() { }
}
