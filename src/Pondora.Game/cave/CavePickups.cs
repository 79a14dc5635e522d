/// <summary>
/// The run's own rewards, plugged into the run controller: the suit and key pickups with their
/// countdowns, the suit introduction, the room chooser that the ground system asks before each
/// segment, the opening of chest and story rooms, and the crediting of what a room pays.
/// </summary>
public sealed partial class CavePickups : Behaviour, ICaveRunPart, ICaveRoomRewards
{
    public const string LastSuitKey = "lastsuit";
    public static readonly string[] SuitOrder = { CaveControl.FireBirdName, CaveControl.VineViperName, CaveControl.GolemName, CaveControl.WindRiderName };

    public CaveControl cave;
    public Template suitItem, keyItem, keyItem2;
    public Vector2 suitTime = new(10f, 20f);
    public float suitCountDown = 30f;
    public Vector2 keyCountDownDesign = new(40f, 70f);
    public float keyCountDown = 30f;
    public float chestCountDownDesign = 30f;
    public float chestCountDown = 30f;
    public float itemaddrate;
    public Template ItemRoom, StoryRoom;
    public ChestPrize ChestLoot;
    public CaveGUIControl gui;
    /// <summary>The story table: names, chapter distances and the marks of this run.</summary>
    public DeepStory DeepStory = new();

    public bool chestCoin, chestGem, chestKey;
    public dropItem got;
    public int rdrop;
    public int missGemCount;
    public ExtraInfo eif;
    /// <summary>The amounts drawn for the chest being opened; both credited and shown.</summary>
    public float coinAmount, keyAmount, gemAmount;

    /// <summary>Whether the dowsing gadget's chance replaces the plain 15 %.</summary>
    public const float PlainChestChance = 15f;

    public int info_index => eif?.info_index ?? 0;
    public string info_name => eif?.info_name ?? "";

    public override void Start()
    {
        // The HUD is built after the pickups; it is found here, and told who pays the rooms.
        gui ??= GameObject.FindObjectOfType<CaveGUIControl>();
        if (gui != null && gui.rooms == null) gui.rooms = this;
    }

    bool ICaveRunPart.StoriesAlwaysFound => DeepStory != null && DeepStory.alwaysFound;

    void ICaveRunPart.OnRunStart(CaveControl c)
    {
        cave ??= c;
        DeepStory?.ResetMarks();
        ReadyPickups();
    }

    /// <summary>Pickups of each kind waiting in the run's spares from the start: a run has one suit and a key or two floating at once.</summary>
    private const int SuitsAtOnce = 1, KeysAtOnce = 2;

    /// <summary>
    /// Makes the run's first pickups as it starts, switched off in its spares, so that floating one in during play
    /// copies nothing.
    /// </summary>
    private void ReadyPickups()
    {
        var pool = cave != null ? cave.pool : null;
        if (pool == null || CavePool.Current != pool) return;
        var made = new List<GameObject>(SuitsAtOnce + KeysAtOnce);
        void Stock(Template template, int count)
        {
            if (template == null) return;
            for (int i = pool.SpareCount(template.path); i < count; i++) made.Add(MakePickup(template));
        }
        Stock(suitItem, SuitsAtOnce);
        Stock(keyItem, KeysAtOnce);
        if (keyItem2 != null && keyItem2.path != keyItem?.path) Stock(keyItem2, KeysAtOnce);
        foreach (var go in made) CavePool.Leave(go);
        if (made.Count > 0) StartCoroutine(WakePickups(pool));
    }

    /// <summary>Far under the cave, where a pickup woken to ready its body touches nothing in play.</summary>
    private static readonly Vector3 OutOfSight = new(0f, -5000f, 0f);

