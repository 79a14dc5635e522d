/// <summary>The duck of a cave run: its body, hit object and rolling body, and its five movement forms.</summary>
public static class CaveSceneDuck
{
    /// <summary>Radius of the duck's body, which stands on the floor.</summary>
    public const float BodyRadius = 0.6f;
    /// <summary>Radius of the rolling body; its spin sets the run's pace (about 12 units a second).</summary>
    public const float RollerRadius = 0.14f;

    /// <summary>
    /// Needs ctx.cave to be set already, and fills ctx.player, ctx.hit and ctx.roller along with
    /// the matching controller fields. The forms come last because Configure reads ctx.player.
    /// </summary>
    public static void Build(CaveSceneContext ctx)
    {
        var cave = ctx.cave;
        var player = new GameObject("Player") { layer = CaveLayers.Duck };
        // The centre starts one radius above y 0, so the circle's lowest point is 0.6 - 0.6 = 0,
        // exactly at floor height. The roller below is placed the same way with 0.14.
        player.transform.position = new Vector3(0f, BodyRadius, 0f);
        var body = player.AddComponent<Rigidbody2D>();
        // Without this the circle could roll and turn its child, the hit object, with it.
        body.freezeRotation = true;
        var circle = player.AddComponent<CircleCollider2D>();
        circle.radius = BodyRadius;
        circle.sharedMaterial = new PhysicsMaterial2D("duck", 0f);
        ctx.player = player;
        cave.player = body;

        var hit = new GameObject(CaveControl.HitObjectName) { layer = CaveScenePhysics.DuckHit };
        // Passing false keeps the local position at zero, so the hit circle sits on the body's
        // centre and moves with it.
        hit.transform.SetParent(player.transform, false);
        var hitCircle = hit.AddComponent<CircleCollider2D>();
        hitCircle.radius = CaveControl.HitRadius;
        // A trigger reports overlaps without pushing, so touching something here does not shove
        // the duck.
        hitCircle.isTrigger = true;
        ctx.hit = hit;
        cave.hitBody = hit;

        var roller = new GameObject("playerbody") { layer = CaveLayers.Roller };
        roller.transform.position = new Vector3(0f, RollerRadius, 0f);
        // The roller is a root object with its own rigid body, not a child of the player, and its
        // rotation stays free so that it can spin.
        var rb = roller.AddComponent<Rigidbody2D>();
        var wheel = roller.AddComponent<CircleCollider2D>();
        wheel.radius = RollerRadius;
        wheel.sharedMaterial = new PhysicsMaterial2D("wheel", 1f);
        ctx.roller = roller;
        cave.playerbody = rb;

        BuildForms(ctx);
    }

    /// <summary>
    /// Builds the plain duck form and four suits, all sharing the single born effect made here.
    /// </summary>
    private static void BuildForms(CaveSceneContext ctx)
    {
        var cave = ctx.cave;
        var born = CaveSceneSuitArt.BornEffect();
        cave.suitStartEffect = born.GetComponent<Animator>();

        var unsuitObj = new GameObject(CaveControl.UnsuitName);
        var unsuit = unsuitObj.AddComponent<Unsuit>();
        // The picture hangs under the form's object, so its offset is divided by Suit.ShownScale
        // to cancel that object's scale. With scale 0.5 and FeetY -1, the offset is -0.2, and the
        // feet land at (-1 - 0.2) * 0.5 = -0.6, one BodyRadius below the centre.
        var duck = Templates.Get(DuckTemplate.Path).Instantiate(unsuitObj.transform);
        duck.GetComponent<DuckSpriteManagement>().profile = DuckSpriteManagement.profileList.player;
        // Centre the duck's picture on its body: its feet stand where the body touches the floor.
        duck.transform.localPosition = new Vector3(0f, -(DuckTemplate.FeetY * Suit.ShownScale + BodyRadius) / Suit.ShownScale, 0f);
        cave.duckAnimation = duck;
        cave.playerimage = unsuitObj;
        unsuit.animator = duck.GetComponent<Animator>();
        unsuit.jumpforce = 700f;
        unsuit.bullet = Templates.Get(CaveTemplates.Bullet);
                Configure(unsuit, ctx, born);
        cave.unsuit = unsuit;

        cave.fireBird = CaveSceneSuitArt.Form<FireBird>(CaveControl.FireBirdName, "firebird", new[] { "duckgon_run", "duckgon_flap" });
        cave.fireBird.jumpforce = 650f;
        cave.fireBird.flapfroce = 520f;
        cave.fireBird.challenge = "Run {0}m with Fire Bird suit";

        cave.vineViper = CaveSceneSuitArt.Form<VineViper>(CaveControl.VineViperName, "kong", new[] { "kong_run", "kong_stretch", "kong_jump", "kong_fall", "kong_hang" });
        CaveSceneSuitArt.Vine(cave.vineViper);
        cave.vineViper.challenge = "Run {0}m with Kong King suit";

        cave.golem = CaveSceneSuitArt.Form<Golem>(CaveControl.GolemName, "golem", new[] { "run", "jump", "golem_dashDown" });
        cave.golem.jumpforce = 380f;
        cave.golem.challenge = "Run {0}m with Golem suit";

        cave.windRider = CaveSceneSuitArt.Form<WindRider>(CaveControl.WindRiderName, "wind", new[] { "ride" });
        cave.windRider.challenge = "Run {0}m with Wind Rider suit";

        // The plain form is left out: it was configured above and must not get the zero height set
        // here, which flattens a suit until its y scale is raised.
        foreach (var s in new Suit[] { cave.fireBird, cave.vineViper, cave.golem, cave.windRider })
        {
            Configure(s, ctx, born);
            s.transform.localScale = new Vector3(Suit.ShownScale, 0f, Suit.ShownScale);
        }

        // Parented to the plain form's object, so the jetpacks move, scale and hide with it.
        cave.jetpackAnimate = CaveSceneSuitArt.Jetpacks(unsuitObj.transform);
        cave.jetpackIC = CaveSceneSuitArt.JetpackIcons();
    }

    /// <summary>
    /// Gives a form its links to the run; ctx.player must exist by now, or follow would stay null.
    /// </summary>
    private static void Configure(Suit s, CaveSceneContext ctx, GameObject born)
    {
        s.cave = ctx.cave;
        s.follow = ctx.player;
        s.animationForBorn = born;
    }
}
