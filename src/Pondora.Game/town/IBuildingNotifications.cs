/// <summary>The town's building notifications; until they are installed nothing is recomputed.</summary>
public interface IBuildingNotifications
{
    /// <summary>Recomputes which buildings show a mark for new items.</summary>
    void Recompute() { }
}
