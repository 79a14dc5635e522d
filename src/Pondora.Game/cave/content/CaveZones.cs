/// <summary>
/// The authored zones of the cave. Each zone is split into three stages in the zone list, so
/// that the continue price (one gem per stage reached) rises gently. Each zone owns three
/// background themes in its own look, and a stage draws only from its zone's themes, so the
/// background always matches the floor.
/// </summary>
public static class CaveZones
{
    public sealed record Zone(string name, float begins, float[] stages);

    public static readonly Zone[] All =
    {
        new("mossy", 0f, new[] { 0f, 250f, 500f }),
        new("ember", 800f, new[] { 800f, 1050f, 1300f }),
        new("crystal", 1650f, new[] { 1650f, 1900f, 2150f }),
        new("jungle", 2500f, new[] { 2500f, 2750f, 3000f }),
        new("frost", 3400f, new[] { 3400f, 3700f, 4000f }),
    };

    public const int ThemesPerZone = 3;

    /// <summary>The zone list of the ground system: three stages per zone, named after the zone.</summary>
    public static List<GroundSystem.VUKLevel> LevelList()
    {
        var list = new List<GroundSystem.VUKLevel>();
        foreach (var z in All)
            foreach (var s in z.stages) list.Add(new GroundSystem.VUKLevel(z.name, s));
        return list;
    }

    /// <summary>Per stage, the exclusive upper bound of the themes: the end of the stage's own zone's themes.</summary>
    public static List<int> BGStyle()
    {
        var list = new List<int>();
        for (int z = 0; z < All.Length; z++)
            for (int s = 0; s < All[z].stages.Length; s++) list.Add((z + 1) * ThemesPerZone);
        return list;
    }

    /// <summary>Per stage, the first theme of the stage's own zone: the background keeps to the look of the floor.</summary>
    public static List<int> BGStyleFirst()
    {
        var list = new List<int>();
        for (int z = 0; z < All.Length; z++)
            for (int s = 0; s < All[z].stages.Length; s++) list.Add(z * ThemesPerZone);
        return list;
    }

    public static int IndexOf(string zone)
    {
        for (int i = 0; i < All.Length; i++)
            if (All[i].name == zone) return i;
        return 0;
    }

    /// <summary>The zone's name by theme index (three themes per zone).</summary>
    public static string ZoneOfTheme(int theme) => All[Math.Clamp(theme / ThemesPerZone, 0, All.Length - 1)].name;
}
