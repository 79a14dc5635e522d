namespace Pondora.Engine;

/// <summary>
/// A snapshot of a playing state. The normalised time keeps growing past 1: 2.3 means the third pass
/// of a looping state, or a non-looping state that has held its last frame for a while.
/// </summary>
public readonly struct AnimatorStateInfo
{
    public string name { get; init; }
    public float normalizedTime { get; init; }
    public float length { get; init; }
    public bool loop { get; init; }
    public float speed { get; init; }
    public string tag { get; init; }

    public string shortName => name;
    public int shortNameHash => Animator.StringToHash(name ?? "");
    public int fullPathHash => Animator.StringToHash("Base Layer." + name);
    public int nameHash => fullPathHash;

    /// <summary>Matches the state's name, with or without the "Base Layer." prefix.</summary>
    public bool IsName(string stateName) =>
        name != null && stateName != null && (stateName == name || IsBaseLayerName(stateName));

    private const string BaseLayer = "Base Layer.";

    // "Base Layer." and the name, compared in place: a duck asks whether it is running every frame it walks.
    private bool IsBaseLayerName(string stateName) =>
        stateName.Length == BaseLayer.Length + name.Length
        && stateName.StartsWith(BaseLayer, StringComparison.Ordinal)
        && string.CompareOrdinal(stateName, BaseLayer.Length, name, 0, name.Length) == 0;

    public bool IsTag(string t) => tag != null && tag == t;

    public override string ToString() => $"{name} @ {normalizedTime:0.###}";
}
