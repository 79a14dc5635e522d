/// <summary>The shell's own scenes: the boot, the logo, the main menu, the settings overlay and the cave's loading screen.</summary>
public static class ShellScenes
{
    public static void Register(SceneRegistry registry)
    {
        registry.Register(SceneNames.Boot, BootScene.Build);
        registry.Register(SceneNames.Logo, LogoScene.Build);
        registry.Register(SceneNames.MainMenu, MainMenuScene.Build);
        registry.Register(SceneNames.Settings, SettingsScene.Build);
        registry.Register(SceneNames.CaveLoading, CaveLoadingScene.Build);
        registry.RegisterPreparation(SceneNames.Cave, CavePreparation.Steps);
    }
}
