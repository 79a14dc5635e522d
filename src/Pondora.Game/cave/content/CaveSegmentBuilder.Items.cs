/// <summary>What a segment carries: coins, hazards, props, spawn gates and slow-down zones.</summary>
public sealed partial class CaveSegmentBuilder
{
    /// <summary>Coins are hung this high above the floor so the running duck collects them.</summary>
    public const float RunHeight = 1.1f;

    /// <summary>The spares' kinds of a segment's own gates and sap patches.</summary>
    public static readonly object GateKind = new Kind("gate"), SapPatchKind = new Kind("sap patch");

    private static GameObject Put(GameObject root, string templatePath, float x, float y, float rotation = 0f)
    {
        // A running cave hangs the coins and hazards it has kept from segments gone by.
        var go = CavePool.TakeOrMake(templatePath, root.transform);
        if (go == null)
        {
            Log.Error("segment " + root.name + ": no template \"" + templatePath + "\"");
            return null;
        }
        go.transform.localPosition = new Vector3(x, y, 0f);
        go.transform.localRotation = rotation;
        return go;
    }

    /// <summary>A straight line of <paramref name="n"/> coins at heights above the floor.</summary>
    public CaveSegmentBuilder CoinLine(float x0, float h0, float x1, float h1, int n) => With(root => LayCoinLine(root, x0, h0, x1, h1, n));

    /// <summary>Lays the coins of <see cref="CoinLine"/> now, as a build step does.</summary>
    public void LayCoinLine(GameObject root, float x0, float h0, float x1, float h1, int n)
    {
        for (int i = 0; i < n; i++)
        {
            float t = n == 1 ? 0.5f : i / (float)(n - 1);
            float x = x0 + (x1 - x0) * t;
            Put(root, CaveObjectTemplates.Coin, x, FloorY(x) + h0 + (h1 - h0) * t);
        }
    }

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
    public CaveSegmentBuilder Prop(int k, float x, float scale = 1f)
    {
        string propName = "prop" + k;
        bool hanging = k == 3;
        return With(root => CavePictures.Lay(root.transform, propName,
            new Vector3(x, hanging ? CeilingY(x) + 0.3f : FloorY(x) - 0.2f, 0.5f), 0f,
            new Vector3(scale * 1.3f, scale * 1.3f, 1f), look.Prop(k), 5));
    }

    /// <summary>
    /// A spawn gate at (x, y above the floor) that makes <paramref name="amount"/> copies per wave, waits
    /// <paramref name="wait"/> (or a time drawn up to <paramref name="wait2"/>) before each wave, and runs
    /// <paramref name="loop"/> + 1 waves. It starts counting only once it is on screen.
    /// </summary>
    public CaveSegmentBuilder Gate(string id, string templatePath, float x, float height, int amount = 1, float interval = 0.4f,
        float wait = 0.2f, float wait2 = 0f, int loop = 0, bool onScreen = true, int chance = 100, Vector2 offset = default)
    {
        string gateName = "gate " + id;
        return With(root => LayGate(root, id, gateName, templatePath, x, height, amount, interval, wait, wait2, loop, onScreen, chance, offset));
    }

    /// <summary>Lays one gate of <see cref="Gate"/> now, as a build step does; <paramref name="gateName"/> is "gate " and the id.</summary>
    public SpawnGate LayGate(GameObject root, string id, string gateName, string templatePath, float x, float height, int amount = 1, float interval = 0.4f,
        float wait = 0.2f, float wait2 = 0f, int loop = 0, bool onScreen = true, int chance = 100, Vector2 offset = default)
    {
        var go = CavePool.Current?.Take(GateKind, root.transform);
        SpawnGate gate;
        if (go == null)
        {
            go = new GameObject(gateName);
            go.transform.SetParent(root.transform, false);
            gate = go.AddComponent<SpawnGate>();
            CavePool.Mark(go, GateKind);
        }
        else
        {
            go.name = gateName;
            gate = go.GetComponent<SpawnGate>();
        }
        go.transform.localPosition = new Vector3(x, FloorY(x) + height, 0f);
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
        CavePool.Current?.ExpectSent(gate.objectName, amount * (loop + 1));
        return gate;
    }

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
        var go = CavePool.Current?.Take(SapPatchKind, root.transform);
        if (go == null)
        {
            go = new GameObject("sap patch");
            go.transform.SetParent(root.transform, false);
            go.AddComponent<SapPatch>();
            CavePool.Mark(go, SapPatchKind);
        }
        go.transform.localPosition = new Vector3(x0, FloorY(x0), 0f);
        var patch = go.GetComponent<SapPatch>();
        patch.slowfactor = factor;
        patch.duration = duration;
    });
}
