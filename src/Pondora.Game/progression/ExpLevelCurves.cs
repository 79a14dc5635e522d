/// <summary>
/// The two level curves the game ships with. Both start the player at level 1 (a shift of one)
/// and keep the first levels quick, so a new player levels up in the first runs or games, while
/// each later level takes noticeably longer.
///
/// Duck level: a cave run earns about 400 experience a second before gadgets, so a two-minute
/// run brings roughly 48,000. Level 2 comes after about 20 seconds of running, level 10 after a
/// few runs, level 50 after about 40 runs and level 100 (the cap without the Limit Breaker) after
/// about 200 runs. The curve goes on to level 200 for the Limit Breaker.
///
/// IQ level: a minigame scores a few dozen to a few hundred points, doubled into arcade experience.
/// Level 2 comes after one game, level 10 after about eight, level 50 after a couple of hundred
/// and level 100, the top, is a long-term goal.
/// </summary>
public static class ExpLevelCurves
{
    public const int DuckMaxLevel = 200;
    public const int IQMaxLevel = 100;
    public const string IQExpKey = "temporary.iqExp";

    /// <summary>Experience needed to go from curve position n to n + 1 (level n + 1 to n + 2).</summary>
    public static double DuckLevelSize(int n) => 8_000 + 180 * Math.Pow(n, 1.6);

    public static double IQLevelSize(int n) => 60 + 6 * Math.Pow(n, 1.5);

    public static ExpLevelCurve Duck() => Build(DuckMaxLevel, DuckLevelSize);

    public static ExpLevelCurve IQ() => Build(IQMaxLevel, IQLevelSize);

    /// <summary>
    /// One key per level, so every level starts exactly at its listed experience; the tangents are
    /// the neighbouring slopes, which keeps the pieces between keys rising.
    /// </summary>
    private static ExpLevelCurve Build(int maxLevel, Func<int, double> levelSize)
    {
        // Positions 0 .. maxLevel: with a shift of one, position p is level p + 1, and the highest
        // level a curve gives is its last position (maxLevel - 1 + 1).
        var values = new double[maxLevel + 1];
        for (int p = 1; p <= maxLevel; p++) values[p] = Math.Round(values[p - 1] + levelSize(p - 1));
        var curve = new ExpLevelCurve();
        for (int p = 0; p <= maxLevel; p++)
        {
            double before = p > 0 ? values[p] - values[p - 1] : values[1] - values[0];
            double after = p < maxLevel ? values[p + 1] - values[p] : before;
            curve.AddKey(new ExpLevelCurve.Key(p, (float)values[p], (float)before, (float)after));
        }
        return curve;
    }
}
