/// <summary>What a segment carries: coins, hazards, props, spawn gates and slow-down zones.</summary>
public sealed partial class CaveSegmentBuilder
{
    /// <summary>Coins are hung this high above the floor so the running duck collects them.</summary>
    public const float RunHeight = 1.1f;

    private static GameObject Put(GameObject root, string templatePath, float x, float y, float rotation = 0f)
    {
        // A running cave hangs the coins it has kept from segments gone by.
        var go = templatePath == CaveObjectTemplates.Coin ? CaveCoinPool.Current?.Take(root.transform) : null;
        if (go == null)
        {
            var t = Templates.Get(templatePath);
            if (t == null)
            {
                Log.Error("segment " + root.name + ": no template \"" + templatePath + "\"");
                return null;
            }
            go = t.Instantiate(root.transform);
        }
        go.transform.localPosition = new Vector3(x, y, 0f);
        go.transform.localRotation = rotation;
        return go;
    }

    /// <summary>A straight line of <paramref name="n"/> coins at heights above the floor.</summary>
    public CaveSegmentBuilder CoinLine(float x0, float h0, float x1, float h1, int n) => With(root =>
    {
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0.5f : i / (float)(n - 1);
            float x = x0 + (x1 - x0) * t;
            Put(root, CaveObjectTemplates.Coin, x, FloorY(x) + h0 + (h1 - h0) * t);
        }
    });

    /// <summary>A run of coins that follows the floor's shape at one height.</summary>
    public CaveSegmentBuilder CoinTrail(float x0, float x1, int n, float height = RunHeight) => CoinLine(x0, height, x1, height, n);

    /// <summary>Coins on an arc (a jump's path): from x0 to x1, peaking <paramref name="peak"/> above the floor.</summary>
    public CaveSegmentBuilder CoinArc(float x0, float x1, float peak, int n, float baseHeight = RunHeight) => With(root =>
    {
        float y0 = FloorY(x0) + baseHeight, y1 = FloorY(x1) + baseHeight;
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0.5f : i / (float)(n - 1);
            float x = x0 + (x1 - x0) * t;
            Put(root, CaveObjectTemplates.Coin, x, y0 + (y1 - y0) * t + 4f * peak * t * (1 - t));
        }
    });

    /// <summary>Coins hung under the ceiling (for the vine viper running upside down).</summary>
    public CaveSegmentBuilder CeilingCoins(float x0, float x1, int n, float below = 1.1f) => With(root =>
    {
        for (int i = 0; i < n; i++)
        {
            float x = x0 + (x1 - x0) * (n == 1 ? 0.5f : i / (float)(n - 1));
            Put(root, CaveObjectTemplates.Coin, x, CeilingY(x) - below);
        }
    });

    /// <summary>A block of coins in the open air, at absolute heights within the segment.</summary>
    public CaveSegmentBuilder CoinBlock(float x0, float y0, int cols, int rows, float step = 0.8f) => With(root =>
    {
        for (int c = 0; c < cols; c++)
            for (int r = 0; r < rows; r++)
                Put(root, CaveObjectTemplates.Coin, x0 + c * step, y0 + r * step);
    });

    /// <summary>Floor spikes (layer 13) at x, turned with the slope.</summary>
    public CaveSegmentBuilder Spikes(float x) => With(root => Put(root, CaveObjectTemplates.Spikes, x, FloorY(x) - 0.05f, FloorAngle(x)));

    /// <summary>Ceiling spikes hanging at x.</summary>
    public CaveSegmentBuilder CeilingSpikes(float x) => With(root => Put(root, CaveObjectTemplates.Spikes, x, CeilingY(x) + 0.05f, CeilingAngle(x) + 180f));

    /// <summary>A bed of spikes over a pit's bottom, from x0 to x1.</summary>
    public CaveSegmentBuilder SpikeBed(float x0, float x1) => With(root =>
    {
        for (float x = x0; x < x1 - 0.5f; x += 2.5f) Put(root, CaveObjectTemplates.SpikeBed, x + 1.25f, FloorY(x + 1.25f) - 0.05f, FloorAngle(x + 1.25f));
    });

    /// <summary>A stalactite that drops when the duck comes near.</summary>
    public CaveSegmentBuilder Stalactite(float x) => With(root => Put(root, CaveObjectTemplates.Stalactite, x, CeilingY(x) + 0.2f));

    /// <summary>A zone prop: k 1 and 2 stand on the floor, 3 hangs from the ceiling. Props are scenery only.</summary>
    public CaveSegmentBuilder Prop(int k, float x, float scale = 1f) => With(root =>
    {
        var go = new GameObject("prop" + k);
        go.transform.SetParent(root.transform, false);
        bool hanging = k == 3;
        go.transform.localPosition = new Vector3(x, hanging ? CeilingY(x) + 0.3f : FloorY(x) - 0.2f, 0.5f);
        go.transform.localScale = new Vector3(scale * 1.3f, scale * 1.3f, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = look.Prop(k);
        sr.sortingOrder = 5;
    });

    /// <summary>
    /// A spawn gate at (x, y above the floor) that makes <paramref name="amount"/> copies per wave, waits
    /// <paramref name="wait"/> (or a time drawn up to <paramref name="wait2"/>) before each wave, and runs
    /// <paramref name="loop"/> + 1 waves. It starts counting only once it is on screen.
    /// </summary>
    public CaveSegmentBuilder Gate(string id, string templatePath, float x, float height, int amount = 1, float interval = 0.4f,
        float wait = 0.2f, float wait2 = 0f, int loop = 0, bool onScreen = true, int chance = 100, Vector2 offset = default) => With(root =>
    {
        var go = new GameObject("gate " + id);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(x, FloorY(x) + height, 0f);
        var gate = go.AddComponent<SpawnGate>();
        gate.objectName = Templates.Get(templatePath);
        if (gate.objectName == null) Log.Error("segment " + root.name + ": gate " + id + " has no template \"" + templatePath + "\"");
        gate.amount = amount;
        gate.continuitySpawn = interval;
        gate.waitTime = wait;
        gate.waitTime2 = wait2;
        gate.loop = loop;
        gate.activeOnSceneX = onScreen;
        gate.spawnChance = chance;
        gate.spawnPosition = offset;
        // Copies live in the world, not in the segment, so they fly on when the segment is recycled.
        gate.parentMode = 2;
        _gates[id] = gate;
    });

    /// <summary>Gate <paramref name="from"/> starts gate <paramref name="to"/> when its wave begins; <paramref name="to"/> waits in link mode.</summary>
    public CaveSegmentBuilder Link(string from, string to, bool asChild = true)
    {
        _links.Add((from, to, asChild));
        return this;
    }

    /// <summary>
    /// A patch of sticky sap from x0 to x1: when the duck reaches it, it creates a slow-down zone,
    /// so the duck wades through at <paramref name="factor"/> of its speed for a while.
    /// </summary>
    public CaveSegmentBuilder SlowZone(float x0, float x1, float factor = 0.55f, float duration = 2.5f) => With(root =>
    {
        for (float x = x0; x < x1; x += 2.4f) Put(root, CaveObjectTemplates.Sap, x + 1.2f, FloorY(x + 1.2f) + 0.05f, FloorAngle(x + 1.2f));
        var go = new GameObject("sap patch");
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(x0, FloorY(x0), 0f);
        var patch = go.AddComponent<SapPatch>();
        patch.slowfactor = factor;
        patch.duration = duration;
    });
}
