using System.Text.Json;

namespace Shop;

/// <summary>
/// Hands the skill price list (a JSON resource: "items", each with a "name" and a "price" list) to
/// the skill upgrade buttons under its container: each item goes to the child of that name.
/// </summary>
public class PriceSystem : Behaviour
{
    public const string DefaultList = "Shop/SkillPrice";

    public string priceList = DefaultList;
    /// <summary>Where the buttons are; this object when none is set.</summary>
    public GameObject container;
    /// <summary>When set, a malformed list stops with its error instead of being logged and skipped.</summary>
    public bool reportError;

    public sealed class PriceList
    {
        public List<Item> items { get; set; } = new();
    }

    public sealed class Item
    {
        public string name { get; set; } = "";
        public List<float> price { get; set; } = new();
    }

    public override void Awake()
    {
        Log.Info("PriceSystem Activeted");
        Apply();
    }

    public void Apply()
    {
        var list = Read(Resources.LoadText(priceList), priceList, reportError);
        var root = (container ?? gameObject).transform;
        foreach (var item in list.items)
        {
            var button = root.Find(item.name)?.GetComponent<SkillUpgradeSystem>();
            if (button != null) button.pricelevel = new List<float>(item.price);
        }
    }

    /// <summary>The list in a text; an empty list (and a log line naming it) when it is missing or malformed.</summary>
    public static PriceList Read(string json, string name, bool reportError = false)
    {
        if (json == null)
        {
            Log.Error($"skill price list \"{name}\" is missing");
            return new PriceList();
        }
        try
        {
            var list = JsonSerializer.Deserialize<PriceList>(json) ?? new PriceList();
            list.items = list.items?.Where(i => i != null).ToList() ?? new List<Item>();
            foreach (var item in list.items.Where(i => i.price == null || i.price.Any(p => !float.IsFinite(p) || p < 0)).ToList())
            {
                Log.Error($"skill price list \"{name}\", item \"{item.name}\": its prices are not all numbers of 0 or more; left out");
                list.items.Remove(item);
            }
            return list;
        }
        catch (JsonException e) when (!reportError)
        {
            Log.Error($"skill price list \"{name}\" is not valid JSON ({e.Message}); no prices are given");
            return new PriceList();
        }
    }
}
