namespace Pondora.Game;

/// <summary>
/// The application's way into the game: <see cref="Install"/> registers every scene and template,
/// <see cref="Start"/> loads the save, makes the persistent start-up objects once and opens the first
/// scene (the boot scene unless the command line names another).
/// </summary>
public static class GameSetup
{
    public static void Install(GameWorld world)
    {
        world.MakeCurrent();
        ShellTemplates.Register();
        var registry = world.Scenes.Registry;
        // Placeholders first: every real scene registered after them replaces its entry.
        PlaceholderScenes.Register(registry);
        ShellScenes.Register(registry);
        RegisterSubsystemScenes(registry);
    }

    /// <summary>Scenes that other parts of the game build.</summary>
    private static void RegisterSubsystemScenes(SceneRegistry registry)
    {
        DuckScenes.Register(registry);
        CaveSceneBuilder.RegisterScene(registry);
        CaveEndScene.Register(registry);
        PrizeMachineScene.Register(registry);
    }

    public static void Start(GameWorld world, string startScene)
    {
        world.MakeCurrent();
        ResetStatics();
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

    /// <summary>The shell's statics start fresh with every world (tests make many in one process).</summary>
    private static void ResetStatics()
    {
        Transition.isTransitioning = false;
        Transition.showLoading = false;
        Transition.targetScene = null;
        OpeningCutscene.requested = false;
        SoundControl.bgmOnOff = true;
        SoundControl.sfxOnOff = true;
        // A run from an earlier world must not be the one the settings overlay ends.
        UISetting.endRun = UISetting.EndAtResults;
    }
}
