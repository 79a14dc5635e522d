/// <summary>The companions' install list: their templates, their part of the "Cave" scene and the developer scenes that show them.</summary>
public static class CompanionsInstall
{
    public static void Install(GameWorld world)
    {
        CompanionTemplates.Register();
        CaveSceneParts.Of(world).Add(new CompanionsScenePart());
        CompanionsDemo.Register(world);
    }
}
