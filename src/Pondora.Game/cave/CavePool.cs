/// <summary>
/// The run's spares. What the cave lays and sends again and again (a segment's root, floor and pictures,
/// coins, hazards, gates, simple fliers) is switched off and kept here once it leaves play, and the next
/// segment or wave hangs it again instead of building a new one. Each kept object is marked with a
/// <see cref="CavePiece"/> that says which spares it belongs to. An object taken from here starts as a new
/// copy does: at its made scale, unrotated, every <see cref="ICavePooled"/> part told to forget its last use,
/// and every behaviour's Start run again before it next updates.
/// </summary>
public sealed class CavePool
{
    /// <summary>More than the pieces of the segments behind the duck: the holder's list never grows in play.</summary>
    private const int Room = 2048;
    /// <summary>Room in each kind's list from the start.</summary>
    private const int KindRoom = 32;
    /// <summary>Room for every kind from the start: every distinct floor and ceiling line is one.</summary>
    private const int KindsRoom = 256;

    private readonly Dictionary<object, List<GameObject>> _spare = new(KindsRoom);
    private readonly List<ICavePooled> _pooled = new();
    private readonly List<Behaviour> _behaviours = new();
    private GameObject _holder;
    private int _count;
    // While the spares are being filled: how many of each kind the segment being laid took, and the most any took.
    private bool _counting;
    private readonly Dictionary<object, int> _demand = new(KindsRoom), _peak = new(KindsRoom);
    private readonly HashSet<GameObject> _unwoken = new();
    // The templates gates send, counted like pieces: their copies live on their own, a couple of segments' worth at once.
    private readonly HashSet<object> _sentKinds = new();
    private const int SentSegmentsAtOnce = 3;

    // The world the run is in: a run's spares never go into another world's objects.
    private readonly GameWorld _world = GameWorld.Current;

    /// <summary>The running cave's pool, or null outside a run (a segment built for a showcase builds everything).</summary>
    public static CavePool Current
    {
        get
        {
            var cave = CaveControl.current;
            var pool = cave ? cave.pool : null;
            return pool != null && pool._world == GameWorld.Current ? pool : null;
        }
    }

    /// <summary>How many objects are kept, of every kind.</summary>
    public int spareCount => _count;

    /// <summary>True while segments are laid only to fill the spares: a step that draws at random draws nothing then.</summary>
    public bool filling { get; private set; }

    public int SpareCount(object kind) => _spare.TryGetValue(kind, out var list) ? list.Count : 0;

    /// <summary>
    /// Takes an object out of play: into the running cave's spares when it is a kept kind, otherwise removed
    /// (the kept pieces under it are saved first). Outside a run everything is removed.
    /// </summary>
    public static void Leave(GameObject go)
    {
        if (!go) return;
        var pool = Current;
        if (pool == null) GameObject.Destroy(go);
        else if (go.GetComponent<CavePiece>() != null) pool.Park(go);
        else
        {
            pool.ParkPiecesUnder(go.transform);
            GameObject.Destroy(go);
        }
    }

    /// <summary>
    /// Whether the running cave keeps <paramref name="go"/> once it is done. A kept piece that is done while its
    /// segment still runs (a gate after its last wave, a fallen stalactite) is only switched off, so that whatever
    /// in the segment still knows it never reaches its next use; it goes back with its segment.
    /// </summary>
    public static bool Keeps(GameObject go) => Current != null && go.GetComponent<CavePiece>() != null;

    /// <summary>Marks a newly made object as one of <paramref name="kind"/>, kept when it leaves play.</summary>
    public static CavePiece Mark(GameObject go, object kind, bool holder = false, int childRoom = 0)
    {
        var piece = go.GetComponent<CavePiece>() ?? go.AddComponent<CavePiece>();
        piece.kind = kind;
        piece.holder = holder;
        piece.childRoom = childRoom;
        piece.scale = go.transform.localScale;
        go.transform.ReserveChildren(childRoom);
        var pool = Current;
        if (pool != null)
        {
            // Its kind's list is made with the first of it, a frame that makes things anyway, so keeping one later makes nothing.
            pool.SpareList(kind);
            if (pool._counting) pool._unwoken.Add(go);
            pool.Counted(kind);
        }
        return piece;
    }

