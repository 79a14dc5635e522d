/// <summary>The companions' install list: their templates and their part of the "Cave" scene.</summary>
public static class CompanionsInstall
{
    public static void Install(GameWorld world)
    {
        CompanionTemplates.Register();
        CaveSceneParts.Of(world).Add(new CompanionsScenePart());
    }
}
