/// <summary>
/// Finished-looking stand-ins for the scenes other parts of the game build, so that every road of the
/// game can be walked today. One table; a real builder registered after these replaces its entry.
/// </summary>
public static class PlaceholderScenes
{
    /// <summary>One stand-in: scene name, the title the player sees, a line of text, the backdrop colour and the way on.</summary>
    public sealed record Entry(string scene, string title, string line, string backdrop, string buttonText, string buttonIcon, Action next, string music = null);

    private static void ToTown() => MyLoadScene.LoadScene(SceneNames.Town);
    private static void ToMenu() => MyLoadScene.LoadScene(SceneNames.MainMenu);

    public static readonly Entry[] Table =
    {
        new(SceneNames.Town, "Pondora Town", "The street of shops is being built. Coming soon!", "#7BC950", "Cave", "ui/icon_play", () => Transition.ToScene(SceneNames.CaveLoading, true), "town"),
        new(SceneNames.TownLoopBack, "Back to Town", "Heading home...", "#7BC950", "Town", "ui/icon_home", () => Transition.ToScene(SceneNames.Town)),
        new(SceneNames.Exterior, "Your House", "The garden gate is still being painted. Coming soon!", "#4E9F3D", "Town", "ui/icon_home", () => Transition.ToScene(SceneNames.Town), "town"),
        new(SceneNames.Cutscene, "Once upon a pond...", "A little duck is about to hatch.", "#9B5DE5", "Continue", "ui/icon_play", NewDuckFlow.Continue, "menu"),
        new(SceneNames.Shop, "The Shop", "The shelves are being stocked. Coming soon!", "#FF9FD2", "Town", "ui/icon_home", ToTown, "town"),
        new(SceneNames.Title, "Titles", "Earn titles on your adventures. Coming soon!", "#4D96FF", "Menu", "ui/icon_back", ToMenu, "menu"),
        new(SceneNames.NewTitle, "Titles", "Earn titles on your adventures. Coming soon!", "#4D96FF", "Town", "ui/icon_home", ToTown, "town"),
        new(SceneNames.FadeMinigame, "Arcade", "Get ready...", "#9B5DE5", "Town", "ui/icon_home", ToTown, "arcade"),
        new(SceneNames.TutorialMinigame, "How to Play", "The arcade is being set up. Coming soon!", "#9B5DE5", "Town", "ui/icon_home", ToTown, "arcade"),
        new(SceneNames.HudMinigame, "Arcade", "The arcade is being set up. Coming soon!", "#9B5DE5", "Town", "ui/icon_home", ToTown, "arcade"),
        new(SceneNames.CountdownMinigame, "Ready?", "The arcade is being set up. Coming soon!", "#9B5DE5", "Town", "ui/icon_home", ToTown, "arcade"),
        new(SceneNames.GameoverMinigame, "Game Over", "Your score will show here. Coming soon!", "#9B5DE5", "Town", "ui/icon_home", ToTown, "arcade"),
        new(SceneNames.GameOver, "Game Over", "Nice try!", "#FF6B6B", "Town", "ui/icon_home", ToTown, "arcade"),
    };

    public static void Register(SceneRegistry registry)
    {
        foreach (var e in Table) registry.Register(e.scene, _ => Build(e));
    }

    private static void Build(Entry e)
    {
        var colour = Color.FromHex(e.backdrop);
        Ui.Camera(colour);
        var screen = Ui.Screen(e.scene);
        Ui.FullScreen(screen.transform, "Backdrop", colour);
        Ui.Rect(screen.transform, "Ground", new Vector2(0, -300), new Vector2(Ui.Width * 1.5f, 160), Color.Lerp(colour, Ui.Ink, 0.25f));
        Ui.Rect(screen.transform, "Glow", new Vector2(0, 260), new Vector2(Ui.Width * 1.5f, 200), Color.Lerp(colour, Color.white, 0.18f));
        Ui.Panel(screen.transform, "Card", new Vector2(0, 10), new Vector2(760, 360));
        Ui.Banner(screen.transform, "Banner", e.title, new Vector2(0, 190), Math.Max(480, Ui.EstimateWidth(e.title, 46) + 220));
        Ui.Label(screen.transform, "Line", e.line, new Vector2(0, 60), new Vector2(700, 60), 30f, Ui.Ink);
        var duck = DuckFigure.Build(screen.transform, "Duck", new Vector2(0, -40), 0.42f);
        MainMenuScene.Bob(duck, 6f, 1.4f);
        Ui.Button(screen.transform, "Next", e.buttonText, new Vector2(0, -250), new Vector2(300, 100), e.next, Ui.ButtonStyle.Green, e.buttonIcon, 40f);
        if (e.music != null) Music.Request(screen, e.music);
    }
}