    /// <summary>A copy of the template at <paramref name="path"/> under <paramref name="parent"/>: a spare one when the running cave has one.</summary>
    public static GameObject TakeOrMake(string path, Transform parent)
    {
        var go = Current?.Take(path, parent);
        if (go != null) return go;
        var t = Templates.Get(path);
        return t == null ? null : Make(t, parent);
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>: a spare one when the running cave has one.</summary>
    public static GameObject TakeOrMake(Template template, Transform parent) =>
        Current?.Take(template.path, parent) ?? Make(template, parent);

    private static GameObject Make(Template t, Transform parent)
    {
        var go = t.Instantiate(parent);
        Mark(go, t.path);
        return go;
    }

    /// <summary>
    /// A copy of <paramref name="template"/> at a place and turn, as <see cref="Template.Instantiate(Vector3, float, Transform)"/>
    /// makes it: a kept one when the running cave has one. A new copy is kept once it leaves play only when every one of
    /// its behaviours can be set back to a new copy's state (is <see cref="ICavePooled"/>); anything else is made each time.
    /// </summary>
    public static GameObject Send(Template template, Vector3 position, float rotationZ, Transform parent)
    {
        var pool = Current;
        var world = GameWorld.Current;
        if (pool != null && world != null)
        {
            // Placed before it wakes, as a new copy is, so its colliders come back where it now is.
            using (world.Deferred())
            {
                var kept = pool.Take(template.path, parent);
                if (kept != null)
                {
                    kept.transform.position = position;
                    kept.transform.rotation = rotationZ;
                    return kept;
                }
            }
        }
        var go = template.Instantiate(position, rotationZ, parent);
        if (pool != null && AllKeepable(go)) Mark(go, template.path);
        return go;
    }

    private static bool AllKeepable(GameObject go)
    {
        foreach (var b in go.GetComponents<Behaviour>())
            if (b is not ICavePooled) return false;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            if (!AllKeepable(t.GetChild(i).gameObject)) return false;
        return true;
    }

    /// <summary>Switches a kept object off and keeps it, with the kept pieces under it, for a later use.</summary>
    public void Park(GameObject go)
    {
        if (!go) return;
        var piece = go.GetComponent<CavePiece>();
        // Something already on its way out (a bat shot down this frame) is left to go.
        if (piece == null || piece.kind == null || go.IsDestroyPending)
        {
            GameObject.Destroy(go);
            return;
        }
        var t = go.transform;
        // Kept already (a coin taken, then let go once more): it is kept once.
        if (_holder && t.parent == _holder.transform) return;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.gameObject.GetComponent<CavePiece>() != null) Park(child.gameObject);
            else if (piece.holder)
            {
                // Laid for this use alone: the kept pieces under it are saved, the rest goes.
                ParkPiecesUnder(child);
                child.gameObject.SetActive(false);
                child.SetParent(null, false);
                GameObject.Destroy(child.gameObject);
            }
        }
        go.SetActive(false);
        go.transform.SetParent(Holder.transform, false);
        SpareList(piece.kind).Add(go);
        _count++;
    }

    private List<GameObject> SpareList(object kind)
    {
        if (!_spare.TryGetValue(kind, out var list))
        {
            list = new List<GameObject>(KindRoom);
            _spare[kind] = list;
        }
        return list;
    }

    /// <summary>
    /// A kept object of <paramref name="kind"/> hung under <paramref name="parent"/> and switched on, set back to
    /// how a new copy starts; null when none is kept. The caller places it.
    /// </summary>
    public GameObject Take(object kind, Transform parent)
    {
        if (!_spare.TryGetValue(kind, out var list)) return null;
        while (list.Count > 0)
        {
            var go = list[^1];
            list.RemoveAt(list.Count - 1);
            _count--;
            if (!go || go.IsDestroyPending) continue;
            var piece = go.GetComponent<CavePiece>();
            var t = go.transform;
            t.SetParent(parent, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = 0f;
            t.localScale = piece.scale;
            ReadyAgain(go);
            go.SetActive(true);
            Counted(kind);
            return go;
        }
        return null;
    }

    private void Counted(object kind)
    {
        if (_counting) _demand[kind] = _demand.GetValueOrDefault(kind) + 1;
    }

    /// <summary>Starts counting what each segment laid for the spares takes, for <see cref="Stock"/>.</summary>
    public void CountDemand()
    {
        _counting = true;
        _demand.Clear();
    }

    /// <summary>While filling, a gate of the segment being laid sends <paramref name="count"/> copies of <paramref name="template"/> over its waves.</summary>
    public void ExpectSent(Template template, int count)
    {
        if (!_counting || template == null || count <= 0) return;
        _demand[template.path] = _demand.GetValueOrDefault(template.path) + count;
        _sentKinds.Add(template.path);
    }

    /// <summary>
    /// Lays one segment only to keep its pieces: what <paramref name="lay"/> makes is counted, the most of each kind a
    /// single segment takes is kept, and the segment goes straight into the spares before anything of it wakes (the
    /// new pieces wake once in <see cref="Stock"/>).
    /// </summary>
    public void LayForSpares(Func<GameObject> lay)
    {
        _demand.Clear();
        var world = GameWorld.Current;
        using (world.Deferred())
        {
            filling = true;
            GameObject seg;
            try { seg = lay(); }
            finally { filling = false; }
            Leave(seg);
        }
        foreach (var (kind, n) in _demand)
            if (n > _peak.GetValueOrDefault(kind)) _peak[kind] = n;
        _demand.Clear();
    }

    /// <summary>How many copies <see cref="Stock"/> makes a frame.</summary>
    private const int CopiesPerFrame = 128;

    /// <summary>
    /// Stops counting and makes spares up to <paramref name="segments"/> times the most of each kind one segment
    /// takes, so that that many segments in play at once never run short; a few dozen a frame. Copies are made from a
    /// kept one and woken once under a holder at the ground's <paramref name="scale"/>, out of sight, so that their
    /// colliders are shaped at the size they are laid at, then kept.
    /// </summary>
    public IEnumerator<Wait> Stock(int segments, float scale, Vector3 outOfSight)
    {
        _counting = false;
        _demand.Clear();
        var peaks = new List<KeyValuePair<object, int>>(_peak);
        _peak.Clear();
        int made = 0;
        var bench = new GameObject("spares bench");
        bench.transform.position = outOfSight;
        bench.transform.localScale = new Vector3(scale, scale, 1f);
        // What gates send flies free in the world, at its own scale.
        var freeBench = new GameObject("spares bench, free");
        freeBench.transform.position = outOfSight;
        // The pieces made while filling were kept before they woke: each wakes once on the bench, its colliders
        // shaped there, and goes back.
        foreach (var go in _unwoken)
        {
            if (!go || go.IsDestroyPending || go.transform.parent != Holder.transform) continue;
            go.transform.SetParent(bench.transform, false);
            go.transform.localScale = go.GetComponent<CavePiece>().scale;
            go.SetActive(true);
            go.SetActive(false);
            go.transform.SetParent(Holder.transform, false);
            if (++made % CopiesPerFrame == 0)
            {
                yield return Wait.NextFrame;
                if (!bench || Current != this) yield break;
            }
        }
        _unwoken.Clear();
        foreach (var (kind, peak) in peaks)
        {
            bool sent = _sentKinds.Contains(kind);
            var under = sent ? freeBench.transform : bench.transform;
            if (sent && SpareCount(kind) == 0 && !MakeFirst(kind, under)) continue;
            if (!_spare.TryGetValue(kind, out var list)) continue;
            GameObject original = null;
            for (int i = list.Count - 1; i >= 0 && original == null; i--)
                if (list[i] && !list[i].IsDestroyPending) original = list[i];
            if (original == null) continue;
            var piece = original.GetComponent<CavePiece>();
            for (int target = (sent ? SentSegmentsAtOnce : segments) * peak; list.Count < target;)
            {
                var copy = GameObject.Instantiate(original, under);
                copy.name = original.name;
                copy.transform.ReserveChildren(piece.childRoom);
                copy.transform.localScale = piece.scale;
                copy.SetActive(true);
                Park(copy);
                if (++made % CopiesPerFrame == 0)
                {
                    yield return Wait.NextFrame;
                    // The run may have ended meanwhile.
                    if (!bench || Current != this) yield break;
                }
            }
        }
        _sentKinds.Clear();
        GameObject.Destroy(bench);
        GameObject.Destroy(freeBench);
    }

    /// <summary>Makes a first copy of a sent template on the bench and keeps it, when it is a kind the run keeps.</summary>
    private bool MakeFirst(object kind, Transform bench)
    {
        var t = kind is string path ? Templates.Get(path) : null;
        if (t == null) return false;
        var go = t.Instantiate(bench);
        if (!AllKeepable(go))
        {
            go.SetActive(false);
            GameObject.Destroy(go);
            return false;
        }
        Mark(go, t.path);
        Park(go);
        return true;
    }

    private void ParkPiecesUnder(Transform t)
    {
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.gameObject.GetComponent<CavePiece>() != null) Park(child.gameObject);
            else ParkPiecesUnder(child);
        }
    }

    private void ReadyAgain(GameObject go)
    {
        go.GetComponents(_pooled);
        foreach (var p in _pooled) p.ReadyAgain();
        go.GetComponents(_behaviours);
        foreach (var b in _behaviours) b.StartAgain();
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) ReadyAgain(t.GetChild(i).gameObject);
    }

    private GameObject Holder
    {
        get
        {
            if (!_holder)
            {
                _holder = new GameObject("spare pieces");
                _holder.SetActive(false);
                _holder.transform.ReserveChildren(Room);
            }
            return _holder;
        }
    }
}