    /// <summary>
    /// A frame after the run starts, the kept pickups are switched on together once, out of sight, and kept again:
    /// their bodies join the physics then, and the first pickups floated in during play grow nothing.
    /// </summary>
    private IEnumerator<Wait> WakePickups(CavePool pool)
    {
        yield return Wait.NextFrame;
        var world = GameWorld.Current;
        if (world == null || CavePool.Current != pool || cave == null) yield break;
        var woken = new List<GameObject>(SuitsAtOnce + 2 * KeysAtOnce);
        void Wake(Template template)
        {
            if (template == null) return;
            for (int n = pool.SpareCount(template.path); n > 0; n--)
            {
                GameObject go;
                using (world.Deferred())
                {
                    go = pool.Take(template.path, cave.transform);
                    if (go != null) go.transform.position = OutOfSight;
                }
                if (go != null) woken.Add(go);
            }
        }
        Wake(suitItem);
        Wake(keyItem);
        if (keyItem2 != null && keyItem2.path != keyItem?.path) Wake(keyItem2);
        foreach (var go in woken) CavePool.Leave(go);
    }

    /// <summary>A new pickup of <paramref name="template"/> under the run, ahead of the duck, marked for the run's spares.</summary>
    private GameObject MakePickup(Template template)
    {
        var copy = template.Instantiate(cave.transform);
        copy.transform.localPosition = PickupStart;
        copy.AddComponent<CaveControl.ItemBehaviour>();
        CavePool.Mark(copy, template.path);
        return copy;
    }

    /// <summary>Where a pickup floats in from, under the run controller: ahead of the duck, off the screen's right edge.</summary>
    public static readonly Vector3 PickupStart = new(15f, 0f, 10f);

    /// <summary>Every physics step of the run: the suit, key and chest countdowns.</summary>
    void ICaveRunPart.OnPickupStep(CaveControl c) => PickupStep(c, Time.fixedDeltaTime);

    public void PickupStep(CaveControl c, float step)
    {
        cave ??= c;
        if (c.currentsuit == CaveControl.UnsuitName)
        {
            suitCountDown -= step;
            if (suitCountDown < 0f)
            {
                CreatePickup(suitItem, "suit");
                suitCountDown = Rng.Range(suitTime.X, suitTime.Y);
            }
        }
        keyCountDown -= step;
        if (keyCountDown < 0f)
        {
            CreatePickup(keyItem, "key");
            keyCountDown = Rng.Range(keyCountDownDesign.X, keyCountDownDesign.Y);
        }
        chestCountDown -= step;
    }

    /// <summary>A floating pickup: a child of the camera ahead of the duck, drifting towards it.</summary>
    /// <summary>Units per second a floating pickup closes on the duck.</summary>
    public const float PickupDrift = 3.5f;

    public GameObject CreatePickup(Template template, string type)
    {
        if (template == null || cave == null) return null;
        // One kept from an earlier pickup floats in again when the run has one; it is placed before it wakes, so
        // its trigger comes on where it now is.
        var pool = CavePool.Current;
        var world = GameWorld.Current;
        GameObject copy = null;
        if (pool != null && world != null)
            using (world.Deferred())
            {
                copy = pool.Take(template.path, cave.transform);
                if (copy != null) copy.transform.localPosition = PickupStart;
            }
        copy ??= MakePickup(template);
        var item = copy.GetComponent<CaveControl.ItemBehaviour>();
        item.Cave = cave;
        item.pickups = this;
        item.itemType = type;
        // It comes towards the duck slowly, along with the run, so it is seen for a few seconds and can be
        // met on purpose rather than rushing past at the run's speed.
        var body = copy.GetComponent<Rigidbody2D>();
        if (body != null) body.velocity = Vector2.Zero;
        item.drift = new Vector2(-PickupDrift, 0f);
        return copy;
    }

    bool ICaveRunPart.SlowSuitSpeed(CaveControl c, float angularVelocity)
    {
        if (SlowDownCave.slowDown == 1f) return false;
        SlowDownCave.SuitSpeed(c, angularVelocity);
        return true;
    }

    bool ICaveRunPart.ChooseRoom(CaveControl c) => CreateItemRoom(c);
}
