/// <summary>
/// The stored form holds only finite numbers. A float that overflowed in play (experience added
/// without end, a division by zero) is brought back to the nearest finite value before a save, and
/// the log names the field, so that the save still happens and the run is banked.
/// </summary>
public static partial class Data
{
    private static void RepairNonFiniteNumbers()
    {
        var u = userData;
        u.bestDistance = Finite(u.bestDistance, "userData.bestDistance");
        u.titleExp = Finite(u.titleExp, "userData.titleExp");
        u.legacyTitleExp = Finite(u.legacyTitleExp, "userData.legacyTitleExp");
        u.arcadeExp = Finite(u.arcadeExp, "userData.arcadeExp");
        FiniteList(u.challenges, "userData.challenges");
        FiniteList(u.legacyChallenges, "userData.legacyChallenges");
        var d = duckData;
        d.bodycolor = FiniteColor(d.bodycolor, "duckData.bodycolor");
        d.eyecolor = FiniteColor(d.eyecolor, "duckData.eyecolor");
        d.texturecolor = FiniteColor(d.texturecolor, "duckData.texturecolor");
    }

    private static float Finite(float value, string field)
    {
        if (float.IsFinite(value)) return value;
        float repaired = FiniteFloatJsonConverter.Finite(value);
        Log.Error(field + " was " + value + " before a save; saved as " + repaired);
        return repaired;
    }

    private static void FiniteList(List<float> list, string field)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++) list[i] = Finite(list[i], field + "[" + i + "]");
    }

    private static Color FiniteColor(Color c, string field) =>
        new(Finite(c.r, field + ".r"), Finite(c.g, field + ".g"), Finite(c.b, field + ".b"), Finite(c.a, field + ".a"));
}
