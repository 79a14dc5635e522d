/// <summary>The duck's own scenes: the stand-alone creation screen and the contact sheet for checking duck art.</summary>
public static class DuckScenes
{
    public static void Register(SceneRegistry registry)
    {
        DuckTemplate.Register();
        registry.Register(DuckContactSheet.SceneName, DuckContactSheet.Build);
        registry.Register(DuckCreationScene.SceneName, DuckCreationScene.Build);
    }
}
