/// <summary>
/// The background behind the terrain: pieces of the current theme laid one after another far
/// behind the floor (the perspective camera makes them slide by slower), and the far backdrop
/// picture, which changes when the camera passes the piece that leads into a new theme.
/// </summary>
public sealed partial class BGSystem : Behaviour, ICaveBackground
{
    public int currentTheme;
    /// <summary>Per theme, the background piece templates.</summary>
    public List<List<Template>> bg = new();
    /// <summary>Only the first list is used: per theme, the piece that leads into that theme.</summary>
    public List<List<Template>> bgTransition = new();
    public Vector3 nextStart;
    public SpriteRenderer farRenderer;
    /// <summary>Per theme, the far backdrop picture.</summary>
    public List<Sprite> sprite = new();

    /// <summary>A zone change the background has not reached yet: the theme, and where the new floor begins.</summary>
    private (int theme, float x)? _zoneChange;
    /// <summary>The pieces laid and not yet recycled, so that a zone change can lay those past the new floor again.</summary>
    private readonly List<GameObject> _laid = new();

    /// <summary>Pieces are laid this far apart, and their centre is where they are laid.</summary>
    public const float PieceWidth = 30f;

    /// <summary>
    /// The floor takes a new zone's look from <paramref name="x"/>: the piece slot nearest that point
    /// becomes the gate into <paramref name="theme"/>, and the far backdrop changes as the camera passes
    /// <paramref name="x"/> itself, that is when the new floor reaches the middle of the view. The pieces
    /// before the gate keep the old look; theme changes asked for before it is laid wait for it.
    /// </summary>
    public void ZoneChangesAt(float x, int theme)
    {
        if (theme < 0 || theme >= bg.Count) return;
        _zoneChange = (theme, x);
        // The background may already reach past where the new floor begins: those pieces are laid
        // again, from the gate on, each keeping whether it replaces itself.
        _laid.RemoveAll(p => p == null || p.IsDestroyed || !p.activeInHierarchy);
        var ahead = _laid.Where(p => p.transform.position.X >= x - PieceWidth / 2f).OrderBy(p => p.transform.position.X).ToList();
        if (ahead.Count == 0) return;
        nextStart.X = ahead[0].transform.position.X;
        foreach (var old in ahead)
        {
            bool replace = old.GetComponent<CheckSelf>()?.replace ?? true;
            _laid.Remove(old);
            CavePool.Leave(old);
            var again = PlaceNext();
            var check = again?.GetComponent<CheckSelf>();
            if (check != null) check.replace = replace;
        }
    }

    /// <summary>How many of each piece of a theme can be in view at once (five pieces are laid, of two kinds).</summary>
    private const int PiecesAtOnce = 4;

    /// <summary>
    /// Makes pieces of every theme, and each theme's gate, switched off in the running cave's spares, ready as a
    /// laid one is: laying them in play, and turning to a new theme, then makes nothing.
    /// </summary>
    public void FillSpares()
    {
        var pool = CavePool.Current;
        if (pool == null) return;
        var made = new List<GameObject>();
        foreach (var theme in bg)
            if (theme != null)
                foreach (var t in theme)
                    if (t != null)
                        for (int i = 0; i < PiecesAtOnce; i++) made.Add(Ready(CavePool.TakeOrMake(t, null), gate: false));
        if (bgTransition.Count > 0 && bgTransition[0] != null)
            foreach (var t in bgTransition[0])
                if (t != null) made.Add(Ready(CavePool.TakeOrMake(t, null), gate: true));
        foreach (var piece in made) CavePool.Leave(piece);
    }

    private GameObject Ready(GameObject piece, bool gate)
    {
        if (piece.GetComponent<CheckSelf>() == null) piece.AddComponent<CheckSelf>().system = this;
        if (gate && piece.GetComponent<SwitchTheme>() == null) piece.AddComponent<SwitchTheme>();
        return piece;
    }

    /// <summary>Places the next background piece of the current theme.</summary>
    public void AddOne() => PlaceNext();

    /// <summary>Places the next background piece and returns it (null when the theme has none).</summary>
    public GameObject PlaceNext()
    {
        if (_zoneChange is { } change && nextStart.X >= change.x - PieceWidth / 2f) return LayGate(replace: true);
        if (currentTheme < 0 || currentTheme >= bg.Count || bg[currentTheme] == null || bg[currentTheme].Count == 0)
        {
            Log.Error("BGSystem: theme " + currentTheme + " has no background pieces");
            nextStart.X += 30f;
            return null;
        }
        var list = bg[currentTheme];
        // A piece the run has kept from behind the camera is laid again.
        var piece = CavePool.TakeOrMake(list[Rng.Range(0, list.Count)], null);
        piece.transform.localScale = new Vector3(3f, 3f, 1f);
        piece.transform.position = nextStart;
        (piece.GetComponent<CheckSelf>() ?? piece.AddComponent<CheckSelf>()).system = this;
        Keep(piece);
        nextStart.X += PieceWidth;
        return piece;
    }

    /// <summary>Lays the gate of the waiting zone change; in a rolling slot it replaces itself like the piece it stands for.</summary>
    private GameObject LayGate(bool replace)
    {
        var (theme, x) = _zoneChange.Value;
        _zoneChange = null;
        currentTheme = theme;
        var gate = Gate(theme);
        if (gate == null) return replace ? PlaceNext() : null;
        gate.GetComponent<CheckSelf>().replace = replace;
        gate.GetComponent<SwitchTheme>().at = x;
        nextStart.X += PieceWidth;
        return gate;
    }

    /// <summary>The piece that leads into <paramref name="theme"/>, at the next slot, switching the far backdrop as the camera passes it.</summary>
    private GameObject Gate(int theme)
    {
        if (bgTransition.Count == 0 || bgTransition[0] == null || theme >= bgTransition[0].Count || bgTransition[0][theme] == null) return null;
        var piece = CavePool.TakeOrMake(bgTransition[0][theme], null);
        piece.transform.localScale = new Vector3(3f, 3f, 1f);
        piece.transform.position = nextStart;
        var check = piece.GetComponent<CheckSelf>() ?? piece.AddComponent<CheckSelf>();
        check.system = this;
        check.replace = false;
        var sw = piece.GetComponent<SwitchTheme>() ?? piece.AddComponent<SwitchTheme>();
        sw.sprite = theme < sprite.Count ? sprite[theme] : null;
        sw.render = farRenderer;
        Keep(piece);
        return piece;
    }

    private void Keep(GameObject piece)
    {
        if (_laid.Count > 32) _laid.RemoveAll(p => p == null || p.IsDestroyed);
        _laid.Add(piece);
    }

    /// <summary>A piece gone behind the camera (kept for a later slot) is no longer one of those laid.</summary>
    private void Gone(GameObject piece) => _laid.Remove(piece);

    /// <summary>Changes the theme; placements after the first eleven also lay the piece that leads into it.</summary>
    public void transition(int t, int alternative, int count)
    {
        // While a zone change waits for its gate, the new zone's theme is settled there.
        if (_zoneChange is { } change)
        {
            if (t >= 0 && t < bg.Count) _zoneChange = (t, change.x);
            return;
        }
        if (t == currentTheme) t = alternative;
        if (t == currentTheme || t > bg.Count - 1 || t < 0) return;
        currentTheme = t;
        if (count > 11) Gate(t);
        nextStart.X += PieceWidth;
    }
}
