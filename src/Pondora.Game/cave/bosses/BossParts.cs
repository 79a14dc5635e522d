using ExtraAPI;

/// <summary>
/// What the bosses' paths make: the warning lane that marks the band an attack will sweep, and the
/// shots. Each arrives harmless, half see-through and blinking its warning mark (<see cref="CastActor"/>)
/// for at least <see cref="Warn"/> seconds before it arms; paths make them as children of the view, so
/// they keep their place on screen while they warn. The shield crystals circle a boss in its last phase.
/// </summary>
public static class BossParts
{
    public const string Lane = "Cave/Boss/Lane", Boulder = "Cave/Boss/Boulder", Pebble = "Cave/Boss/Pebble",
        Ember = "Cave/Boss/Ember", Icicle = "Cave/Boss/Icicle", Crystal = "Cave/Boss/Crystal";

    /// <summary>The shortest warning of any boss attack, in seconds.</summary>
    public const float Warn = 0.8f;
    /// <summary>How long a lane shows: the lunge or sweep it marks starts as it goes.</summary>
    public const float LaneTime = 0.9f;
    /// <summary>Size of a lane in view units: the whole view wide and as high as a boss's body with its sway.</summary>
    public static readonly Vector2 LaneSize = new(16f, 2.2f);

    /// <summary>The shield crystals' circles about their boss: radius and radians per second.</summary>
    public static readonly (float radius, float speed)[] Wards = { (1.7f, 1.6f), (1.7f, -1.6f), (2.4f, 1.1f) };

    private const string Art = "cave/bosses/";

    public static void Register()
    {
        Templates.Register(Lane, MakeLane);
        Templates.Register(Boulder, () => Shot("Boss Boulder", "boulder", 0.46f, CaveLayers.Hazard, new Vector2(-7.5f, 0f), spin: 320f, sound: CaveSound.Crack));
        Templates.Register(Pebble, () => Shot("Boss Pebble", "pebble", 0.3f, CaveLayers.Hazard, new Vector2(-9f, 0f), spin: 400f, sound: CaveSound.Whoosh));
        Templates.Register(Ember, () => Shot("Boss Ember", "ember", 0.32f, CaveLayers.Hurt, new Vector2(-8f, 0f), sound: CaveSound.Whoosh));
        Templates.Register(Icicle, () => Shot("Boss Icicle", "icicle", 0.34f, CaveLayers.Hazard, new Vector2(-8.5f, 0f), sound: CaveSound.Whoosh));
        Templates.Register(Crystal, MakeCrystal);
    }

    private static GameObject Warned(string name, string sprite, float warn, int hurtLayer, string sound, float markY)
    {
        var go = new GameObject(name) { layer = CaveLayers.Scenery };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(Art + sprite);
        sr.sortingOrder = 17;
        GateLink.KinematicBody(go);
        var actor = go.AddComponent<CastActor>();
        actor.warnTime = warn;
        actor.hurtLayer = hurtLayer;
        actor.sound = sound;
        var mark = new GameObject("warning mark") { layer = CaveLayers.Scenery };
        mark.transform.SetParent(go.transform, false);
        mark.transform.localPosition = new Vector3(0f, markY, 0f);
        mark.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        var msr = mark.AddComponent<SpriteRenderer>();
        msr.sprite = Resources.LoadSprite("cave/hazards/warning");
        msr.sortingOrder = 20;
        actor.mark = mark;
        return go;
    }

    /// <summary>
    /// The band an attack is about to sweep, across the whole view: it shows for <see cref="LaneTime"/> and
    /// goes as the attack comes. It never hurts; it is there to be read (and the cave bot reads it too).
    /// </summary>
    private static GameObject MakeLane()
    {
        var go = Warned("Boss Lane", "lane", LaneTime, CaveLayers.Scenery, "", 0f);
        go.GetComponent<SpriteRenderer>().sortingOrder = 12;
        go.GetComponent<CastActor>().lifeTime = LaneTime + 0.02f;
        // The mark stands where the duck runs, so the eye that watches the duck sees it.
        go.GetComponent<CastActor>().mark.transform.localPosition = new Vector3(-3.6f, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = LaneSize;
        return go;
    }

    private static GameObject Shot(string name, string sprite, float radius, int hurtLayer, Vector2 velocity, float spin = 0f, string sound = "")
    {
        var go = Warned(name, sprite, Warn, hurtLayer, sound, radius + 0.55f);
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        var shot = go.AddComponent<BossShot>();
        shot.velocity = velocity;
        shot.spin = spin;
        return go;
    }

    /// <summary>A shield crystal: circles its boss, mends between shots, breaks after three quick ones.</summary>
    private static GameObject MakeCrystal()
    {
        var go = new GameObject("Boss Crystal") { layer = CaveLayers.Hazard };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(Art + "crystal");
        sr.sortingOrder = 19;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.34f;
        var d = go.AddComponent<CollisionDefence>();
        d.thisIs = CollisionDefence.typeList.enemy;
        d.hp = 3f;
        d.immortalTime = 0.1f;
        d.blinkColor = new Color(0.6f, 0.85f, 1f);
        d.regenHealthTime = d.regenHealthTime_resevre = 1.5f;
        d.regenHealthPer = 60f;
        go.AddComponent<CastArmour>();
        go.AddComponent<MoveOrbit>();
        return go;
    }
}
