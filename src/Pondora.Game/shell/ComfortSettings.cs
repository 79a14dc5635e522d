/// <summary>
/// The comfort switch of the settings overlay. With calm effects on, a hit's white flash is much
/// fainter and the camera barely shakes, for players who find sudden flashes or screen motion
/// unpleasant. The switch is read from the stored settings each time, so a change made in the
/// overlay in the middle of a run applies to the very next hit.
/// </summary>
public static class ComfortSettings
{
    public const string Key = "comfortEffects";

    /// <summary>How much of a white flash stays with calm effects on.</summary>
    public const float FlashScale = 0.25f;

    /// <summary>How much of a camera shake stays with calm effects on: a small nudge that still tells of the hit.</summary>
    public const float ShakeScale = 0.15f;

    /// <summary>Whether calm effects are on; a fresh install has them off.</summary>
    public static bool calmEffects
    {
        get => Prefs.GetInt(Key, 0) == 1;
        set
        {
            Prefs.SetInt(Key, value ? 1 : 0);
            Prefs.Save();
        }
    }

    /// <summary>A flash's opacity as the player has asked to see it.</summary>
    public static float Flash(float alpha) => calmEffects ? alpha * FlashScale : alpha;

    /// <summary>A camera shake's size (or one step of it) as the player has asked to feel it.</summary>
    public static float Shake(float amount) => calmEffects ? amount * ShakeScale : amount;
}
