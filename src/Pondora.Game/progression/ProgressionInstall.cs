/// <summary>The progression's install list: the challenge popups of a cave run and the prize machine's scene.</summary>
public static class ProgressionInstall
{
    public static void Install(GameWorld world)
    {
        world.Services.Set<IChallengePopups>(new ChallengePopups());
        PrizeMachineScene.Register(world.Scenes.Registry);
    }
}
