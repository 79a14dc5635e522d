using ExtraAPI;

/// <summary>
/// The bosses of the boss list: "Cave/Boss/Grumblecrag" (number "1"), "Cave/Boss/EmberMoth" ("2")
/// and, in the deepest zone, "Cave/Boss/Hoarfrost" ("3"). Each is a root that rides the view, a rig
/// that its phase paths move and animate, a picture swayed by a command list, and a hit object on
/// the enemy layer whose hit points the duck's shots wear down; a corpse tumbles away when it falls.
/// The warning lanes and the shots its paths make are registered here too (<see cref="BossParts"/>).
/// </summary>
public static class CaveBossTemplates
{
    public const string Crab = "Cave/Boss/Grumblecrag", Moth = "Cave/Boss/EmberMoth", Owl = "Cave/Boss/Hoarfrost",
        CrabCorpse = "Cave/Boss/GrumblecragFallen", MothCorpse = "Cave/Boss/EmberMothFallen", OwlCorpse = "Cave/Boss/HoarfrostFallen";

    /// <summary>The run's boss list in order: the first two come anywhere, the third is the deepest zone's own.</summary>
    public static readonly string[] BossList = { Crab, Moth, Owl };

    private const string Art = "cave/bosses/";

    public static readonly BossDesign Grumblecrag = new(
        name: "Grumblecrag", identity: "1", art: "crab", hp: 14f, hitImmortality: 0.12f,
        home: new Vector2(5.2f, -2.05f), radius: 0.95f, hitOffset: new Vector2(0f, -0.1f), stayTime: 38f,
        sway: "behaviours/boss-grumblecrag",
        phases: new[] { new BossPhase(1f, "boss-grumblecrag-1"), new BossPhase(0.5f, "boss-grumblecrag-2") })
    {
        idleFrames = new[] { "crab1", "crab1" }, windupFrame = "crab2", attackFrame = "crab1",
    };

    public static readonly BossDesign EmberMoth = new(
        name: "EmberMoth", identity: "2", art: "moth", hp: 16f, hitImmortality: 0.12f,
        home: new Vector2(5.0f, 1.1f), radius: 0.95f, hitOffset: new Vector2(0f, -0.1f), stayTime: 40f,
        sway: "behaviours/boss-embermoth",
        phases: new[] { new BossPhase(1f, "boss-embermoth-1"), new BossPhase(0.5f, "boss-embermoth-2", regenerate: true) })
    {
        idleFrames = new[] { "moth1", "moth2" }, windupFrame = "moth3", attackFrame = "moth2",
    };

    public static readonly BossDesign Hoarfrost = new(
        name: "Hoarfrost", identity: "3", art: "owl", hp: 20f, hitImmortality: 0.12f,
        home: new Vector2(5.0f, 0.6f), radius: 0.9f, hitOffset: new Vector2(0f, 0f), stayTime: 44f,
        sway: "behaviours/boss-hoarfrost",
        phases: new[] { new BossPhase(1f, "boss-hoarfrost-1"), new BossPhase(0.55f, "boss-hoarfrost-2", regenerate: true, wards: 3) })
    {
        idleFrames = new[] { "owl1", "owl2" }, windupFrame = "owl3", attackFrame = "owl2",
        regenPercent = 8f,
    };

    public static readonly BossDesign[] Designs = { Grumblecrag, EmberMoth, Hoarfrost };

    /// <summary>The deepest zone of the cave, whose own boss is the third of the list.</summary>
    public static string DeepestZone => CaveZones.All[^1].name;

    /// <summary>
    /// Which entry of the boss list comes: the uniform draw between the first two, except in the deepest
    /// zone, which has a boss of its own when the list holds it. The draw is always made, so the run's
    /// other draws do not shift with the zone.
    /// </summary>
    public static int Pick(int listCount, int draw, string zone) =>
        listCount >= 3 && zone == DeepestZone ? 2 : draw;

    public static void Register()
    {
        BossParts.Register();
        Templates.Register(Crab, () => Boss(Grumblecrag, CrabCorpse));
        Templates.Register(Moth, () => Boss(EmberMoth, MothCorpse));
        Templates.Register(Owl, () => Boss(Hoarfrost, OwlCorpse));
        Templates.Register(CrabCorpse, () => Corpse("crab1"));
        Templates.Register(MothCorpse, () => Corpse("moth1"));
        Templates.Register(OwlCorpse, () => Corpse("owl1"));
    }

