/// <summary>The end of the logo: a new player sees the main menu, a returning one goes straight to the town.</summary>
public class LogoProcess : Behaviour
{
    public static void gotoMainMenu()
    {
        if (Data.duckData.nowCreate) Scenes.LoadScene(SceneNames.MainMenu);
        else MyLoadScene.LoadScene(SceneNames.Town);
    }
}
