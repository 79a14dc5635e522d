/// <summary>
/// The fixed catalogue of 236 challenges. Active chains pay coins and name a title; inactive
/// entries (goal 0) keep their ids and progress slots but are never shown and never receive progress.
/// </summary>
public static class ChallengeCatalogue
{
    /// <summary>
    /// Highest id as well as the number of entries: Build sizes its table from it and demands an
    /// entry for each id from 1 up to it, so raising it without defining the new ids makes Build
    /// throw.
    /// </summary>
    public const int Count = 236;

    /// <summary>All entries in ascending id order.</summary>
    public static List<Challenge> Build()
    {
        // Indexed directly by id, hence one extra slot: index 0 stays empty because preID 0 means
        // "no predecessor". Chains may then be declared in any order and still come out sorted.
        var byId = new Challenge[Count + 1];

        // The text has no {0}, so the goal is not displayed, but it must still be above 0 because
        // 0 marks an inactive entry.
        Chain(byId, Ids(1), "Beat the game", false, new[] { 1 }, new[] { 500_000 });
        // Ten ids, goals 1,500 to 15,000 and rewards 5,000 to 50,000. The true flag sets
        // deadReset, so progress has to reach the goal within a single run.
        Chain(byId, Range(2, 11), "Collect {0} coins in one run", true, Steps(1_500, 10), Steps(5_000, 10));
        // Later ids continue a chain by being appended: 161 takes 21 as its predecessor. Goals go
        // 20,000 to 200,000 in even steps, then jump to 440,000 and 480,000, which is why the last
        // two are written out.
        Chain(byId, Range(12, 21).Concat(Ids(161, 162)).ToArray(), "Collect {0} coins", false,
            Steps(20_000, 10).Concat(new[] { 440_000, 480_000 }).ToArray(),
            Steps(3_000, 10).Concat(new[] { 33_000, 36_000 }).ToArray());
        Chain(byId, Range(22, 26), "Fly for {0} seconds in one run", true, Steps(60, 5), Steps(5_000, 5));
        Chain(byId, Range(27, 31).Concat(Ids(163)).ToArray(), "Fly for {0} seconds", false,
            Steps(300, 5).Concat(new[] { 1_800 }).ToArray(), Steps(3_000, 5).Concat(new[] { 18_000 }).ToArray());
        Chain(byId, Ids(34), "Get hit {0} times without dying", false, new[] { 200 }, new[] { 60_000 });
        Chain(byId, Range(40, 44), "Jump {0} times", false, Steps(20, 5), Steps(3_000, 5));
        Chain(byId, Range(45, 49), "Open {0} chests in one run", true, Steps(1, 5), Steps(5_000, 5));
        Chain(byId, Range(50, 54), "Open {0} chests", false, Steps(10, 5), Steps(15_000, 5));
        // Ids 164 and 165 follow 64. The written-out values keep the same steps as the first ten:
        // 12,000 is followed by 13,200 and 14,400.
        Chain(byId, Range(55, 64).Concat(Ids(164, 165)).ToArray(), "Reach {0}m", false,
            Steps(1_200, 10).Concat(new[] { 13_200, 14_400 }).ToArray(),
            Steps(5_000, 10).Concat(new[] { 55_000, 60_000 }).ToArray());
        Chain(byId, Ids(160), "Straighten up and fly right!", true, new[] { 1 }, new[] { 1_000 });
        Chain(byId, Ids(169), "Get the first treasure chest", true, new[] { 1 }, new[] { 1_000 });
        Chain(byId, Range(170, 175), "Knock {0} competitors", false, Steps(20, 6), Steps(3_000, 6));
        Chain(byId, Range(176, 181), "Knock {0} competitors in one run", true, Steps(6, 6), Steps(5_000, 6));
        Chain(byId, Range(182, 187), "Run {0}m without hitting competitors", true, Steps(500, 6), Steps(7_500, 6));
        Chain(byId, Range(188, 193), "Run {0}m with Kong King suit", false, Steps(2_000, 6), Steps(4_500, 6));
        Chain(byId, Range(194, 199), "Run {0}m with Fire Bird suit", false, Steps(2_000, 6), Steps(4_500, 6));
        Chain(byId, Range(200, 205), "Run {0}m with Golem suit", false, Steps(2_000, 6), Steps(4_500, 6));
        Chain(byId, Range(206, 211), "Run {0}m with Wind Rider suit", false, Steps(2_000, 6), Steps(4_500, 6));
        Chain(byId, Range(212, 217), "Collect {0} Keys", false, Steps(20, 6), Steps(3_000, 6));
        Chain(byId, Range(218, 223), "Collect {0} Keys in one run", true, Steps(3, 6), Steps(5_000, 6));
        Chain(byId, Range(224, 229), "Run on the ground for {0}m", false, Steps(1_000, 6), Steps(5_000, 6));
        Chain(byId, Range(230, 235), "Sell {0} keys", false, Steps(20, 6), Steps(5_000, 6));
        Chain(byId, Ids(236), "Use a Jetpack", true, new[] { 1 }, new[] { 5_000 });

        // Inactive entries: planned challenges that never went live. They keep their slots so that
        // stored progress lists line up with the ids.
        Inactive(byId, Ids(32), "Get 4 types of charm from treasure chest", false);
        Inactive(byId, Ids(33), "Get {0} items from treasure chest", false);
        Inactive(byId, Range(35, 39), "Get {0} rare from treasure chest", false);
        Inactive(byId, Range(65, 74), "Regenerate {0} point of fuel in one run", true);
        Inactive(byId, Range(75, 79), "Regenerate {0} point of fuel", false);
        Inactive(byId, Range(80, 84), "Regenerate {0} point of health in one run", true);
        Inactive(byId, Range(85, 89), "Regenerate {0} point of health", false);
        Inactive(byId, Range(90, 94), "Run for {0}m without pressing left button", false);
        Inactive(byId, Range(95, 99), "Run for {0}m without taking any damage", false);
        Inactive(byId, Range(100, 104), "Take {0} damage from cannon in one run", true);
        Inactive(byId, Range(105, 109), "Take {0} damage from cannon", false);
        Inactive(byId, Range(110, 114), "Take {0} damage from fire in one run", true);
        Inactive(byId, Range(115, 119), "Take {0} damage from fire", false);
        Inactive(byId, Range(120, 124), "Take {0} damage from poison in one run", true);
        Inactive(byId, Range(125, 129), "Take {0} damage from poison", false);
        Inactive(byId, Range(130, 134), "Take {0} damage from rock in one run", true);
        Inactive(byId, Range(135, 139), "Take {0} damage from rock", false);
        Inactive(byId, Range(140, 144), "Take {0} damage from spike in one run", true);
        Inactive(byId, Range(145, 149), "Take {0} damage from spike", false);
        Inactive(byId, Range(150, 154), "Take {0} damage in one run, without dying", true);
        Inactive(byId, Range(155, 159), "Take {0} damage", false);
        // Continues the group above, whose description it shares: 166 requires 159, 167 requires
        // 166 and 168 requires 167. The inactive entries before it have no predecessor.
        Inactive(byId, Range(166, 168), "Take {0} damage", false, chained: true, firstPre: 159);

        var list = new List<Challenge>(Count);
        for (int id = 1; id <= Count; id++)
        {
            // Catches an id that no Chain or Inactive call covers. A gap would shift every later
            // entry away from its position in the list.
            if (byId[id] == null) throw new InvalidOperationException("challenge " + id + " is missing from the catalogue");
            // Id 1 lands at index 0, so an entry's list index is its id minus 1.
            list.Add(byId[id]);
        }
        return list;
    }

