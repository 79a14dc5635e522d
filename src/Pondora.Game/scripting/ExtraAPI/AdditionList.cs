namespace ExtraAPI;

/// <summary>The commands a way-point runs, in order.</summary>
public sealed class AdditionList
{
    public Addition[] List = Array.Empty<Addition>();
}
