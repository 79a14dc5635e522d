namespace Pondora.Game;

/// <summary>
/// The application's way into the game: <see cref="Install"/> starts the game's shared state afresh
/// and runs every subsystem's install list in order; <see cref="Start"/> loads the save, makes the
/// persistent start-up objects once and opens the first scene (the boot scene unless the command line
/// names another).
/// </summary>
public static class GameSetup
{
    public static void Install(GameWorld world)
    {
        world.MakeCurrent();
        GameStatics.Reset();
        ShellInstall.Install(world);
        DuckInstall.Install(world);
        CaveInstall.Install(world);
        StoryInstall.Install(world);
        GadgetsInstall.Install(world);
        Shop.ShopInstall.Install(world);
        ProgressionInstall.Install(world);
        MinigameKQ.MinigameInstall.Install(world);
        TownInstall.Install(world);
        OnlineInstall.Install(world);
    }

    public static void Start(GameWorld world, string startScene)
    {
        world.MakeCurrent();
        Data.Load();
        StartupObjects.CreateAll();
        var first = string.IsNullOrEmpty(startScene) ? SceneNames.Boot : startScene;
        if (!world.Scenes.Registry.Contains(first))
        {
            Log.Error("no scene named \"" + first + "\"; starting at the boot scene");
            first = SceneNames.Boot;
        }
        world.Scenes.LoadScene(first);
    }
}
