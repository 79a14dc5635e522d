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

    /// <summary>Places the next background piece of the current theme.</summary>
    public void AddOne() => PlaceNext();

    /// <summary>Places the next background piece and returns it (null when the theme has none).</summary>
    public GameObject PlaceNext()
    {
        if (currentTheme < 0 || currentTheme >= bg.Count || bg[currentTheme] == null || bg[currentTheme].Count == 0)
        {
            Log.Error("BGSystem: theme " + currentTheme + " has no background pieces");
            nextStart.X += 30f;
            return null;
        }
        var list = bg[currentTheme];
        var piece = list[Rng.Range(0, list.Count)].Instantiate();
        piece.transform.localScale = new Vector3(3f, 3f, 1f);
        piece.transform.position = nextStart;
        piece.AddComponent<CheckSelf>().system = this;
        nextStart.X += 30f;
        return piece;
    }

    /// <summary>Changes the theme; placements after the first eleven also lay the piece that leads into it.</summary>
    public void transition(int t, int alternative, int count)
    {
        if (t == currentTheme) t = alternative;
        if (t == currentTheme || t > bg.Count - 1 || t < 0) return;
        currentTheme = t;
        if (count > 11 && bgTransition.Count > 0 && bgTransition[0] != null && t < bgTransition[0].Count && bgTransition[0][t] != null)
        {
            var piece = bgTransition[0][t].Instantiate();
            piece.transform.localScale = new Vector3(3f, 3f, 1f);
            piece.transform.position = nextStart;
            var check = piece.AddComponent<CheckSelf>();
            check.system = this;
            check.replace = false;
            var sw = piece.AddComponent<SwitchTheme>();
            sw.sprite = t < sprite.Count ? sprite[t] : null;
            sw.render = farRenderer;
        }
        nextStart.X += 30f;
    }
}
