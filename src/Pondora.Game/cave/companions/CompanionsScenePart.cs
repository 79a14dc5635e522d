using Kit = UI.Ui;

/// <summary>
/// Puts the run's companions into the "Cave" scene: the holder the pet flies from, the companions' run part
/// with the pet's cooldown gauge, the pet skill and slingshot buttons in the HUD's lower right corner, the
/// competitor ducks' template and their knock counter, and the skills' pictures around the duck.
/// </summary>
public sealed class CompanionsScenePart : ICaveScenePart
{
    public const string PetButtonName = "petSkill", SlingShotButtonName = "slingShot", BottomRight = "Bottom Right";
    public const float ButtonSize = 128f;

    public CaveSceneStage stage => CaveSceneStage.Companions;

    public void Build(CaveSceneContext ctx)
    {
        var cave = ctx.cave;
        cave.NPC_DUCK_PREFAB = Templates.Get(CompanionTemplates.Competitor);
        CompetitorDuck.PrefetchLooks(GameWorld.Current?.FindSystem<RenderSystem>());
        cave.parts.Add(new CompetitorKnocks());

        if (ctx.player != null)
        {
            var point = new GameObject("playerpoint");
            point.transform.SetParent(ctx.player.transform, false);
        }
        cave.petParent = new GameObject("petParent");

        var go = new GameObject("Companions");
        var companions = go.AddComponent<CaveCompanions>();
        companions.cave = cave;
        companions.petShot = Templates.Get(CompanionTemplates.PetShot);
        companions.backpackBullet = Templates.Get(CompanionTemplates.BackpackShot);
        companions.slingshotBullet = Templates.Get(CompanionTemplates.SlingShotStone);
        var gauge = go.AddComponent<PetCD>();
        PetTable.FillGauge(gauge);
        companions.petcd = gauge;
        cave.parts.Add(companions);

        if (ctx.gui != null) BuildButtons(ctx.gui, companions, gauge);
        SkillPictures.Attach(ctx);
    }

    private static void BuildButtons(GameObject gui, CaveCompanions companions, PetCD gauge)
    {
        var corner = gui.transform.Find(BottomRight)?.gameObject ?? Kit.Pinned(gui.transform, BottomRight, new Vector2(1f, 0f));
        var pet = Kit.SkillButton(corner.transform, PetButtonName, Kit.CaveArt.ShopPicture("pet", Math.Max(1, Data.duckData.pet)),
            new Vector2(540f, -250f), ButtonSize, companions.shoot);
        companions.bskill = pet.button;
        companions.petButton = pet;
        gauge.fill = pet.gauge;
        gauge.fillShowsWait = true;
        gauge.animate = pet.ready;

        var sling = Kit.SkillButton(corner.transform, SlingShotButtonName, Kit.CaveArt.ShopPicture("gadget", CaveGadgets.SlingShot),
            new Vector2(395f, -270f), ButtonSize * 0.8f, companions.slingShotShoot, withCount: true);
        sling.gauge.fillAmount = 0f;
        companions.slingShot = sling.button;
        companions.slingShotText = sling.count;
        // Shown once the countdown is over, and only with shots to fire.
        sling.button.SetActive(false);
    }
}
