/// <summary>The gadgets' install list: the catalogue every gadget rule reads, and the run scene's gadget object.</summary>
public static class GadgetsInstall
{
    public static void Install(GameWorld world)
    {
        world.Services.Set<IGadgetCatalogue>(new GadgetCatalogue());
        CaveSceneParts.Of(world).Add(new GadgetScenePart());
    }
}
