using UI;

/// <summary>The first scene: a plain cream screen for the moment the save check takes, then the logo.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        UI.Ui.Camera(Skin.Pond.sky);
        new GameObject("Save Check", typeof(BootSequence));
    }
}
