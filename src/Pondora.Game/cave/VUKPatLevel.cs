/// <summary>
/// One zone of a pattern set: the weighted segment choices of that zone. It sits on a child named
/// "zone (n)" of the pattern set object; the ground system fills its derived fields.
/// </summary>
public sealed class VUKPatLevel : Behaviour
{
    /// <summary>The zone's name, matched against <see cref="VUKVariable.currentLevel"/>.</summary>
    public string level = "";
    public List<GroundSystem.VUKPatLevelRate> beingRate = new();
    /// <summary>The sum of the weights, filled by <see cref="GroundSystem.changePatSet"/>.</summary>
    public float sample;
}
