/// <summary>Developer scenes of the online screens, for their screenshots.</summary>
public static class OnlineDemoScenes
{
    public static void Register(SceneRegistry registry) { }
}
