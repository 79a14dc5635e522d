namespace MinigameKQ;

/// <summary>
/// The running game's spares, one set per template, and the pieces taken again that still have to start. A
/// new piece starts (<c>Start</c>) at the beginning of the next update; a piece taken again from the spares has
/// started long ago, so its parts' <see cref="ISparePart.StartAgain"/> run here at that same point of the frame,
/// in the order the pieces were taken, and a seeded game draws its dice in the same order either way.
/// </summary>
public sealed class MinigameSpares : WorldSystem
{
    private readonly Dictionary<Template, Spares> _sets = new();
    private readonly List<SparePiece> _starting = new(Spares.Room);
    private readonly List<GameObject> _leaving = new(Spares.Room);
    private readonly List<SparePiece> _fresh = new(Spares.Room);
    private Scene _scene;
    /// <summary>Where a piece looks through each of its objects' behaviours as it finds its parts.</summary>
    internal readonly List<Behaviour> found = new(16);

    /// <summary>
    /// Whether pieces leaving play are kept (the default). Switched off, every piece is made new and removed as it
    /// leaves, which plays exactly the same and lets a check compare the two.
    /// </summary>
    public bool keep { get; set; } = true;

    /// <summary>How many times a piece was taken from the spares or given back, for the frame checks that tell quiet frames.</summary>
    public int traffic { get; internal set; }

    /// <summary>The running world's spares.</summary>
    public static MinigameSpares Current => GameWorld.Current.GetSystem<MinigameSpares>();

    /// <summary>The spares of <paramref name="template"/> in the scene that plays now (a new scene starts with none).</summary>
    public Spares Of(Template template)
    {
        var scene = World.Scenes.ActiveScene;
        if (scene != _scene)
        {
            _scene = scene;
            _sets.Clear();
            _starting.Clear();
            _leaving.Clear();
            _fresh.Clear();
        }
        if (!_sets.TryGetValue(template, out var set))
        {
            set = new Spares(this, template);
            _sets.Add(template, set);
        }
        return set;
    }

    /// <summary>How many pieces wait to leave play at the end of the frame.</summary>
    public int leaving => _leaving.Count;

    /// <summary>
    /// Makes <paramref name="count"/> spares of a kind as the game opens (see <see cref="Spares.Prepare"/>), and two
    /// of the sparkle a coin among them shows when it is taken.
    /// </summary>
    public void Ready(Template template, int count)
    {
        if (template == null) return;
        var set = Of(template);
        set.Prepare(count);
        if (set.CoinSparkle() is { } sparkle) Of(sparkle).Prepare(SparklesReady);
    }

    /// <summary>More than a game shows at once: a sparkle lasts a third of a second.</summary>
    public const int SparklesReady = 2;

    internal void StartLater(SparePiece piece) => _starting.Add(piece);

    /// <summary>A piece new to play, whose parts the world starts itself at the beginning of the next update.</summary>
    internal void Fresh(SparePiece piece) => _fresh.Add(piece);

    public override void BeforeUpdate()
    {
        // What stands in play now is started by the world right after this (or was, in this frame's physics steps).
        foreach (var piece in _fresh)
        {
            if (!piece) continue;
            piece.freshInStep = false;
            if (!piece.parked && piece.gameObject.activeInHierarchy) piece.started = true;
        }
        _fresh.Clear();

        // Walked by index: a part's start may take a piece of its own, which starts with the next frame.
        int n = _starting.Count;
        for (int i = 0; i < n; i++)
        {
            var piece = _starting[i];
            if (!piece || piece.parked || !piece.gameObject.activeInHierarchy) continue;
            var starters = piece.starters;
            for (int k = 0; k < starters.Count; k++)
                if (starters[k].isActiveAndEnabled) Start(starters[k]);
        }
        _starting.RemoveRange(0, n);
    }

    private static void Start(Behaviour b)
    {
        try
        {
            if (b is ISparePart part) part.StartAgain();
            else b.Start();
        }
        catch (Exception e) { Log.Error($"{b.GetType().Name} on \"{b.gameObject.name}\" failed to start again: {e.Message}"); }
    }

    /// <summary>
    /// Takes a piece out of play at the end of the frame, as removing it would: back to its spares when it came
    /// from them; switched off when it is part of a piece that did (that piece switches it on again when it is
    /// taken again); otherwise removed.
    /// </summary>
    public static void Leave(GameObject o)
    {
        if (!o || o.IsDestroyed) return;
        var spares = Current;
        if (spares.keep && (o.GetComponent<SparePiece>() is { owner: not null } || PartOfSpare(o))) spares._leaving.Add(o);
        else GameObject.Destroy(o);
    }

    private static bool PartOfSpare(GameObject o)
    {
        for (var t = o.transform.parent; t != null; t = t.parent)
            if (t.gameObject.GetComponent<SparePiece>() is { } root && root.Made(o)) return true;
        return false;
    }

    public override void EndOfFrame()
    {
        // Walked by index: giving a piece back may let go of pieces hung on it, which go straight back too.
        for (int i = 0; i < _leaving.Count; i++)
        {
            var o = _leaving[i];
            if (!o || o.IsDestroyed) continue;
            if (o.GetComponent<SparePiece>() is { owner: not null } own) own.owner.Give(own);
            else o.SetActive(false);
        }
        _leaving.Clear();
    }
}
