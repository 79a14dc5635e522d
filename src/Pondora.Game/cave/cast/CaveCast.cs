using ExtraAPI;

/// <summary>
/// The zones' cast: walkers, fliers, homing and orbiting shots, spinners, boomerangs, shielded
/// and regenerating foes and swarms, each built from the scripting components with its own look
/// and sound. Every one arrives with a visible warning (<see cref="CastActor"/>) and its movers
/// wait out that warning before they start.
/// </summary>
public static partial class CaveCast
{
    public const string Prefix = "Cave/Cast/";
    public const string Beetle = Prefix + "Beetle", Moth = Prefix + "Moth", Wisp = Prefix + "Wisp", EmberRing = Prefix + "EmberRing",
        Saw = Prefix + "Saw", Thrower = Prefix + "Thrower", Boomerang = Prefix + "Boomerang", Shellback = Prefix + "Shellback",
        Mossling = Prefix + "Mossling", Queen = Prefix + "Queen", Bee = Prefix + "Bee",
        Stomper = Prefix + "Stomper", Slime = Prefix + "Slime";

    /// <summary>The drifter of a zone's flock: a plain flier that keeps its height and drifts in slowly.</summary>
    public static string Drifter(string zone) => Prefix + "Drifter/" + zone;

    public const float Warn = 0.8f;
    private const string Art = "cave/cast/";

    /// <summary>Each zone's own cast, in the order its segments use them.</summary>
    public static string[] Of(string zone) => zone switch
    {
        "ember" => new[] { Wisp, EmberRing, Beetle, Slime },
        "crystal" => new[] { Saw, Thrower, Shellback, Stomper },
        "jungle" => new[] { Queen, Mossling, Wisp, Slime },
        "frost" => new[] { Thrower, Saw, Shellback, Stomper },
        _ => new[] { Beetle, Moth, Queen, Mossling },
    };

    /// <summary>Numbers the names the ember hubs and throwers take, so each copy finds its own.</summary>
    private static int _hubs;

    /// <summary>A new world numbers from the start again, so that a replay names its copies alike.</summary>
    public static void ResetStatics() => _hubs = 0;

    /// <summary>The ember ring's cinders: radius and radians per second.</summary>
    public static readonly (float radius, float speed)[] Cinders = { (1.3f, 2.2f), (1.3f, -2.2f), (2.1f, 1.4f) };

    public static void Register()
    {
        Templates.Register(Beetle, MakeBeetle);
        Templates.Register(Moth, MakeMoth);
        Templates.Register(Wisp, MakeWisp);
        Templates.Register(EmberRing, MakeEmberRing);
        Templates.Register(Saw, MakeSaw);
        Templates.Register(Thrower, MakeThrower);
        Templates.Register(Boomerang, MakeBoomerang);
        Templates.Register(Shellback, MakeShellback);
        Templates.Register(Mossling, MakeMossling);
        Templates.Register(Queen, MakeQueen);
        Templates.Register(Bee, MakeBee);
        Templates.Register(Stomper, MakeStomper);
        Templates.Register(Slime, MakeSlime);
        foreach (var zone in CaveZones.All)
        {
            var z = zone.name;
            Templates.Register(Drifter(z), () => MakeDrifter(z));
        }
    }

    /// <summary>The common body: picture, trigger circle, kinematic body and the warning.</summary>
    private static GameObject Actor(string name, string sprite, float radius, int hurtLayer, string sound, float scale = 0.8f, float markY = 0.9f, bool warned = true)
    {
        var go = new GameObject(name) { layer = CaveLayers.Scenery };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite(Art + sprite);
        sr.sortingOrder = 14;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        GateLink.KinematicBody(go);
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var actor = go.AddComponent<CastActor>();
        actor.warnTime = Warn;
        actor.hurtLayer = hurtLayer;
        actor.sound = sound;
        if (!warned)
        {
            actor.warnTime = 0f;
            return go;
        }
        var mark = new GameObject("warning mark") { layer = CaveLayers.Scenery };
        mark.transform.SetParent(go.transform, false);
        mark.transform.localPosition = new Vector3(0f, markY / scale, 0f);
        mark.transform.localScale = new Vector3(0.6f / scale, 0.6f / scale, 1f);
        var msr = mark.AddComponent<SpriteRenderer>();
        msr.sprite = Resources.LoadSprite("cave/hazards/warning");
        msr.sortingOrder = 20;
        actor.mark = mark;
        return go;
    }

