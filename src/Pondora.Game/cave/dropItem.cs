/// <summary>
/// One weighted item a chest can drop: a shop category ("shirt", "hat", "eye", "hair", "pet"),
/// a house decoration type ("exterior.", "interior." or "surrounding." and a name), or "none".
/// </summary>
public sealed class dropItem
{
    public string type = "none";
    public int rate;
    /// <summary>The item ids that can be given, separated by ",".</summary>
    public string UnlockAccessList = "";
    public string houseIconPath = "";
    /// <summary>One picture per id of <see cref="UnlockAccessList"/>, in the same order.</summary>
    public List<Sprite> icon = new();
    /// <summary>The entry's weight range, derived: [start, end].</summary>
    public int start, end;

    public dropItem() { }

    public dropItem(string type, int rate, string unlockAccessList)
    {
        this.type = type;
        this.rate = rate;
        UnlockAccessList = unlockAccessList;
    }

    /// <summary>The ids of <see cref="UnlockAccessList"/>, trimmed; empty entries are skipped.</summary>
    public string[] Ids() =>
        (UnlockAccessList ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
