namespace Pondora.Game.Tests.Cave;

/// <summary>
/// Whatever the run keeps and hangs again starts as a new one does: each kept kind is used the way play uses
/// it (a gate sends its waves, a stalactite falls, a coin is upgraded and taken, a sap patch slows the duck, a
/// picture is tinted, a fireball flies its arc, a background piece is told not to replace itself, a popup is
/// widened and plays), goes back to the spares, and the next one of its kind taken out must show none of it.
/// </summary>
public class SparesReuseTests
{
    /// <summary>One kept kind: how a copy is taken out, how play wears it, and what a fresh one must show.</summary>
    /// <remarks>A piece goes back through <see cref="CavePool.Leave"/> after it is worn, unless it <paramref name="putsItselfAway"/>.</remarks>
    public sealed record Case(string name, Func<Ctx, GameObject> take, Action<Ctx, GameObject> wear, Action<Ctx, GameObject> fresh, bool putsItselfAway = false)
    {
        public override string ToString() => name;
    }

    public sealed class Ctx
    {
        public CaveControlTestWorld t;
        public CaveControl cave;
        public GameWorld world => t.World;
        public Transform holder;
        /// <summary>True when the piece is taken out the second time, after it was kept.</summary>
        public bool again;
        public GameObject worn;

        /// <summary>
        /// The worn piece out of the spares of its kind: the run keeps coins of its own meanwhile, so those kept after
        /// it are taken out first and given back.
        /// </summary>
        public GameObject TakeWorn(object kind)
        {
            var others = new List<GameObject>();
            GameObject go;
            while ((go = cave.pool.Take(kind, holder)) != null && go != worn) others.Add(go);
            foreach (var o in others) CavePool.Leave(o);
            return go;
        }
        public Vector3 duck => cave.hitBody.transform.position;
        public float cameraX => Camera.main.transform.position.X;
        public void Run(int frames) => world.RunFrames(frames, CaveControlTestWorld.Frame);
    }

    private static readonly Template Thing = new("Test/Spawned", () => new GameObject("spawned"));

    private static SpawnGate ReadyGate(Ctx c, GameObject go)
    {
        var gate = go.GetComponent<SpawnGate>();
        gate.objectName = Thing;
        gate.amount = 2;
        gate.continuitySpawn = 0.05f;
        gate.waitTime = 0.1f;
        return gate;
    }

    private static GameObject SendFireball(Ctx c) =>
        CavePool.Send(Templates.Get(CaveObjectTemplates.Fireball), new Vector3(c.cameraX + 6f, c.duck.Y, 0f), 0f, null);

    private static CaveGUIControl Gui => GameObject.FindObjectOfType<CaveGUIControl>();

    private static string AnnouncedText(GameObject popup) => global::UI.Ui.GetText(popup.transform.Find("Text").gameObject);

    private static CavePickups Pickups => GameObject.FindObjectOfType<CavePickups>();

    private static GameObject FloatPickup(Ctx c, bool suit)
    {
        var p = Pickups;
        return suit ? p.CreatePickup(p.suitItem, "suit") : p.CreatePickup(p.keyItem, "key");
    }

    /// <summary>A pickup floated in again is whole, untaken and at its start, and can be taken once more.</summary>
    private static void FreshPickup(Ctx c, GameObject go, string type, Vector3 scale)
    {
        var item = go.GetComponent<CaveControl.ItemBehaviour>();
        Assert.True(go.activeSelf && item.enabled);
        Assert.Equal(type, item.itemType);
        Assert.Equal(scale, go.transform.localScale);
        Assert.Equal(CavePickups.PickupStart, go.transform.localPosition);
        Assert.Equal(0f, item.localtime);
        Assert.Equal(new Vector2(-CavePickups.PickupDrift, 0f), item.drift);
        Assert.True(go.GetComponent<SpriteRenderer>().enabled, "its picture stayed hidden");
        Assert.True(go.GetComponent<Collider2D>().enabled, "its trigger stayed off");
        Assert.True(go.GetComponent<Rigidbody2D>().simulated);
        // It drifts in towards the duck rather than going at once.
        c.Run(30);
        Assert.True(go.activeSelf);
        Assert.True(go.transform.localPosition.X < CavePickups.PickupStart.X - 1f, "a pickup floated in again did not drift");
    }

