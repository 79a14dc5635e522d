/// <summary>
/// One prize table of the prize machine, for the eggs of one type ("normal" or "super"). Each entry
/// has a kind ("key", "gem", "coin" or "nothing"), a weight and a quantity; the draw picks an entry
/// with a chance of its weight over the total.
/// </summary>
public class EggPrize : Behaviour
{
    public const string Nothing = "nothing";

    /// <summary>The prize kind of each entry; a kind other than "nothing" also names the object that flies in.</summary>
    public List<string> type = new();
    /// <summary>Per entry: x = weight, y = quantity won.</summary>
    public List<Vector2> ChanceAndQuantity = new();
    /// <summary>Per entry: the half-open weight range [x, y), computed by <see cref="max"/>.</summary>
    public List<Vector2> simple = new();
    /// <summary>The sum of all weights, computed by <see cref="max"/>.</summary>
    public float maxsimple;
    /// <summary>The egg type this table serves.</summary>
    public string stringindex = "normal";

    public override void Start() => max();

    /// <summary>Recomputes the weight ranges: each entry's range starts where the previous one ended.</summary>
    public void max()
    {
        maxsimple = 0f;
        simple.Clear();
        foreach (var entry in ChanceAndQuantity)
        {
            float start = maxsimple;
            maxsimple += entry.X;
            simple.Add(new Vector2(start, maxsimple));
        }
    }

    /// <summary>
    /// The entry a sample falls in; −1 draws the sample uniformly from [0, total − 1]. The first entry
    /// whose range holds the sample wins; 0 when none does (or the table is empty).
    /// </summary>
    public int getPrizeIndex(float sample = -1f)
    {
        if (sample == -1f) sample = Rng.Range(0f, maxsimple - 1f);
        for (int i = 0; i < simple.Count; i++)
            if (simple[i].X <= sample && sample < simple[i].Y) return i;
        return 0;
    }

    /// <summary>The kind of an entry, "nothing" for an index outside the table.</summary>
    public string KindAt(int i) => i >= 0 && i < type.Count ? type[i] : Nothing;

    /// <summary>The quantity of an entry, rounded to an integer as it is paid.</summary>
    public int QuantityAt(int i) => i >= 0 && i < ChanceAndQuantity.Count ? Mathf.RoundToInt(ChanceAndQuantity[i].Y) : 0;

    /// <summary>Fills the table from rows of (kind, weight, quantity).</summary>
    public EggPrize Set(params (string kind, float weight, float quantity)[] rows)
    {
        type.Clear();
        ChanceAndQuantity.Clear();
        foreach (var r in rows)
        {
            type.Add(r.kind);
            ChanceAndQuantity.Add(new Vector2(r.weight, r.quantity));
        }
        max();
        return this;
    }
}
