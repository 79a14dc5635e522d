namespace Pondora.Game.Tests.Soak;

/// <summary>
/// How long the soak plays. By default a few seeded runs of each kind, so the suite stays quick;
/// PONDORA_SOAK_RUNS raises the number of runs of each kind (for example 500 for an hour of game time)
/// and PONDORA_SOAK_SEED moves the first seed, so a long soak can be split across machines.
/// </summary>
public static class SoakRuns
{
    public static int Runs(int quick) =>
        int.TryParse(Environment.GetEnvironmentVariable("PONDORA_SOAK_RUNS"), out int n) && n > 0 ? n : quick;

    public static int FirstSeed =>
        int.TryParse(Environment.GetEnvironmentVariable("PONDORA_SOAK_SEED"), out int s) ? s : 1;

    /// <summary>The seeds of one soak: <paramref name="quick"/> of them by default.</summary>
    public static IEnumerable<int> Seeds(int quick) => Enumerable.Range(FirstSeed, Runs(quick));
}
