/// <summary>
/// The objects the cave's segments carry or send: coins, hazards, simple enemies, the key
/// pickup and the sticky sap. Hazards sit on layer 13, flying enemies on layer 11 (the duck's
/// bullets hit them), projectiles that only hurt on layer 10.
/// </summary>
public static partial class CaveObjectTemplates
{
    public const string Coin = "Cave/Coin", Key = "Cave/Key", Spikes = "Cave/Hazard/Spikes", SpikeBed = "Cave/Hazard/SpikeBed",
        Stalactite = "Cave/Hazard/Stalactite", Sap = "Cave/Hazard/Sap", Bat = "Cave/Enemy/Bat", BatLow = "Cave/Enemy/BatLow",
        Fireball = "Cave/Hazard/Fireball", Ember = "Cave/Hazard/Ember", Shard = "Cave/Hazard/Shard", Spore = "Cave/Enemy/Spore",
        Snowball = "Cave/Hazard/Snowball", Boulder = "Cave/Hazard/Boulder";

    /// <summary>
    /// Factories are handed over here, and each one builds a complete object on every call. Objects
    /// that differ only in numbers share a builder: Bat and BatLow have the same frames and radius,
    /// but BatLow is faster (5.5 against 4.5) with a shallower, quicker wave.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Coin, MakeCoin);
        Templates.Register(Key, MakeKey);
        // The last two arguments are the trigger box and the height of its centre above the pivot:
        // 0.55 tall around 0.3 covers 0.025 to 0.575.
        Templates.Register(Spikes, () => StaticHazard("Spikes", "spikes", new Vector2(1.5f, 0.55f), 0.3f));
        Templates.Register(SpikeBed, () => StaticHazard("SpikeBed", "spikebed", new Vector2(2.4f, 0.5f), 0.28f));
        Templates.Register(Stalactite, MakeStalactite);
        Templates.Register(Sap, MakeSap);
        Templates.Register(Bat, () => Flyer("Bat", CaveLayers.Enemy, new Vector2(-4.5f, 0f), 0.9f, 0.8f, 0.42f, "bat1", "bat2"));
        Templates.Register(BatLow, () => Flyer("BatLow", CaveLayers.Enemy, new Vector2(-5.5f, 0f), 0.35f, 1.4f, 0.42f, "bat1", "bat2"));
        Templates.Register(Fireball, () => Lobbed("Fireball", "fireball", new Vector2(-2.5f, 12f), 14f, 0.36f));
        Templates.Register(Ember, () => Flyer("Ember", CaveLayers.Hurt, new Vector2(-7f, 0f), 0.15f, 3f, 0.34f, "fireball"));
        // A wave amplitude of 0 makes the shard's line straight, so its wave rate of 1 has no
        // effect.
        Templates.Register(Shard, () => Flyer("Shard", CaveLayers.Hurt, new Vector2(-10f, 0f), 0f, 1f, 0.26f, "shard"));
        Templates.Register(Spore, () => Flyer("Spore", CaveLayers.Enemy, new Vector2(-2.5f, 0f), 1.3f, 0.5f, 0.4f, "spore"));
        Templates.Register(Snowball, MakeSnowball);
        // The boulder's picture lies with the boss art, so its full path is given; the slash in it
        // stops Hazard from adding the hazards folder.
        Templates.Register(Boulder, () => Lobbed("Boulder", "cave/bosses/boulder", new Vector2(-6f, 9f), 16f, 0.5f, spin: 200f));
    }

    /// <summary>
    /// A name with a slash is taken as a whole resource path, any other as a file in the hazards
    /// folder: "spikes" loads "cave/hazards/spikes", while "cave/bosses/boulder" loads unchanged.
    /// </summary>
    private static Sprite Hazard(string name) => Resources.LoadSprite(name.Contains('/') ? name : "cave/hazards/" + name);

    /// <summary>The coin's pictures by coin level; named once, as a segment lays a dozen coins at a time.</summary>
    public static readonly Vector3 CoinScale = new(0.7f, 0.7f, 1f);

    private static readonly string[] CoinPictures = { "cave/pickups/coin0", "cave/pickups/coin1", "cave/pickups/coin2", "cave/pickups/coin3" };

    private static GameObject MakeCoin()
    {
        var go = new GameObject("Coin");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sortingOrder = 15;
        var price = go.AddComponent<CoinPriceDetection>();
        price.spriteRenderer = sr;
        // The list keeps the array's order, so a picture's index is its coin level. It must be
        // filled before the next line reads entry 0 as the starting picture.
        foreach (var picture in CoinPictures) price.coinImage.Add(Resources.LoadSprite(picture));
        sr.sprite = price.coinImage[0];
        go.transform.localScale = CoinScale;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        // The radius is in local units and shrinks with CoinScale: 0.45 * 0.7 gives about 0.315 on
        // an unscaled parent.
        c.radius = 0.45f;
        go.AddComponent<HitPlayerCheck>().destroyImmediate = false;
        return go;
    }

    private static GameObject MakeKey()
    {
        var go = new GameObject("Key");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite("cave/pickups/key");
        sr.sortingOrder = 16;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = 0.45f;
        var body = go.AddComponent<Rigidbody2D>();
        // A kinematic body is not pulled by gravity or pushed by forces, so the key stays where it
        // is put until other code moves it.
        body.bodyType = RigidbodyType2D.Kinematic;
        return go;
    }

    /// <summary>
    /// Builds a hazard with no mover: a picture and a trigger box on the hazard layer. The box is
    /// raised by centreY because the picture stands up from its pivot.
    /// </summary>
    private static GameObject StaticHazard(string name, string sprite, Vector2 box, float centreY)
    {
        var go = new GameObject(name) { layer = CaveLayers.Hazard };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Hazard(sprite);
        sr.sortingOrder = 12;
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = box;
        c.offset = new Vector2(0f, centreY);
        return go;
    }

    private static GameObject MakeStalactite()
    {
        var go = new GameObject("Stalactite") { layer = CaveLayers.Hazard };
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Hazard("stalactite");
        sr.sortingOrder = 12;
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(0.5f, 1.5f);
        // The negative offset hangs the box below the pivot: 1.5 tall around -1.0, it covers -0.25
        // down to -1.75.
        c.offset = new Vector2(0f, -1.0f);
        go.AddComponent<FallingStalactite>();
        return go;
    }

    /// <summary>
    /// The sap gets only a picture: with no collider here, touching it raises no trigger event from
    /// this object. Its sorting order of 13 draws it over the fixed hazards (12) and under the
    /// flyers (14).
    /// </summary>
    private static GameObject MakeSap()
    {
        var go = new GameObject("Sap");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Hazard("sap");
        sr.sortingOrder = 13;
        return go;
    }

    /// <summary>A flying thing that comes at the duck along a straight or wavy line.</summary>
    private static GameObject Flyer(string name, int layer, Vector2 velocity, float wave, float waveRate, float radius, params string[] frames)
    {
        var go = new GameObject(name) { layer = layer };
        var sr = go.AddComponent<SpriteRenderer>();
        // At least one frame is required, as the first is shown from the start; an empty list
        // would throw here.
        sr.sprite = Hazard(frames[0]);
        sr.sortingOrder = 14;
        var c = go.AddComponent<CircleCollider2D>();
        c.isTrigger = true;
        c.radius = radius;
        var m = go.AddComponent<CaveHazardMover>();
        m.velocity = velocity;
        m.waveAmplitude = wave;
        m.waveFrequency = waveRate;
        foreach (var f in frames) m.frames.Add(Hazard(f));
        // The scale shrinks the collider along with the picture, so the radius passed in is not
        // the final one: a bat's 0.42 becomes about 0.336.
        go.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        return go;
    }

    /// <summary>Something thrown up in an arc that falls back (fireballs from lava, the crab's boulders).</summary>
    private static GameObject Lobbed(string name, string sprite, Vector2 velocity, float gravity, float radius, float spin = 0f)
    {
        // Reuses Flyer with a wave amplitude of 0, so that no wave is added to the arc, then sets
        // gravity, spin and lifetime on the mover it attached. The layer is fixed to Hurt for
        // everything lobbed.
        var go = Flyer(name, CaveLayers.Hurt, velocity, 0f, 1f, radius, sprite);
        var m = go.GetComponent<CaveHazardMover>();
        m.gravity = gravity;
        m.spin = spin;
        m.lifeTime = 5f;
        return go;
    }

    private static GameObject MakeSnowball()
    {
        // Built with Flyer rather than Lobbed, so it sits on the hazard layer and keeps the
        // mover's own default gravity and lifetime; only the spin is changed.
        var go = Flyer("Snowball", CaveLayers.Hazard, new Vector2(-6f, 0f), 0f, 1f, 0.55f, "snowball");
        go.GetComponent<CaveHazardMover>().spin = 300f;
        return go;
    }
}
