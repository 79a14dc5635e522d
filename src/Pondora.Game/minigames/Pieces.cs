namespace MinigameKQ;

/// <summary>
/// The games' per-frame look-ups done into lists each game keeps, so that a frame of play hands the collector
/// nothing: a group's children as they stand (a copy, so a loop may remove pieces as it goes), the pieces of a
/// kind under an object, and whether an animator already plays a state.
/// </summary>
public static class Pieces
{
    /// <summary>Fills <paramref name="into"/> with <paramref name="parent"/>'s children as they stand now and returns it.</summary>
    public static List<Transform> Children(Transform parent, List<Transform> into)
    {
        into.Clear();
        if (parent == null) return into;
        for (int i = 0; i < parent.childCount; i++) into.Add(parent.GetChild(i));
        return into;
    }

    /// <summary>The first live child of <paramref name="parent"/> named <paramref name="name"/> (<c>Find</c> of one name, without splitting a path).</summary>
    public static Transform Child(Transform parent, string name)
    {
        if (parent == null) return null;
        for (int i = 0; i < parent.childCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.gameObject.name == name && !c.IsDestroyed) return c;
        }
        return null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the <typeparamref name="T"/> of <paramref name="root"/> and of every object
    /// below it that is active in the hierarchy, depth first in the order of the children (as
    /// <c>GetComponentsInChildren</c> lists them; each of these pieces carries one such part), and returns it.
    /// </summary>
    public static List<T> InChildren<T>(GameObject root, List<T> into) where T : class
    {
        into.Clear();
        if (root != null) Collect(root, into);
        return into;
    }

    private static void Collect<T>(GameObject o, List<T> into) where T : class
    {
        if (!o.activeInHierarchy) return;
        var own = o.GetComponent<T>();
        if (own != null) into.Add(own);
        var t = o.transform;
        for (int i = 0; i < t.childCount; i++) Collect(t.GetChild(i).gameObject, into);
    }

    /// <summary>
    /// Whether the animator's base layer plays <paramref name="state"/>: <see cref="AnimatorStateInfo.IsName"/> without
    /// building the "Base Layer." name when the state is asked for by its short name.
    /// </summary>
    public static bool Plays(Animator animator, string state)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        if (state != null && !state.StartsWith("Base Layer.", StringComparison.Ordinal))
            return info.name != null && state == info.name;
        return info.IsName(state);
    }
}

/// <summary>
/// The texts of the whole numbers a game shows (scores, coins, levels, a charge in per cent), made once, the
/// first time the arcade asks, so that a changing figure takes its text from here instead of formatting a new
/// one on the frame it changes. Numbers beyond the table are formatted as before.
/// </summary>
public static class NumberTexts
{
    /// <summary>Far above any score or purse a run reaches.</summary>
    public const int Count = 5000;

    private static readonly string[] Plain = MakePlain(), Percents = MakePercents();

    private static string[] MakePlain()
    {
        var plain = new string[Count];
        for (int i = 0; i < Count; i++) plain[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return plain;
    }

    private static string[] MakePercents()
    {
        var percent = new string[101];
        for (int i = 0; i <= 100; i++) percent[i] = Plain[i] + "%";
        return percent;
    }

    /// <summary>Makes the tables now (the HUD calls it as a game opens, behind its fade).</summary>
    public static void Prepare() => GC.KeepAlive(Plain);

    public static string Of(int value) =>
        value >= 0 && value < Count ? Plain[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"42%".</summary>
    public static string Percent(int value) =>
        value >= 0 && value <= 100 ? Percents[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
