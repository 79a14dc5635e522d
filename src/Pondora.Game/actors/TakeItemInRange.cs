/// <summary>
/// The coin and key magnets: once within range of its target (the object named <see cref="target"/>),
/// an item flies to it, shrinking and speeding up, and sits on it invisible when it arrives. The
/// target's own contact rules collect it. Without a magnet gadget the range is 0.
/// </summary>
public class TakeItemInRange : Behaviour
{
    public string target = "";
    /// <summary>One lookup per name for the whole game (cleared by the results screen).</summary>
    public static readonly Dictionary<string, GameObject> s_target = new();
    public float range = 5f;
    public bool moving;
    public float lastSign;
    public bool finished;
    public float runningDistance;
    public bool useCodeRange;

    public override void Start()
    {
        moving = false;
        if (!s_target.TryGetValue(target, out var t) || t == null)
        {
            var found = GameObject.Find(target);
            if (found == null) Log.Info("TakeItemInRange: no object named " + target);
            s_target[target] = found;
        }
        if (!useCodeRange) range = 0f;
        StartCoroutine(ReadMagnet());
    }

    private IEnumerator<Wait> ReadMagnet()
    {
        yield return Wait.Seconds(0.5f);
        int gadget = GetComponent<ICoinPrice>() != null ? CaveGadgets.CoinMagnet : CaveGadgets.KeyMagnet;
        int level = CaveGadgets.Level(gadget);
        if (level > 0)
            range = CaveGadgets.Value(gadget, level, "RangeBase") + CaveGadgets.Value(gadget, level, "Bonus") * CaveGadgets.duckLevel;
    }

    public override void Update()
    {
        if (!s_target.TryGetValue(target, out var t) || t == null) return;
        if (!moving && Vector3.Distance(transform.position, t.transform.position) < range)
        {
            moving = true;
            runningDistance = 2f * Vector3.Distance(transform.localPosition, t.transform.localPosition);
            var camera = Camera.main;
            if (camera != null) transform.SetParent(camera.transform, true);
            var p = transform.position;
            transform.position = new Vector3(p.X, p.Y, t.transform.position.Z);
        }
        if (finished)
        {
            transform.localPosition = t.transform.localPosition;
            transform.localScale = Vector3.Zero;
            return;
        }
        if (!moving) return;
        var d = t.transform.localPosition - transform.localPosition;
        float s = d.Length() * 0.6f / Math.Max(range, 1e-4f);
        transform.localScale = new Vector3(s, s, s);
        var n = d.Length() > 0f ? Vector3.Normalize(d) : d;
        runningDistance /= 2f;
        if (runningDistance == 0f) runningDistance = 0.001f;
        float step = Time.deltaTime * range * 4f / runningDistance;
        // The step doubles every frame, also while the game stands still behind a pause or a near-stop; a step
        // that reaches the target (or has run past every number) lands the item there.
        if (!(step < d.Length()))
        {
            transform.localPosition = t.transform.localPosition;
            transform.localScale = Vector3.Zero;
            finished = true;
            return;
        }
        transform.localPosition += n * step;
        float sign = MathF.Sign(n.X);
        if (lastSign != 0f && sign != 0f && sign != lastSign)
        {
            transform.localPosition = t.transform.localPosition;
            transform.localScale = Vector3.Zero;
            finished = true;
        }
        lastSign = sign;
    }
}