    /// <summary>Straight along x at <paramref name="speed"/> (negative comes at the duck) after the warning.</summary>
    private static MovingBehavior Drive(GameObject go, float speed, float work = 30f)
    {
        var m = go.AddComponent<MovingBehavior>();
        m.movingStyle = MovingBehavior.styleList.MovingByAngle;
        m.speed = speed;
        m.waitTime = Warn;
        m.workTime = work;
        return m;
    }

    /// <summary>Lags after the duck's height, closing 1/<paramref name="lag"/> of the gap a frame.</summary>
    private static MovingBehavior Track(GameObject go, float lag, float work)
    {
        var m = go.AddComponent<MovingBehavior>();
        m.movingStyle = MovingBehavior.styleList.MovingByPlayerY;
        m.slowDownFollow = lag;
        m.waitTime = Warn;
        m.workTime = work;
        m.destroyAfterWorkOut = false;
        return m;
    }

    /// <summary>Moves the picture onto a child that turns clockwise, so the body keeps its heading.</summary>
    private static void Blade(GameObject go, float degreesPerFrame)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        var blade = new GameObject("blade") { layer = CaveLayers.Scenery };
        blade.transform.SetParent(go.transform, false);
        var bsr = blade.AddComponent<SpriteRenderer>();
        bsr.sprite = sr.sprite;
        bsr.sortingOrder = sr.sortingOrder;
        sr.enabled = false;
        var f = blade.AddComponent<FacingBehavior>();
        f.facingStyle = FacingBehavior.styleList.clockwise;
        f.degree = degreesPerFrame;
        f.waitTime = 0f;
    }

    /// <summary>Starts the body on <paramref name="heading"/> and moves its picture onto a child that stays upright.</summary>
    private static void Steered(GameObject go, float heading, float markY)
    {
        var sr = go.GetComponent<SpriteRenderer>();
        var look = new GameObject("look") { layer = CaveLayers.Scenery };
        look.transform.SetParent(go.transform, false);
        var lsr = look.AddComponent<SpriteRenderer>();
        lsr.sprite = sr.sprite;
        lsr.sortingOrder = sr.sortingOrder;
        sr.enabled = false;
        var h = go.AddComponent<CastHeading>();
        h.heading = heading;
        h.look = look.transform;
        h.markY = markY;
    }

    private static CollisionDefence Defence(GameObject go, float hp, float immortal, Color blink)
    {
        var d = go.AddComponent<CollisionDefence>();
        d.thisIs = CollisionDefence.typeList.enemy;
        d.hp = hp;
        d.immortalTime = immortal;
        d.blinkColor = blink;
        return d;
    }

    /// <summary>Walker: crawls along the floor towards the duck; shots knock it out, a hop clears it.</summary>
    private static GameObject MakeBeetle()
    {
        var go = Actor("Beetle", "beetle", 0.42f, CaveLayers.Enemy, "crack", 0.75f);
        Drive(go, -2.2f);
        return go;
    }

    /// <summary>Flier: drifts in and sinks lazily towards the duck's height.</summary>
    private static GameObject MakeMoth()
    {
        var go = Actor("Moth", "moth", 0.45f, CaveLayers.Enemy, "flap");
        Drive(go, -3.2f);
        Track(go, 110f, 2.5f);
        return go;
    }

    /// <summary>Homing shot: races in and steers after the duck for a second, then flies on straight.</summary>
    private static GameObject MakeWisp()
    {
        var go = Actor("Wisp", "wisp", 0.3f, CaveLayers.Hurt, "whoosh", 0.7f);
        Drive(go, -6.5f);
        Track(go, 40f, 1.0f);
        return go;
    }

    /// <summary>Orbiting shots: a slow core with three cinders circling it.</summary>
    private static GameObject MakeEmberRing()
    {
        var go = Actor("EmberRing", "embercore", 0.35f, CaveLayers.Hazard, "pop", 0.8f, 1.9f);
        Drive(go, -2.6f);
        // The cinders circle a hub of their own, named for this copy alone: the gate renames the root.
        var hub = new GameObject("ember hub " + (++_hubs));
        hub.transform.SetParent(go.transform, false);
        // Orbits all start at the same angle, so the cinders keep apart by radius and direction: two
        // cross on the inner ring, one sweeps the outer.
        foreach (var (radius, speed) in Cinders)
        {
            var cinder = new GameObject("cinder") { layer = CaveLayers.Scenery };
            cinder.transform.SetParent(go.transform, false);
            cinder.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
            cinder.transform.localPosition = new Vector3(radius / 0.8f, 0f, 0f);
            var sr = cinder.AddComponent<SpriteRenderer>();
            sr.sprite = Resources.LoadSprite(Art + "cinder");
            sr.sortingOrder = 15;
            var c = cinder.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            c.radius = 0.3f;
            var orbit = cinder.AddComponent<MoveOrbit>();
            orbit.centerObject = hub.name;
            orbit.r = radius;
            orbit.orbitSpeed = speed;
        }
        return go;
    }

    /// <summary>Spinner: a crystal saw that rolls in, turning; the sword cuts it, shots do not.</summary>
    private static GameObject MakeSaw()
    {
        var go = Actor("Saw", "saw", 0.5f, CaveLayers.Hazard, "whoosh", 0.85f);
        Drive(go, -3.5f);
        Blade(go, 7f);
        return go;
    }

    /// <summary>The boomerang's thrower: hovers at the right and throws one boomerang after its warning.</summary>
    private static GameObject MakeThrower()
    {
        var go = Actor("Thrower", "thrower", 0.5f, CaveLayers.Enemy, "flap");
        var m = go.AddComponent<MovingBehavior>();
        m.movingStyle = MovingBehavior.styleList.MovingByAngle;
        m.speed = 0f;
        m.waitTime = Warn;
        m.workTime = 0.1f;
        // Its first cycle ends with the throw; the second is the wait while the boomerang is out.
        m.loop = 1;
        m.destroyAfterWorkOut = false;
        var gate = new GameObject("throw") { layer = CaveLayers.Scenery };
        gate.transform.SetParent(go.transform, false);
        // Copies leave a gate along its heading: the throw goes left, at the duck.
        gate.transform.localRotation = 180f;
        var g = gate.AddComponent<SpawnGate>();
        g.objectName = Templates.Get(Boomerang);
        g.linkMode = true;
        g.parentMode = 2;
        g.loop = 1;
        g.amount = 1;
        m.linkToGate = gate;
        // The boomerang comes back to this thrower: it takes a name of its own before it throws, as the gate renames copies.
        g.onSpawn = thrown =>
        {
            go.name = "Thrower " + (++_hubs);
            var back = thrown.GetComponent<BoomerangAngle>();
            if (back != null) back.backObject = go.name;
        };
        return go;
    }

    /// <summary>Boomerang: flies out at the duck, slows, and turns back to its thrower (it is aimed from the thrower through itself, so the speed turns negative).</summary>
    private static GameObject MakeBoomerang()
    {
        // The thrower's warning is the boomerang's: it flies the moment it is thrown.
        var go = Actor("Boomerang", "boomerang", 0.35f, CaveLayers.Hurt, "whoosh", 0.8f, warned: false);
        var b = go.AddComponent<BoomerangAngle>();
        b.speed = 7f;
        b.MoveDuration = 2.4f;
        b.destroyDuration = 3.6f;
        b.backPosition = 0.5f;
        b.speedCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.45f, 0.1f), new Keyframe(0.55f, -0.3f), new Keyframe(1f, -1.3f));
        go.transform.rotation = 180f;
        Blade(go, 12f);
        return go;
    }

    /// <summary>Shielded foe: stands on the floor and raises its shell in turns; shots hurt only while it is down.</summary>
    private static GameObject MakeShellback()
    {
        var go = Actor("Shellback", "shellback", 0.48f, CaveLayers.Hazard, "crack", 0.85f);
        Drive(go, -0.8f);
        Defence(go, 3f, 0.25f, new Color(1f, 0.5f, 0.5f));
        var shield = new GameObject("shield") { layer = CaveLayers.Scenery };
        shield.transform.SetParent(go.transform, false);
        shield.transform.localPosition = new Vector3(-0.35f, 0f, 0f);
        var ssr = shield.AddComponent<SpriteRenderer>();
        ssr.sprite = Resources.LoadSprite(Art + "shield");
        ssr.sortingOrder = 16;
        var armour = go.AddComponent<CastArmour>();
        armour.shieldUp = 1.4f;
        armour.shieldDown = 1.0f;
        armour.shield = shield;
        return go;
    }

    /// <summary>Regenerating foe: a moss puff that heals between shots; quick shots beat it, a hop clears it.</summary>
    private static GameObject MakeMossling()
    {
        var go = Actor("Mossling", "mossling", 0.5f, CaveLayers.Hazard, "pop", 0.85f);
        Drive(go, -1.6f);
        var d = Defence(go, 3f, 0.1f, new Color(0.6f, 1f, 0.6f));
        d.regenHealthTime = d.regenHealthTime_resevre = 1f;
        // A draw of up to two and a half times the missing points: most ticks mend it whole.
        d.regenHealthPer = 250f;
        go.AddComponent<CastArmour>();
        return go;
    }

    /// <summary>Swarm leader: flies in, sinking towards the duck, and its gate drops a bee on its track every cycle.</summary>
    private static GameObject MakeQueen()
    {
        var go = Actor("Queen", "queen", 0.45f, CaveLayers.Enemy, "flap");
        Drive(go, -3.4f);
        var beat = go.AddComponent<MovingBehavior>();
        beat.movingStyle = MovingBehavior.styleList.MovingByPlayerY;
        beat.slowDownFollow = 90f;
        beat.waitTime = 0.2f;
        beat.workTime = 0.35f;
        beat.enabled = false;
        go.GetComponent<CastActor>().wakeOnArm.Add(beat);
        beat.loop = 4;
        beat.destroyAfterWorkOut = false;
        var gate = new GameObject("swarm") { layer = CaveLayers.Scenery };
        gate.transform.SetParent(go.transform, false);
        var g = gate.AddComponent<SpawnGate>();
        g.objectName = Templates.Get(Bee);
        g.linkMode = true;
        g.parentMode = 2;
        // One wave (a bee) per trigger, and more waves than the queen has cycles.
        g.loop = 8;
        g.amount = 1;
        g.destroyAfterWorkOut = false;
        beat.linkToGate = gate;
        return go;
    }

    /// <summary>A bee of the swarm: dropped on the leader's track, it flies on at the leader's speed.</summary>
    private static GameObject MakeBee()
    {
        var go = Actor("Bee", "bee", 0.3f, CaveLayers.Enemy, "", 0.6f);
        var actor = go.GetComponent<CastActor>();
        actor.warnTime = 0.2f;
        // A touch slower than the queen, so the swarm strings out along her track.
        var m = Drive(go, -2.9f);
        m.waitTime = 0f;
        return go;
    }

    /// <summary>Stomper: a crystal block that rises, pauses at the top, slams down and pauses again; pass under it while it is up.</summary>
    private static GameObject MakeStomper()
    {
        var go = Actor("Stomper", "stomper", 0.55f, CaveLayers.Hazard, "crack", 0.9f, 1.1f);
        Steered(go, 90f, 1.1f);
        var m = go.AddComponent<MovingBehavior>();
        m.movingStyle = MovingBehavior.styleList.Echoing;
        m.speed = StompSpeed;
        m.waitTime = Warn;
        m.workTime = StompWork;
        // The first stroke is half of one, so it swings a stroke's half-length either side of where it was sent.
        m.loop = 9;
        return go;
    }

    public const float StompSpeed = 8.5f, StompWork = 0.8f;

    /// <summary>Slime: bounces about the view for a few seconds, then slides off; the sword cuts it.</summary>
    private static GameObject MakeSlime()
    {
        var go = Actor("Slime", "slime", 0.45f, CaveLayers.Hazard, "pop", 0.8f);
        Steered(go, 215f, 0.9f);
        var m = go.AddComponent<MovingBehavior>();
        m.movingStyle = MovingBehavior.styleList.Bounce;
        m.speed = 4.5f;
        m.waitTime = Warn;
        m.workTime = 3.5f;
        m.loop = 0;
        // Then it sticks where it is, and goes once the duck has left it behind.
        m.destroyAfterWorkOut = false;
        return go;
    }

    /// <summary>Each zone's flock member: its look, and how fast it drifts in (deeper zones drift faster).</summary>
    private static (string sprite, Color tint, float speed) DrifterLook(string zone) => zone switch
    {
        "ember" => ("wisp", Color.white, 1.7f),
        "crystal" => ("saw", Color.white, 2.0f),
        "jungle" => ("bee", Color.white, 2.3f),
        "frost" => ("wisp", new Color(0.65f, 0.85f, 1f), 2.6f),
        _ => ("moth", Color.white, 1.4f),
    };

    /// <summary>Drifter: one of a flock that comes in as a wall with one gap; it keeps its height, so the gap stays where it is shown.</summary>
    private static GameObject MakeDrifter(string zone)
    {
        var (sprite, tint, speed) = DrifterLook(zone);
        var go = Actor("Drifter", sprite, 0.36f, CaveLayers.Enemy, "flap", 0.62f, 0.7f);
        go.GetComponent<SpriteRenderer>().color = tint;
        Drive(go, -speed);
        if (sprite == "saw") Blade(go, 6f);
        return go;
    }
}