    /// <summary>Title number a challenge names: the title list keeps two blocks for them.</summary>
    public static int TitleNumber(int id) => id <= 168 ? id + 286 : id + 336;

    /// <summary>
    /// Adds one active entry per id; the three arrays are read in parallel, so position i gives the
    /// id, goal and reward of the same step.
    /// </summary>
    private static void Chain(Challenge[] byId, int[] ids, string desc, bool reset, int[] goals, int[] rewards)
    {
        // Checked before anything is stored. Surplus goals or rewards would otherwise be dropped
        // silently, and missing ones would fail with a less telling index error.
        if (goals.Length != ids.Length || rewards.Length != ids.Length)
            throw new InvalidOperationException("chain \"" + desc + "\" has mismatched goals or rewards");
        for (int i = 0; i < ids.Length; i++)
        {
            // The predecessor is the previous id in the array, not id - 1, so the order of ids
            // decides the order of claiming.
            int pre = i == 0 ? 0 : ids[i - 1];
            // TitleNumber changes its offset after 168: id 168 gets title 454, id 169 gets 505.
            Put(byId, new Challenge(ids[i], TitleNumber(ids[i]), desc, pre, goals[i], reset, rewards[i]));
        }
    }

    /// <summary>
    /// Adds entries with title, goal and reward all 0. Unless chained is set they stand alone and
    /// firstPre is ignored.
    /// </summary>
    private static void Inactive(Challenge[] byId, int[] ids, string desc, bool reset, bool chained = false, int firstPre = 0)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            int pre = chained ? (i == 0 ? firstPre : ids[i - 1]) : 0;
            Put(byId, new Challenge(ids[i], 0, desc, pre, 0, reset, 0));
        }
    }

    private static void Put(Challenge[] byId, Challenge c)
    {
        // Overlapping ranges stop the build here instead of the later entry replacing the earlier
        // one.
        if (byId[c.ID] != null) throw new InvalidOperationException("challenge " + c.ID + " is defined twice");
        byId[c.ID] = c;
    }

    private static int[] Ids(params int[] ids) => ids;

    /// <summary>
    /// Both ends are included: Range(2, 11) yields ten ids, so it needs Steps with a count of 10.
    /// </summary>
    private static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();

    /// <summary>first, 2 × first, ... (count values).</summary>
    private static int[] Steps(int first, int count) => Enumerable.Range(1, count).Select(i => first * i).ToArray();
}
