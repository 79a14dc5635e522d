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
    private readonly List<SparePiece> _hung = new(Room);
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
        while (_spare.Count > 0)
        {
            var piece = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            if (!piece || !piece.gameObject) continue;
            var o = piece.gameObject;
            var t = o.transform;
            t.SetParent(parent, false);
            var made = piece.madePosition;
            t.localPosition = made;
            var p = t.position;
            t.position = new Vector3(x, y ?? p.Y, p.Z);
            piece.Restore();
            piece.parked = false;
            piece.reuses++;
            _owner.traffic++;
            o.SetActive(true);
            _owner.StartLater(piece);
            return o;
        }
        return Make(parent, x, y);
    }

    private GameObject Make(Transform parent, float x, float? y)
    {
        using (GameWorld.Current.Deferred())
        {
            var o = template.Instantiate(parent);
            var piece = o.AddComponent<SparePiece>();
            piece.owner = this;
            piece.Remember();
            var p = o.transform.position;
            o.transform.position = new Vector3(x, y ?? p.Y, p.Z);
            return o;
        }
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
        piece.FindParts();
        piece.SwitchOffShapes();
        o.SetActive(false);
        LetGoOfStrangers(piece, o.transform);
        if (!_holder)
        {
            _holder = new GameObject("spares " + template.name);
            _holder.SetActive(false);
            _holder.transform.ReserveChildren(Room);
        }
        o.transform.SetParent(_holder.transform, false);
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
