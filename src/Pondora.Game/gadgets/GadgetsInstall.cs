/// <summary>The gadgets' install list: the catalogue every gadget rule reads, the run scene's gadget object, and the run's companions.</summary>
public static class GadgetsInstall
{
    public static void Install(GameWorld world)
    {
        world.Services.Set<IGadgetCatalogue>(new GadgetCatalogue());
        CaveSceneParts.Of(world).Add(new GadgetScenePart());
        // After the gadget object: the companions read the loadout it puts in force.
        CompanionsInstall.Install(world);
    }
}
