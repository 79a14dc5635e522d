/// <summary>The scene names the shell loads; saves and buttons depend on these exact spellings.</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Logo = "Logo Scene";
    public const string MainMenu = "UI Main Menu";
    public const string Settings = "UI Settings";
    public const string Cutscene = "Cutscene";
    public const string Shop = "Shop";
    public const string Town = "town";
    public const string TownLoopBack = "townloopback";
    public const string Exterior = "Exterrior";
    /// <summary>The cave run's loading screen, as the town's cave entrance and the results screen's retry ask for it.</summary>
    public const string CaveLoading = "cave";
    /// <summary>The cave run itself, loaded in the background by the loading screen.</summary>
    public const string Cave = "Cave";
    public const string PrizeMachine = "prizemachine";
    public const string CaveEnd = "CaveEnd";
    public const string CaveEndLower = "caveEnd";
    public const string Title = "Title";
    public const string NewTitle = "NewTitle";
    public const string GameOver = "Game Over";
    public const string FadeMinigame = "Fade minigame";
    public const string TutorialMinigame = "tutorial minigame";
    public const string HudMinigame = "HUD minigame";
    public const string CountdownMinigame = "countdown minigame";
    public const string GameoverMinigame = "gameover minigame";
    public const string DuckCreation = "DuckCreation";
}
