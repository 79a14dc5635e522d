using Ui = UI.Ui;
using System.Globalization;

public sealed partial class CaveCompanions
{
    /// <summary>Backpack tiers "1" to "15": the boss chance per check and the seconds between backpack shots.</summary>
    public static readonly (float bossrate, float interval)[] BackpackTiers =
    {
        (10f, 1.3f), (12f, 1.2f), (14f, 1.1f), (16f, 1.0f), (18f, 0.9f), (20f, 0.8f), (22f, 0.7f), (24f, 0.6f),
        (26f, 0.5f), (28f, 0.4f), (30f, 0.4f), (34f, 0.4f), (36f, 0.4f), (40f, 0.4f), (42f, 0.4f),
    };

    public const string BackpackTable = "Shop/Item_Backpack";
    /// <summary>Seconds of game time between the power whistle's calls.</summary>
    public const float WhistleEvery = 9f;
    public const float WhistleSpeed = 10f, WhistleSeconds = 10f;

    private static int L => MCN_BASE.ducklevel;

    private static float V(int gadget, int level, string field) => CaveGadgets.Value(gadget, level, field);

    private static void Report(string line) => Trace.Write(line);

    /// <summary>With the super prize egg owned, the prize machine offers super eggs after this run.</summary>
    private static void SuperPrizeEgg()
    {
        int level = CaveGadgets.Level(CaveGadgets.SuperPrizeEgg);
        if (level <= 0) return;
        CaveControl.eggtype = "super";
        Report("gadget super prize egg level " + Num(level) + " eggtype super");
    }

    /// <summary>The shift the quantum pliers give a blade (percent of a unit), reported once as the run starts.</summary>
    public static float BladeShift()
    {
        int level = Math.Max(0, CaveGadgets.Level(CaveGadgets.QuantumPliers));
        return (V(CaveGadgets.QuantumPliers, level, "Base") + V(CaveGadgets.QuantumPliers, level, "Bonus") * L) / 100f;
    }

    private static void QuantumPliersReport()
    {
        int level = CaveGadgets.Level(CaveGadgets.QuantumPliers);
        if (level > 0) Report("gadget quantum pliers level " + Num(level) + " blade shift " + F(BladeShift()));
    }

    /// <summary>
    /// Every physics step one blade not yet moved is moved by the pliers' shift: up when it is turned, down
    /// when it is not. Blades register themselves (<see cref="QuantumBlade"/>), so no step walks the scene.
    /// </summary>
    private static void ShiftBlade()
    {
        var blade = QuantumBlade.TakeOne();
        if (blade == null) return;
        float shift = BladeShift();
        float angle = blade.transform.localRotation;
        var p = blade.transform.localPosition;
        blade.transform.localPosition = new Vector3(p.X, p.Y + (angle != 0f ? shift : -shift), p.Z);
        blade.tag = "Untagged";
    }

    /// <summary>The token of remembrance: a few keys float in at the start, drawn to the duck by a magnet.</summary>
    private void TokenKeys()
    {
        int level = CaveGadgets.Level(CaveGadgets.TokenOfRemembrance);
        if (level < 1) return;
        float b = MathF.Round(V(CaveGadgets.TokenOfRemembrance, level, "Bonus") * L, MidpointRounding.ToEven);
        float min = b + V(CaveGadgets.TokenOfRemembrance, level, "MinKey"), max = b + V(CaveGadgets.TokenOfRemembrance, level, "MaxKey");
        int n = (int)MathF.Round(Rng.Range(min, max), MidpointRounding.ToEven);
        Report("gadget token of remembrance level " + Num(level) + " keys " + Num(n));
        if (n > 0) StartCoroutine(FloatKeys(n));
    }

    private IEnumerator<Wait> FloatKeys(int n)
    {
        var pickups = cave?.parts.OfType<CavePickups>().FirstOrDefault();
        for (int i = 0; i < n; i++)
        {
            yield return Wait.Seconds(0.25f);
            var key = pickups?.CreatePickup(pickups.keyItem2 ?? pickups.keyItem, "key");
            if (key == null) continue;
            var magnet = key.AddComponent<TakeItemInRange>();
            magnet.target = CaveControl.HitObjectName;
            magnet.range = 6f;
            magnet.useCodeRange = true;
        }
        if (pickups != null) pickups.keyCountDown = Rng.Range(pickups.keyCountDownDesign.X, pickups.keyCountDownDesign.Y);
    }

    /// <summary>A worn backpack sets the boss chance by its tier and fires at every boss while one is on.</summary>
    private void Backpack()
    {
        int id = Data.duckData.backpack;
        if (id <= 0 || cave == null) return;
        var table = Shop.ShopTable.Load(BackpackTable);
        string key = id.ToString(CultureInfo.InvariantCulture);
        int tier = table.records.TryGetValue(key, out var record) ? Shop.ShopTable.Int(record, "backpackTier", 0, BackpackTable + " " + key) : 0;
        if (tier < 1 || tier > BackpackTiers.Length)
        {
            Log.Warn("cave: backpack " + key + " has no tier from 1 to " + Num(BackpackTiers.Length) + " in " + BackpackTable + "; it does not fire");
            return;
        }
        var (rate, interval) = BackpackTiers[tier - 1];
        cave.bossrate = rate;
        Report("gadget backpack " + key + " tier " + Num(tier) + " bossrate " + F(rate) + " interval " + F(interval));
        StartCoroutine(BackpackFire(interval));
    }

