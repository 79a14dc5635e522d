/// <summary>
/// The gadget catalogue as a cave run reads it: the per-level values of a gadget's table entry, the
/// level in force and the behaviour of the run's skills. Until the catalogue is installed every value
/// is missing, levels are the save's own, and an owned skill does nothing.
/// </summary>
public interface IGadgetCatalogue
{
    /// <summary>A field of the gadget's table entry at a level; null when the table has none.</summary>
    float? Value(int gadgetId, int level, string field) => null;

    /// <summary>The level in force for a gadget; null to use the level the save records.</summary>
    int? Level(int gadgetId) => null;

    /// <summary>An owned skill's effect at its level (bubble barrier, tiny wings, second wind, time is money).</summary>
    float SkillEffect(int gadgetId, int level) => 0f;

    /// <summary>Plays an owned skill's animation.</summary>
    void SkillAnimation(int gadgetId, int level) { }
}
