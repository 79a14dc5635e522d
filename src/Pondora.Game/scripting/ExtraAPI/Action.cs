namespace ExtraAPI;

/// <summary>A marker with no data and no behaviour; choreographies tag objects with it.</summary>
public class Action : Component
{
}