    private IEnumerator<Wait> BackpackFire(float interval)
    {
        while (true)
        {
            yield return Wait.Realtime(interval);
            if (cave == null || cave.sureDead || cave.hitBody == null || Time.timeScale == 0f) continue;
            if (cave.bosstimer <= cave.bosstime) continue;
            var at = cave.hitBody.transform.position + new Vector3(-1f, 0f, 0f);
            CaveControl.Fire(backpackBullet, cave, at, new Vector2(35f, 0f), CaveLayers.Enemy);
            if (Trace.Enabled) Report("backpack shot");
        }
    }

    /// <summary>The slingshot: a few shots for the whole run, from its own button.</summary>
    private void ArmSlingShot()
    {
        int level = Math.Max(0, CaveGadgets.Level(CaveGadgets.SlingShot));
        slingShotBulletCount = (int)MathF.Round(V(CaveGadgets.SlingShot, level, "Bullet"), MidpointRounding.ToEven);
        if (slingShot != null) slingShot.SetActive(slingShotBulletCount > 0);
        ShowShotsLeft();
        Report("gadget slingshot level " + Num(level) + " shots " + Num(slingShotBulletCount));
    }

    private bool _slingReloading;

    /// <summary>The slingshot button: one stone straight ahead, then a fifth of a second before the next.</summary>
    public void slingShotShoot()
    {
        if (slingShotBulletCount > 0 && !_slingReloading && cave?.hitBody != null)
        {
            var stone = CaveControl.Fire(slingshotBullet, cave, cave.hitBody.transform.position, new Vector2(25f, 0f), CaveLayers.Enemy);
            if (stone != null) stone.name = "slingShotBullet";
            slingShotBulletCount--;
            Report("slingshot shot left " + Num(slingShotBulletCount));
            StartCoroutine(Reload());
        }
        ShowShotsLeft();
    }

    private IEnumerator<Wait> Reload()
    {
        _slingReloading = true;
        if (slingShot != null) Ui.SetAlpha(slingShot, 0.3f);
        yield return Wait.Realtime(0.2f);
        if (slingShot != null) Ui.SetAlpha(slingShot, 1f);
        _slingReloading = false;
        if (slingShotBulletCount <= 0 && slingShot != null) slingShot.SetActive(false);
    }

    private void ShowShotsLeft()
    {
        if (slingShotText != null) Ui.SetText(slingShotText, Num(slingShotBulletCount));
    }

    /// <summary>The power whistle: every 9 s one of the pets owned may be called to sweep across the screen.</summary>
    private void PowerWhistle()
    {
        int level = CaveGadgets.Level(CaveGadgets.PowerWhistle);
        if (level <= 0) return;
        petActive = new List<string>();
        for (int i = 1; i <= PetTable.Count; i++)
        {
            int owned = Data.itemData.pet.GetValueOrDefault(i);
            if (owned > 0) petActive.Add(CompanionTemplates.PetPicture(i, owned > CavePet.MasterLevel ? CavePet.MasterTier : ""));
        }
        Report("gadget power whistle level " + Num(level) + " pets " + Num(petActive.Count));
        StartCoroutine(Whistle(level));
    }

    private IEnumerator<Wait> Whistle(int level)
    {
        while (true)
        {
            yield return Wait.Seconds(WhistleEvery);
            if (petActive.Count == 0 || cave == null) continue;
            int a = Rng.Range(0, 100);
            string picture = petActive[Rng.Range(0, petActive.Count)];
            float chance = V(CaveGadgets.PowerWhistle, level, "Chance") + V(CaveGadgets.PowerWhistle, level, "BonusChancePerPet") * petActive.Count;
            if (chance < a) continue;
            SendWhistlePet(picture, Rng.Range(-3, 3));
        }
    }

    /// <summary>A called pet sweeps across the screen from the left, hurting what it passes through.</summary>
    public GameObject SendWhistlePet(string picture, int height)
    {
        var go = new GameObject("whistlePet") { layer = CaveLayers.WhistlePet };
        go.transform.SetParent(cave.transform, false);
        go.transform.localPosition = new Vector3(-11f, height, 10f);
        go.transform.localScale = new Vector3(PetScale, PetScale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(picture);
        r.sortingOrder = CompanionTemplates.ShotOrder;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f / PetScale;
        circle.isTrigger = true;
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        // It rides with the camera, so its speed is across the screen, whatever the run's pace.
        var move = go.AddComponent<ExtraAPI.MoveAngle>();
        move.speed = WhistleSpeed;
        move.duration = WhistleSeconds;
        move.autoAngle = false;
        var bullet = go.AddComponent<HitPlayerBullet>();
        bullet.cave = cave;
        bullet.pierce = true;
        bullet.hitDelay = cave.hitdelay;
        bullet.hitDamage = cave.hitdamage;
        Report("gadget power whistle sends " + picture);
        return go;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
