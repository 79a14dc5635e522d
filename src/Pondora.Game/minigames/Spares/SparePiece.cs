namespace MinigameKQ;

/// <summary>
/// Marks the root of a piece that came from a game's spares and goes back to them when it leaves play. It
/// remembers, as the piece was made, how every object, picture, body and shape of the piece stood, so that a
/// piece taken again starts exactly as a new one: in place, shown, at rest, with the same outline and colours,
/// and with its own parts (<see cref="ISparePart"/>) set back.
/// </summary>
public sealed class SparePiece : Component
{
    /// <summary>The spares this piece belongs to.</summary>
    public Spares owner { get; internal set; }
    /// <summary>Whether the piece is in the spares now (switched off, under the spares' holder).</summary>
    public bool parked { get; internal set; }
    /// <summary>How many times the piece was taken again after a turn in play (a spare made up front has had none before its first).</summary>
    public int reuses { get; internal set; }
    /// <summary>Whether the piece has been in play.</summary>
    internal bool played;
    /// <summary>Whether the piece's parts have started (it has stood in play at the beginning of an update).</summary>
    internal bool started;
    /// <summary>Brought into play during a physics step and not yet seen at an update: the world starts it before the next one.</summary>
    internal bool freshInStep;

    /// <param name="own">Part of a dressed duck, which keeps what it has (its look, its eyes) when it comes back.</param>
    private readonly record struct Place(Transform transform, Vector3 position, float rotation, Vector3 scale, bool active, bool own);
    private readonly record struct Look(SpriteRenderer renderer, Sprite sprite, Color color, bool enabled, bool flipX, bool flipY);
    private readonly record struct Motion(Rigidbody2D body, RigidbodyType2D type, float gravityScale, bool simulated);
    private readonly record struct Outline(Collider2D shape, bool trigger, bool enabled);

    private Place[] _places = Array.Empty<Place>();
    private Look[] _looks = Array.Empty<Look>();
    private Motion[] _motions = Array.Empty<Motion>();
    private Outline[] _outlines = Array.Empty<Outline>();
    // Found again each time the piece leaves play, so that what the game added to it since it was made (the check
    // that removes it off the frame) is set back too; the lists keep their room, so finding them makes nothing.
    private List<ISparePart> _parts = new(0);
    private List<Behaviour> _starters = new(0);

    /// <summary>The piece's own parts, in the order of its tree.</summary>
    public IReadOnlyList<ISparePart> parts => _parts;

    /// <summary>
    /// What does work in its <c>Start</c> that a piece taken again must do again, in the order a new piece's parts
    /// start: its own parts, and the effect sounds that play as their piece appears (a sparkle's chime).
    /// </summary>
    internal IReadOnlyList<Behaviour> starters => _starters;

    /// <summary>Notes how the freshly made piece stands; called once, before it wakes.</summary>
    internal void Remember(List<Behaviour> found)
    {
        var places = new List<Place>();
        var looks = new List<Look>();
        var motions = new List<Motion>();
        var outlines = new List<Outline>();
        Walk(gameObject, places, looks, motions, outlines);
        _places = places.ToArray();
        _looks = looks.ToArray();
        _motions = motions.ToArray();
        _outlines = outlines.ToArray();
        // Room for what the game adds to each piece after it is made.
        _parts = new List<ISparePart>(_places.Length + 4);
        _starters = new List<Behaviour>(_places.Length + 4);
        FindParts(found);
    }

    private static void Walk(GameObject o, List<Place> places, List<Look> looks, List<Motion> motions, List<Outline> outlines, bool own = false)
    {
        // A dressed duck keeps the look it put on as it first started: it is the same duck when it comes back.
        own |= o.GetComponent<DuckSpriteManagement>() != null;
        var t = o.transform;
        places.Add(new Place(t, t.localPosition, t.localRotation, t.localScale, o.activeSelf, own));
        if (own)
        {
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject, places, looks, motions, outlines, true);
            return;
        }
        if (o.GetComponent<SpriteRenderer>() is { } r) looks.Add(new Look(r, r.sprite, r.color, r.enabled, r.flipX, r.flipY));
        if (o.GetComponent<Rigidbody2D>() is { } rb) motions.Add(new Motion(rb, rb.bodyType, rb.gravityScale, rb.simulated));
        foreach (var c in o.GetComponents<Collider2D>()) outlines.Add(new Outline(c, c.isTrigger, c.enabled));
        for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i).gameObject, places, looks, motions, outlines);
    }

    /// <summary>
    /// Notes the piece's own parts as they are now (called as it is made and each time it leaves play), looking
    /// through each object's behaviours in <paramref name="found"/>, a list the spares keep for it.
    /// </summary>
    internal void FindParts(List<Behaviour> found)
    {
        _parts.Clear();
        _starters.Clear();
        Collect(gameObject, found);
    }

    private void Collect(GameObject o, List<Behaviour> found)
    {
        found.Clear();
        o.GetComponents(found);
        foreach (var b in found)
        {
            if (b is ISparePart p)
            {
                _parts.Add(p);
                _starters.Add(b);
            }
            else if (b is SoundControl { play: PlayTypeList.SoundEffects }) _starters.Add(b);
        }
        var t = o.transform;
        for (int i = 0; i < t.childCount; i++)
            if (Made(t.GetChild(i).gameObject)) Collect(t.GetChild(i).gameObject, found);
    }

    /// <summary>Whether <paramref name="o"/> was part of the piece as it was made (not a piece hung on it since).</summary>
    public bool Made(GameObject o)
    {
        foreach (var p in _places)
            if (p.transform.gameObject == o) return true;
        return false;
    }

    /// <summary>Everything back as it was made, the root's own place apart (the game gives it one); the piece stays switched off.</summary>
    internal void Restore()
    {
        for (int i = 1; i < _places.Length; i++)
        {
            var p = _places[i];
            if (!p.transform || p.own) continue;
            p.transform.localPosition = p.position;
            p.transform.localRotation = p.rotation;
            p.transform.localScale = p.scale;
            p.transform.gameObject.SetActive(p.active);
        }
        var root = _places[0];
        transform.localRotation = root.rotation;
        transform.localScale = root.scale;
        foreach (var l in _looks)
        {
            if (!l.renderer) continue;
            l.renderer.sprite = l.sprite;
            l.renderer.color = l.color;
            l.renderer.enabled = l.enabled;
            l.renderer.flipX = l.flipX;
            l.renderer.flipY = l.flipY;
        }
        foreach (var m in _motions)
        {
            if (!m.body) continue;
            m.body.bodyType = m.type;
            m.body.gravityScale = m.gravityScale;
            m.body.simulated = m.simulated;
            m.body.velocity = Vector2.Zero;
            m.body.angularVelocity = 0f;
        }
        foreach (var s in _outlines)
        {
            if (!s.shape) continue;
            s.shape.isTrigger = s.trigger;
            s.shape.enabled = s.enabled;
        }
        foreach (var part in _parts) part.ReadyAgain();
    }

    /// <summary>The template's own height for the piece (where a new one stands before the game moves it).</summary>
    internal Vector3 madePosition => _places.Length > 0 ? _places[0].position : Vector3.Zero;
}
