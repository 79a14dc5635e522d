/// <summary>
/// Puts the gadget object into the "Cave" scene: the table in force, the levels the player bought
/// (read once, here, so they are in force before anything of the run starts) and the skill effects.
/// </summary>
public sealed class GadgetScenePart : ICaveScenePart
{
    public CaveSceneStage stage => CaveSceneStage.Companions;

    public void Build(CaveSceneContext ctx)
    {
        var catalogue = GameServices.gadgets as GadgetCatalogue;
        var go = new GameObject("Gadget");
        var gadget = go.AddComponent<Gadget>();
        gadget.gadgetTable = catalogue?.table ?? GadgetTableFile.LoadResource();
        gadget.gadgetList = Gadget.ListOfAll();
        var levels = go.AddComponent<GadgetPlayerPrefab>();
        var link = go.AddComponent<GadgetLinkPlayerPref>();
        link.LoadInto(levels);
        levels.LoadFromShop();
        catalogue?.PutInForce(levels);
        MCN_BASE.gadget = gadget;

        foreach (var (_, type) in GadgetCatalogue.Skills)
        {
            var skillObject = new GameObject(type.Name);
            skillObject.transform.SetParent(go.transform, false);
            var skill = (MCN_BASE)skillObject.AddComponent(type);
            skill.graphic = Picture(skillObject, "graphic");
            if (skill is MCN_BubbleBarrier barrier) barrier.graphicSoapDispenser = Picture(skillObject, "soap");
        }
    }

    /// <summary>The effect's picture holder, hidden until the effect shows.</summary>
    private static GameObject Picture(GameObject parent, string name)
    {
        var picture = new GameObject(name);
        picture.transform.SetParent(parent.transform, false);
        picture.transform.localScale = Vector3.Zero;
        return picture;
    }
}
