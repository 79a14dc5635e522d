using System.Globalization;

namespace Shop;

/// <summary>Which tier a pet is in at a level, read from the pet upgrade table's "tierN" attributes as the pet panel reads them.</summary>
public static class PetTiers
{
    // The attribute names "tier1", "tier2", ... made once: cards and the chosen pet ask for tiers every frame.
    private static readonly string[] TierFields = Enumerable.Range(0, 16).Select(t => "tier" + t.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The attribute naming the highest level of tier <paramref name="t"/>: "tier" and the number.</summary>
    public static string TierField(int t) => t >= 0 && t < TierFields.Length ? TierFields[t] : "tier" + t.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first tier whose highest level is at or above <paramref name="level"/>; the last tier above them all; 1 without tiers.</summary>
    public static int TierOf(int id, int level, ShopTable upgrades)
    {
        var attributes = upgrades.attributes.GetValueOrDefault(id.ToString(CultureInfo.InvariantCulture));
        if (attributes == null) return 1;
        int tier = 1;
        for (int t = 1; t < attributes.Count; t++)
        {
            if (!int.TryParse(attributes.GetValueOrDefault(TierField(t)), NumberStyles.None, CultureInfo.InvariantCulture, out int top)) break;
            tier = t;
            if (top >= level) break;
        }
        return tier;
    }
}