    public static readonly TheoryData<Case> Cases = new()
    {
        new Case("key pickup",
            c => FloatPickup(c, suit: false),
            (c, go) =>
            {
                go.GetComponent<CaveControl.ItemBehaviour>().Take();
                Assert.Equal(Vector3.Zero, go.transform.localScale);
                // It shrinks away and goes by itself.
                Assert.True(c.world.RunUntil(() => !go.activeSelf, 600, CaveControlTestWorld.Frame), "a taken key never went");
            },
            (c, go) =>
            {
                FreshPickup(c, go, "key", Vector3.One);
                // Met again, it is taken again.
                go.GetComponent<CaveControl.ItemBehaviour>().Take();
                Assert.False(go.GetComponent<Collider2D>().enabled);
                Assert.Equal(Vector3.Zero, go.transform.localScale);
            },
            putsItselfAway: true),
        new Case("suit pickup",
            c => FloatPickup(c, suit: true),
            (c, go) =>
            {
                go.GetComponent<CaveControl.ItemBehaviour>().Take();
                Assert.True(c.cave.slowForSuit, "the suit was not taken");
                Assert.False(go.GetComponent<SpriteRenderer>().enabled);
                // The player taps through the introduction; the pickup goes as the run goes on in the suit.
                c.cave.infoReaded = 3;
                Assert.True(c.world.RunUntil(() => !go.activeSelf, 1200, CaveControlTestWorld.Frame), "a taken suit never went");
                Assert.False(c.cave.slowForSuit);
                Assert.NotEqual(CaveControl.UnsuitName, c.cave.currentsuit);
            },
            (c, go) => FreshPickup(c, go, "suit", Templates.Get(CavePickupTemplates.Suit).Instantiate().transform.localScale),
            putsItselfAway: true),
        new Case("fireball",
            SendFireball,
            (c, go) =>
            {
                // It flies up, falls back and leaves by itself.
                Assert.True(c.world.RunUntil(() => !go.activeSelf, 600, CaveControlTestWorld.Frame), "the fireball never left");
                Assert.NotEqual(new Vector2(-2.5f, 12f), go.GetComponent<CaveHazardMover>().velocity);
            },
            (c, go) =>
            {
                var mover = go.GetComponent<CaveHazardMover>();
                Assert.Equal(new Vector2(-2.5f, 12f), mover.velocity);
                Assert.Equal(0f, go.transform.localRotation);
                // Young again: it rises from where it was sent instead of leaving at once.
                float y = go.transform.position.Y;
                c.Run(20);
                Assert.True(go.activeSelf);
                Assert.True(go.transform.position.Y > y + 1f, "a fireball sent again did not rise");
            }),
        new Case("background piece",
            c => CavePool.TakeOrMake(Templates.Get(CaveSegmentTemplates.BackgroundPath(0, 1)), null),
            (c, go) =>
            {
                var check = go.GetComponent<BGSystem.CheckSelf>() ?? go.AddComponent<BGSystem.CheckSelf>();
                check.replace = false;
                go.transform.position = new Vector3(c.cameraX + 200f, 0f, 30f);
            },
            (c, go) => Assert.True(go.GetComponent<BGSystem.CheckSelf>().replace, "a kept piece still would not replace itself")),
        new Case("challenge announcement",
            c => Challenges.ShowPopup(c.again ? Challenges.challenge.Keys.Max() : Challenges.challenge.Keys.Min()),
            (c, go) =>
            {
                Assert.Equal(Challenges.FormattedDesc(Challenges.challenge.Keys.Min()), AnnouncedText(go));
                go.transform.localScale = new Vector3(2f, 2f, 1f);
                c.Run(10);
                // Taken down as the announcer takes it down after its five seconds.
                Challenges.PutAway(go);
            },
            (c, go) =>
            {
                Assert.True(go.activeSelf);
                Assert.Equal(Challenges.FormattedDesc(Challenges.challenge.Keys.Max()), AnnouncedText(go));
                Assert.Equal(Challenges.challengePopup.transform.localScale, go.transform.localScale);
            },
            putsItselfAway: true),
        new Case("item popup",
            c => c.again ? Gui.ShowPopup((Sprite)null, "x2") : Gui.ShowPopup((Sprite)null, "x1", CaveGUIControl.NarrowWidth, 0.5f),
            (c, go) =>
            {
                Assert.True(c.world.RunUntil(() => !go.activeSelf, 600, CaveControlTestWorld.Frame), "the popup never went");
            },
            (c, go) =>
            {
                var original = Gui.itemPopup;
                Assert.True(go.activeSelf);
                Assert.Equal(original.GetComponent<RectTransform>().sizeDelta, go.GetComponent<RectTransform>().sizeDelta);
                Assert.Equal(original.transform.Find("Icon").localScale, go.transform.Find("Icon").localScale);
                Assert.Equal(original.transform.Find("Back").gameObject.GetComponent<RectTransform>().sizeDelta,
                    go.transform.Find("Back").gameObject.GetComponent<RectTransform>().sizeDelta);
                // It plays through and goes again.
                Assert.True(c.world.RunUntil(() => !go.activeSelf, 600, CaveControlTestWorld.Frame), "a popup shown again never went");
            },
            putsItselfAway: true),
        new Case("gate",
            c => c.cave.pool.Take(CaveSegmentBuilder.GateKind, c.holder),
            (c, go) =>
            {
                var gate = ReadyGate(c, go);
                gate.loop = 1;
                // It starts another gate with each wave.
                var other = new GameObject("other gate").AddComponent<SpawnGate>();
                other.objectName = null;
                gate.linkToGate = other.gameObject;
                gate.gateChild.Add(other);
                gate.newName = "old wave";
                c.Run(60);
                Assert.Equal(4, gate.spawnedTotal);
                Assert.False(go.activeSelf, "a finished gate waits switched off");
            },
            (c, go) =>
            {
                var gate = go.GetComponent<SpawnGate>();
                Assert.True(go.activeSelf && gate.enabled);
                Assert.Equal(0, gate.spawnedTotal);
                Assert.Null(gate.objectName);
                Assert.Null(gate.linkToGate);
                Assert.Empty(gate.gateChild);
                Assert.Equal("", gate.newName);
                Assert.False(gate.linkMode);
                Assert.Equal((1, 0, 100), (gate.amount, gate.loop, gate.spawnChance));
                // And it sends a full wave again, with its wait drawn afresh.
                ReadyGate(c, go);
                c.Run(30);
                Assert.Equal(2, gate.spawnedTotal);
            }),
        new Case("stalactite",
            c => CavePool.TakeOrMake(CaveObjectTemplates.Stalactite, c.holder),
            (c, go) =>
            {
                go.transform.position = new Vector3(c.cameraX + 2f, c.duck.Y + 6f, 0f);
                float y = go.transform.position.Y;
                c.Run(60);
                Assert.True(!go.activeSelf || go.transform.position.Y < y - 1f, "the stalactite never fell");
            },
            (c, go) =>
            {
                // Hung far ahead of the camera it hangs still, where it was put.
                var at = new Vector3(c.cameraX + 60f, c.duck.Y + 6f, 0f);
                go.transform.position = at;
                c.Run(20);
                Assert.True(go.activeSelf);
                Assert.Equal(at, go.transform.position);
            }),
        new Case("coin",
            c => c.again ? c.TakeWorn(CaveObjectTemplates.Coin) : CavePool.TakeOrMake(CaveObjectTemplates.Coin, c.holder),
            (c, go) =>
            {
                // Out of the duck's reach while it is upgraded.
                go.transform.position = new Vector3(c.cameraX + 30f, c.duck.Y + 20f, 0f);
                c.Run(150);
                Assert.Equal(2, go.GetComponent<CoinPriceDetection>().coinLevel & 2);
                go.GetComponent<HitPlayerCheck>().OnTriggerEnter2D(c.cave.hitBody.GetComponent<Collider2D>());
                c.Run(20);
                Assert.False(go.activeSelf, "the coin was not taken");
            },
            (c, go) =>
            {
                var price = go.GetComponent<CoinPriceDetection>();
                Assert.Equal(0, price.coinLevel);
                Assert.False(price.isPure);
                Assert.Equal(CaveObjectTemplates.CoinScale, go.transform.localScale);
                Assert.Equal(Resources.LoadSprite("cave/pickups/coin0"), go.GetComponent<SpriteRenderer>().sprite);
                // It can be taken again, and pays.
                go.transform.position = new Vector3(c.cameraX + 30f, c.duck.Y, 0f);
                float coins = CaveControl.currentCoin;
                go.GetComponent<HitPlayerCheck>().OnTriggerEnter2D(c.cave.hitBody.GetComponent<Collider2D>());
                c.Run(20);
                Assert.True(CaveControl.currentCoin > coins, "a coin hung again did not pay");
            }),
        new Case("sap patch",
            c => c.cave.pool.Take(CaveSegmentBuilder.SapPatchKind, c.holder),
            (c, go) =>
            {
                go.transform.position = c.duck - new Vector3(1f, 0f, 0f);
                int zones = SlowZones(c);
                c.Run(2);
                Assert.Equal(zones + 1, SlowZones(c));
            },
            (c, go) =>
            {
                go.transform.position = c.duck - new Vector3(1f, 0f, 0f);
                int zones = SlowZones(c);
                c.Run(2);
                Assert.Equal(zones + 1, SlowZones(c));
            }),
        new Case("picture",
            c => c.again
                ? CavePictures.Lay(c.holder, "knob", new Vector3(1f, 2f, 0f), 0f, Vector3.One, Resources.LoadSprite("cave/pickups/coin1"), 13).gameObject
                : CavePictures.Lay(c.holder, "strip", Vector3.Zero, 30f, new Vector3(2f, 2f, 1f), Resources.LoadSprite("cave/pickups/coin0"), 10, new Vector2(3f, 1f)).gameObject,
            (c, go) =>
            {
                var sr = go.GetComponent<SpriteRenderer>();
                sr.color = new Color(1f, 0f, 0f, 0.3f);
                sr.flipX = sr.flipY = true;
                sr.enabled = false;
            },
            (c, go) =>
            {
                var sr = go.GetComponent<SpriteRenderer>();
                Assert.Equal(Resources.LoadSprite("cave/pickups/coin1"), sr.sprite);
                Assert.Equal(Color.white, sr.color);
                Assert.False(sr.flipX || sr.flipY);
                Assert.True(sr.enabled);
                Assert.Equal(SpriteDrawMode.Simple, sr.drawMode);
                Assert.Equal(("knob", 13, 0f), (go.name, sr.sortingOrder, go.transform.localRotation));
            }),
    };

