/// <summary>
/// The chest's loot table: the chances and amounts of coins, keys and gems, and the weighted
/// item drops. The weight ranges are derived every frame so that a table changed by code is
/// always consistent when a chest is rolled.
/// </summary>
public partial class ChestPrize
{
    public float coinRate = 100f;
    public List<float> lootOfCoin = new() { 3000f, 6000f, 9000f };
    public float keyRate = 100f;
    public List<float> lootOfKey = new() { 4f, 5f, 6f };
    public float gemRate = 55f;
    public List<float> lootOfGem = new() { 1f, 2f };
    public List<dropItem> lootOfItem = new();
    public int sample;

    public override void Update() => Prepare();

    /// <summary>Derives each entry's weight range and the sum of the weights.</summary>
    public void Prepare()
    {
        int s = 0;
        foreach (var item in lootOfItem)
        {
            if (item == null) continue;
            item.start = s;
            s += item.rate;
            item.end = s - 1;
            item.houseIconPath = HouseIconPathOf(item.type);
        }
        sample = s;
    }

    public static string HouseIconPathOf(string type)
    {
        if (string.IsNullOrEmpty(type) || !type.Contains('.')) return "";
        return type[..type.IndexOf('.')] switch
        {
            "exterior" => "TownDecoration/HomeExterior/",
            "interior" => "TownDecoration/HomeInterior/",
            "surrounding" => "TownDecoration/Surrounding/",
            _ => "",
        };
    }

    /// <summary>Draws one item entry by weight; none when the table has no positive weight.</summary>
    public dropItem checkItemloot()
    {
        Prepare();
        if (sample <= 0)
        {
            Log.Error("ChestPrize: the item table has no positive weight; the chest gives no item");
            return null;
        }
        int r = Rng.Range(0, sample);
        foreach (var item in lootOfItem)
            if (item != null && item.start <= r && r <= item.end) return item;
        return null;
    }

    /// <summary>One entry of a loot list, uniformly; 0 for an empty list.</summary>
    public static float PickAmount(List<float> list) => list == null || list.Count == 0 ? 0f : list[Rng.Range(0, list.Count)];
}
