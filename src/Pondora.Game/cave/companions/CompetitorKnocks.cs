using System.Globalization;

/// <summary>
/// The competitors' part of the run: it counts the ducks knocked in this run, advances the knock challenges
/// and remembers the depth of the last knock, from which "Run {0}m without hitting competitors" counts.
/// </summary>
public sealed class CompetitorKnocks : ICaveRunPart
{
    public int knockedThisRun;
    public float lastHitDepth;

    public static CompetitorKnocks Of(CaveControl run) => run?.parts.OfType<CompetitorKnocks>().FirstOrDefault();

    public float? LastCompetitorHit => lastHitDepth;

    public void OnRunStart(CaveControl cave)
    {
        knockedThisRun = 0;
        lastHitDepth = 0f;
    }

    public void Knocked(CaveControl run)
    {
        knockedThisRun++;
        lastHitDepth = run?.deepi ?? 0f;
        Challenges.UpdateProgress("Knock {0} competitors", 1f);
        Challenges.UpdateProgress("Knock {0} competitors in one run", 1f);
        Trace.Write("cave competitor knocked " + knockedThisRun.ToString(CultureInfo.InvariantCulture)
            + " depth " + ((int)lastHitDepth).ToString(CultureInfo.InvariantCulture));
    }
}
