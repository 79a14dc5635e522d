/// <summary>
/// The music and effects volumes the player sets with the settings overlay's sliders, 0 to 1, kept in the
/// stored settings beside the on/off switches. The music player and every effect scale their own volumes
/// by these, so a change is heard at once. A missing or damaged value counts as full volume.
/// </summary>
public static class SoundVolume
{
    public const string MusicKey = "bgmVolume";
    public const string EffectsKey = "sfxVolume";

    public static float music
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    public static float effects
    {
        get => Read(EffectsKey);
        set => Write(EffectsKey, value);
    }

    private static float Read(string key)
    {
        float v = Prefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Mathf.Clamp01(v) : 1f;
    }

    private static void Write(string key, float value)
    {
        Prefs.SetFloat(key, float.IsFinite(value) ? Mathf.Clamp01(value) : 1f);
        Prefs.Save();
    }
}