    private static GameObject Boss(BossDesign d, string corpse)
    {
        var root = new GameObject(d.name);
        var boss = root.AddComponent<CaveBoss>();
        boss.design = d;

        var rig = new GameObject("rig");
        rig.transform.SetParent(root.transform, false);
        boss.rig = rig.transform;
        boss.animator = rig.AddComponent<Animator>();
        boss.animator.runtimeAnimatorController = Controller(d);

        var body = new GameObject(BodyName(d));
        body.transform.SetParent(rig.transform, false);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(Art + d.idleFrames[0]);
        sr.sortingOrder = 18;
        // The sway is a nicety: a sway file that fails is logged and the boss simply holds still.
        ExtraScript.Attach(body, d.sway);

        var hit = new GameObject("hit") { layer = CaveLayers.Enemy };
        hit.transform.SetParent(body.transform, false);
        hit.transform.localPosition = new Vector3(d.hitOffset.X, d.hitOffset.Y, 0f);
        var c = hit.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = d.radius;
        var hpo = hit.AddComponent<HpObject>();
        hpo.HP = d.hp;
        hpo.mainObject = root;
        hpo.identity = d.identity;
        hpo.deadObject = Templates.Get(corpse);
        var defence = hit.AddComponent<CollisionDefence>();
        defence.thisIs = CollisionDefence.typeList.enemy;
        defence.hp = defence.maxHp = d.hp;
        defence.immortalTime = d.hitImmortality;
        // Its points run out through the shots' hit points, which remove the whole boss.
        defence.NoDestroyHPZero = true;
        var armour = hit.AddComponent<BossArmour>();
        armour.hp = hpo;
        armour.defence = defence;
        boss.armour = armour;

        var guard = new GameObject("guard");
        guard.transform.SetParent(body.transform, false);
        guard.transform.localPosition = hit.transform.localPosition;
        // The ring picture is 2.56 units across; it stands a little clear of the hit circle.
        float ring = d.radius * 2.5f / 2.56f;
        guard.transform.localScale = new Vector3(ring, ring, 1f);
        var gsr = guard.AddComponent<SpriteRenderer>();
        gsr.sprite = Resources.LoadSprite(Art + "guard");
        gsr.sortingOrder = 19;
        guard.SetActive(false);
        armour.guardLook = guard;
        return root;
    }

    /// <summary>The picture's object: named for its boss, so shield crystals can find the one they circle.</summary>
    public static string BodyName(BossDesign d) => d.name + " body";

    /// <summary>Idle frames, the wind-up (its tell: the pose and a red pulse), the strike and the guarded rearing between phases.</summary>
    private static AnimatorController Controller(BossDesign d)
    {
        Sprite S(string f) => Resources.LoadSprite(Art + f);
        var warm = new Color(1f, 0.5f, 0.45f, 1f);
        var cold = new Color(0.65f, 0.85f, 1f, 1f);
        string body = BodyName(d);
        var c = new AnimatorController(d.name);
        c.AddState("idle", new AnimationClip("idle", true, 0.5f)
            .SetSpriteCurve(body, new SpriteKey(0f, S(d.idleFrames[0])), new SpriteKey(0.25f, S(d.idleFrames[1])))
            .SetColorCurve(body, (0f, Color.white), (0.5f, Color.white)));
        c.AddState("windup", new AnimationClip("windup", true, 0.3f)
            .SetSpriteCurve(body, new SpriteKey(0f, S(d.windupFrame)))
            .SetColorCurve(body, (0f, Color.white), (0.15f, warm), (0.3f, Color.white)));
        c.AddState("attack", new AnimationClip("attack", false, 0.4f)
            .SetSpriteCurve(body, new SpriteKey(0f, S(d.attackFrame)))
            .SetColorCurve(body, (0f, Color.white), (0.4f, Color.white)));
        c.AddState("roar", new AnimationClip("roar", true, 0.24f)
            .SetSpriteCurve(body, new SpriteKey(0f, S(d.windupFrame)))
            .SetColorCurve(body, (0f, Color.white), (0.12f, cold), (0.24f, Color.white))
            .SetCurve(body, AnimationProperty.LocalRotationZ, AnimationCurve.LinearKeys((0f, -5f), (0.12f, 5f), (0.24f, -5f))));
        return c;
    }

    private static GameObject Corpse(string art)
    {
        var go = new GameObject("boss corpse");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(Art + art);
        sr.color = new Color(0.8f, 0.8f, 0.85f);
        sr.sortingOrder = 18;
        return go;
    }
}
