/// <summary>The town's building notifications; until they are installed nothing is recomputed.</summary>
public interface IBuildingNotifications
{
    /// <summary>Recomputes which buildings show a mark for new items.</summary>
    void Recompute() { }

    /// <summary>The state of an item's notification key ("5_5_12"): 0 seen, 1 new, 2 locked; 0 when unknown.</summary>
    int GetNoti(string key) => 0;

    /// <summary>The player has looked at the item: its key becomes seen, and the states are stored.</summary>
    void WatchNoti(string key) { }

    /// <summary>An item was given: its key becomes new (stored with the next <see cref="WatchNoti"/>).</summary>
    void MarkNew(string key) { }
}
