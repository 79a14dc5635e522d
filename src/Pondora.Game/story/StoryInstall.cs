/// <summary>The story's install list: the cutscene service and the "Cutscene" scene with its developer scenes.</summary>
public static class StoryInstall
{
    public static void Install(GameWorld world)
    {
        world.Services.Set<ICutscenePlayer>(new CutscenePlayer());
        CutsceneScene.Register(world.Scenes.Registry);
    }
}