    [Fact]
    public void Clearing_play_for_a_suit_keeps_the_spares_and_gives_back_what_it_clears()
    {
        using var t = new CaveControlTestWorld(1);
        Trace.Sink = null;
        var cave = t.LoadAndStart();
        cave.immortal = true;
        t.RunSeconds(3f);
        bool InPlay(GameObject o) => o.layer is CaveLayers.Hazard or CaveLayers.Enemy or CaveLayers.Hurt && o.activeInHierarchy;
        int hazards = t.World.AllObjects(false).Count(InPlay);
        Assert.True(hazards > 0, "nothing to clear");
        int spares = cave.pool.spareCount;
        cave.RemoveAllenemy();
        Assert.DoesNotContain(t.World.AllObjects(false), InPlay);
        // The spikes and stalactites cleared away go back; none of the spares waiting switched off is lost.
        Assert.True(cave.pool.spareCount >= spares + hazards / 2, $"spares {spares} before, {cave.pool.spareCount} after clearing {hazards}");
        t.World.RunFrames(2, CaveControlTestWorld.Frame);
        Assert.Equal(0, t.World.ErrorCount);
    }

    private static int SlowZones(Ctx c) => c.world.AllObjects(false).Count(o => o.GetComponent<SlowDownCave>() != null);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_kept_piece_hung_again_carries_nothing_over_from_its_last_use(Case k)
    {
        using var t = new CaveControlTestWorld(1);
        Trace.Sink = null;
        var c = new Ctx { t = t, cave = t.LoadAndStart() };
        c.cave.immortal = true;
        c.holder = new GameObject("test holder").transform;
        c.Run(30);

        var go = k.take(c);
        Assert.NotNull(go);
        k.wear(c, go);
        c.worn = go;
        if (!k.putsItselfAway) CavePool.Leave(go);
        Assert.False(go.IsDestroyPending, "a kept piece was removed instead of kept");
        c.Run(1);

        c.again = true;
        var again = k.take(c);
        // The spares give back the last one kept first, so this is the very piece worn above.
        Assert.Same(go, again);
        k.fresh(c, again);
        Assert.Equal(0, c.world.ErrorCount);
    }
}
