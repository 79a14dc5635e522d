namespace MinigameKQ;

/// <summary>
/// The spare pieces of one template in a running game. A piece that leaves play (a coin taken, a rock below
/// the frame, a room left behind) is switched off and kept under a holder that stays switched off; the game's
/// next piece of that kind is one of these, set back to a new piece's state, instead of a new object whose
/// shapes the physics would build again. Pieces are found through <see cref="MinigameSpares"/> by their template.
/// </summary>
public sealed class Spares
{
    /// <summary>More than any game has of one kind in play at once, so the lists never grow during a run.</summary>
    public const int Room = 64;

    public Template template { get; }
    private readonly MinigameSpares _owner;
    private readonly List<SparePiece> _spare = new(Room);
    private GameObject _holder;

    internal Spares(MinigameSpares owner, Template template)
    {
        _owner = owner;
        this.template = template;
    }

    public int spareCount => _spare.Count;

    /// <summary>
    /// A piece under <paramref name="parent"/> at x, and at y unless the piece keeps its template's own height:
    /// a spare when there is one, else a new one. It is placed before it is switched on, so its shapes stand
    /// where it is drawn from its first step.
    /// </summary>
    public GameObject Take(Transform parent, float x, float? y = null)
    {
        var o = TakeOff(parent, x, y);
        SwitchOn(o);
        return o;
    }

    /// <summary>
    /// A piece placed as <see cref="Take"/> places it but still switched off, for the game to size or turn it
    /// before it wakes (its shapes are built once, at their size and place); <see cref="SwitchOn"/> brings it into play.
    /// </summary>
    public GameObject TakeOff(Transform parent, float x, float? y = null)
    {
        while (_owner.keep && _spare.Count > 0)
        {
            var piece = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            if (!piece || !piece.gameObject) continue;
            var t = piece.transform;
            t.SetParent(parent, false);
            t.localPosition = piece.madePosition;
            var p = t.position;
            t.position = new Vector3(x, y ?? p.Y, p.Z);
            piece.Restore();
            return piece.gameObject;
        }
        return Make(parent, x, y);
    }

    /// <summary>Brings a piece from <see cref="TakeOff"/> into play.</summary>
    public void SwitchOn(GameObject o)
    {
        var piece = o.GetComponent<SparePiece>();
        if (piece == null || piece.owner != this)
        {
            o.SetActive(true);
            return;
        }
        if (piece.played) piece.reuses++;
        piece.played = true;
        piece.parked = false;
        _owner.traffic++;
        o.SetActive(true);
        // A piece new to play (made now or up front) is started by the world, as any new object is.
        if (piece.started) _owner.StartLater(piece);
        else _owner.Fresh(piece);
        piece.freshInStep = !piece.started && GameWorld.Current.Clock.inFixedTimeStep;
    }

    private GameObject Make(Transform parent, float x, float? y)
    {
        using (GameWorld.Current.Deferred())
        {
            var o = template.Instantiate(parent);
            // Switched off before it wakes: it wakes where the game puts it, when it is switched on.
            o.SetActive(false);
            var piece = o.AddComponent<SparePiece>();
            piece.owner = this;
            piece.parked = true;
            piece.Remember(_owner.found);
            var p = o.transform.position;
            o.transform.position = new Vector3(x, y ?? p.Y, p.Z);
            return o;
        }
    }

    /// <summary>
    /// Makes spares up front, while the game opens, so that a kind that comes back only now and then (a room of
    /// the cave) has one ready by the time it is next wanted instead of being built during play. Each wakes once,
    /// far outside the game, so that its parts are made and its standing shapes built and kept, and is put away
    /// before any frame runs it: it starts, as a new piece does, when it is first taken.
    /// </summary>
    public void Prepare(int count)
    {
        if (!_owner.keep) return;
        var holder = Holder();
        while (_spare.Count < count)
        {
            SparePiece piece;
            using (GameWorld.Current.Deferred())
            {
                var made = template.Instantiate();
                made.transform.position = new Vector3(0f, OutOfTheWay, 0f);
                piece = made.AddComponent<SparePiece>();
                piece.owner = this;
                piece.Remember(_owner.found);
            }
            var o = piece.gameObject;
            o.SetActive(false);
            o.transform.SetParent(holder.transform, false);
            piece.parked = true;
            _spare.Insert(0, piece);
        }
    }

    /// <summary>Where a spare made up front wakes: far below anything a game shows or touches.</summary>
    private const float OutOfTheWay = -100_000f;

    /// <summary>The sparkle of a coin on the pieces of this kind, if they carry one.</summary>
    internal Template CoinSparkle()
    {
        foreach (var piece in _spare)
            if (piece && piece.GetComponentInChildren<Coin>(true) is { collectFX: { } fx }) return fx;
        return null;
    }

    private GameObject Holder()
    {
        if (!_holder)
        {
            _holder = new GameObject("spares " + template.name);
            _holder.SetActive(false);
            _holder.transform.ReserveChildren(Room);
        }
        return _holder;
    }

    /// <summary>
    /// Takes a piece out of play and keeps it. Pieces hung on it since it was made that came from spares of
    /// their own go back to theirs; anything else hung on it goes, as it would have gone with the piece.
    /// </summary>
    public void Give(SparePiece piece)
    {
        if (!piece || piece.parked || piece.owner != this) return;
        var o = piece.gameObject;
        if (!o || o.IsDestroyed) return;
        // One brought into play during this frame's physics steps started before the update, even if it leaves
        // before the next; one gone before it ever started (a coin paid the moment it was made) starts as a new
        // piece does when it is taken again.
        if (piece.freshInStep) piece.started = true;
        piece.FindParts(_owner.found);
        o.SetActive(false);
        LetGoOfStrangers(piece, o.transform);
        o.transform.SetParent(Holder().transform, false);
        piece.parked = true;
        _owner.traffic++;
        _spare.Add(piece);
    }

    private void LetGoOfStrangers(SparePiece piece, Transform t)
    {
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            if (piece.Made(child))
            {
                LetGoOfStrangers(piece, child.transform);
                continue;
            }
            if (child.GetComponent<SparePiece>() is { } other && other.owner != null) other.owner.Give(other);
            else GameObject.Destroy(child);
        }
    }
}
