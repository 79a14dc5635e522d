using System.Globalization;
using System.Text;

/// <summary>
/// The challenge catalogue and its progress. The game reports progress by group name (the
/// description text, e.g. "Jump {0} times"); the group's active challenge takes it. Progress lives
/// in <c>Data.userData.challenges</c>: a value of 0 or more is progress, −2 reached and waiting to
/// be claimed, −1 claimed.
/// </summary>
public static partial class Challenges
{
    public const float Reached = -2f;
    public const float Claimed = -1f;
    public const string WaitKey = "waitchallenge";
    public const string IconPath = "icon_challenge/icon_challenge_";

    public static Dictionary<int, Challenge> challenge = new();
    public static Dictionary<string, List<int>> group = new();
    public static Dictionary<string, int> groupActive = new();
    public static Dictionary<string, int> groupDisplay = new();
    /// <summary>
    /// The diagnostic summary of the active challenges. A run reports progress several times every
    /// physics step, so reports only mark the summary stale and it is written out when it is read.
    /// </summary>
    public static string report
    {
        get
        {
            if (_reportStale) displayProgress();
            return _report;
        }
        set
        {
            _report = value ?? "";
            _reportStale = false;
        }
    }

    private static string _report = "";
    private static bool _reportStale;
    /// <summary>Challenges waiting for their "reached" popup; the most recent is shown first.</summary>
    public static List<int> popupwillshow = new();

    /// <summary>Rebuilds the catalogue and the group maps from the saved progress.</summary>
    public static void init()
    {
        EnsureProgressSlots();
        challenge.Clear();
        foreach (var c in ChallengeCatalogue.Build()) challenge.Add(c.ID, c);

        groupDisplay.Clear();
        groupActive.Clear();
        group.Clear();
        foreach (var c in challenge.Values)
        {
            if (!group.TryGetValue(c.desc, out var ids)) group[c.desc] = ids = new List<int>();
            ids.Add(c.ID);
            bool unlocked = getExp(c.preID) == Claimed && c.needEXP > 0;
            if (unlocked) groupDisplay[c.desc] = c.ID;
            if (unlocked && getExp(c.ID) >= 0) groupActive[c.desc] = c.ID;
        }
        displayProgress();
    }

    /// <summary>Adds to the progress of the group's active challenge.</summary>
    public static void UpdateProgress(string groupName, float amount) => Report(groupName, amount, add: true);

    /// <summary>Sets the progress of the group's active challenge.</summary>
    public static void SetProgress(string groupName, float value) => Report(groupName, value, add: false);

    /// <summary>Marks the town's challenge indicator when some challenge waits to be claimed.</summary>
    public static void WarningCheck()
    {
        var progress = Progress;
        if (progress == null) return;
        foreach (float p in progress)
        {
            if (p == Reached)
            {
                Prefs.SetString(WaitKey, "true");
                return;
            }
        }
    }

    /// <summary>End of a run: the "in one run" challenges in progress start again from 0.</summary>
    public static void resetEXP()
    {
        EnsureCatalogue();
        foreach (var c in challenge.Values)
        {
            if (c.deadReset && getExp(c.ID) > 0)
            {
                Log.Info(c.desc + ": reset");
                Progress[c.ID - 1] = 0f;
            }
        }
    }

    public static void Finish(int id)
    {
        if (!HasSlot(id)) return;
        Progress[id - 1] = Claimed;
    }

    /// <summary>Queues the popup of a reached challenge and marks it reached; with test set it only queues.</summary>
    public static void wait(int id, bool test)
    {
        if (!HasSlot(id)) return;
        if (Progress[id - 1] != Reached || test) popupwillshow.Add(id);
        if (!test) Progress[id - 1] = Reached;
    }

    /// <summary>Progress of a challenge; −1 (claimed) for id 0, so that "no predecessor" counts as claimed.</summary>
    public static float getExp(int id)
    {
        if (id < 1) return Claimed;
        if (!HasSlot(id)) return 0f;
        return Progress[id - 1];
    }

    /// <summary>Sets progress; reached and claimed challenges are never changed.</summary>
    public static void setExp(int id, float value)
    {
        if (id <= 0 || !HasSlot(id)) return;
        if (Progress[id - 1] >= 0) Progress[id - 1] = value;
    }

    /// <summary>Adds to progress; reached and claimed challenges are never changed.</summary>
    public static void addExp(int id, float amount)
    {
        if (id <= 0 || !HasSlot(id)) return;
        if (Progress[id - 1] >= 0) Progress[id - 1] += amount;
    }

    /// <summary>Rebuilds the diagnostic summary of the active challenges.</summary>
    public static void displayProgress()
    {
        var sb = new StringBuilder();
        foreach (var (_, id) in groupActive)
        {
            var c = challenge[id];
            sb.Append(id.ToString("0000", CultureInfo.InvariantCulture)).Append(". ")
                .Append(c.FormattedDesc).Append(Challenge.FormatNumber(getExp(id))).Append('\n');
        }
        _report = sb.ToString();
        _reportStale = false;
    }

    /// <summary>The description of a challenge with its goal filled in; empty for an unknown id.</summary>
    public static string FormattedDesc(int id)
    {
        EnsureCatalogue();
        return challenge.TryGetValue(id, out var c) ? c.FormattedDesc : "";
    }

    private static void Report(string groupName, float amount, bool add)
    {
        if (groupName != null && groupActive.TryGetValue(groupName, out int a))
        {
            if (add) addExp(a, amount);
            else setExp(a, amount);
            if (getExp(a) >= challenge[a].needEXP)
            {
                Prefs.SetString(WaitKey, "true");
                wait(a, false);
            }
        }
        _reportStale = true;
    }

    private static List<float> Progress => Data.userData.challenges;

    private static bool HasSlot(int id) => Progress != null && id >= 1 && id <= Progress.Count;

    private static void EnsureCatalogue()
    {
        if (challenge.Count == 0) foreach (var c in ChallengeCatalogue.Build()) challenge.Add(c.ID, c);
    }

    /// <summary>
    /// Every challenge id needs its progress slot; a record that was never loaded, or one stored by a
    /// shorter table, gets zeros for the missing slots.
    /// </summary>
    private static void EnsureProgressSlots()
    {
        Data.userData.challenges ??= new List<float>();
        while (Data.userData.challenges.Count < ChallengeCatalogue.Count) Data.userData.challenges.Add(0f);
    }
}
