/// <summary>The shell's install list: its templates and scenes, with the placeholders of scenes still to come.</summary>
public static class ShellInstall
{
    public static void Install(GameWorld world)
    {
        ShellTemplates.Register();
        var registry = world.Scenes.Registry;
        // Placeholders first: every real scene registered after them replaces its entry.
        PlaceholderScenes.Register(registry);
        ShellScenes.Register(registry);
        world.Services.Set(new RunEnding());
        world.Services.Set(new StartupParts());
    }
}
