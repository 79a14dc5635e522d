/*
 * Exercises the challenge system through its static entry points and reads results back from the
 * saved progress list, the popup list, the group maps, the report text and the preferences. A slot
 * holds progress from 0 upward, -2 once the goal is reached and the reward is unclaimed, and -1
 * once Finish has claimed it. Challenges sharing a description template form a group, worked
 * through one at a time. Most tests start from FreshSave; the last two build their own world, and
 * the catalogue test needs none.
 */
using Pondora.Game.Tests.SaveData;

namespace Pondora.Game.Tests.Progression;

public class ChallengeTests
{
    /// <summary>
    /// Order matters: the world comes first, then the save is loaded into it, then init derives the
    /// groups from that save. The caller owns the returned world and disposes it with using.
    /// </summary>
    private static SaveTestWorld FreshSave()
    {
        var t = new SaveTestWorld();
        Data.Load();
        Challenges.init();
        return t;
    }

    /// <summary>
    /// Challenge ids start at 1 and list positions at 0, so id 40 reads index 39; id 0 has no slot
    /// and would throw here.
    /// </summary>
    private static float P(int id) => Data.userData.challenges[id - 1];

    [Fact]
    public void Twenty_jumps_reach_the_first_jump_challenge_and_lock_the_rest_until_claimed()
    {
        using var t = FreshSave();
        for (int i = 0; i < 20; i++) Challenges.UpdateProgress("Jump {0} times", 1);

        Assert.Equal(-2f, P(40));
        Assert.Equal(new[] { 40 }, Challenges.popupwillshow);
        Assert.Equal("true", Prefs.GetString("waitchallenge"));

        // Challenge 40 is reached but unclaimed, so a 21st jump is dropped instead of counting
        // towards 41.
        Challenges.UpdateProgress("Jump {0} times", 1);
        Assert.Equal(0f, P(41));

        Challenges.Finish(40);
        // The group maps are read after init runs again, once the claim has turned slot 40 into
        // -1.
        Challenges.init();
        Assert.Equal(41, Challenges.groupActive["Jump {0} times"]);
        Assert.Equal(41, Challenges.groupDisplay["Jump {0} times"]);
    }

    [Fact]
    public void A_surplus_is_not_carried_to_the_next_challenge()
    {
        using var t = FreshSave();
        // The goal of challenge 2 is 1500, so 500 coins are left over; slot 3 must stay at 0.
        Challenges.UpdateProgress("Collect {0} coins in one run", 2000);
        Assert.Equal(-2f, P(2));
        Assert.Equal(0f, P(3));
    }

    [Fact]
    public void Reports_to_unknown_or_reached_groups_change_nothing_but_the_report()
    {
        using var t = FreshSave();
        Challenges.UpdateProgress("Open {0} chests in one run", 1);
        // ToArray takes a copy; comparing the live list with itself would pass whatever changed.
        var before = Data.userData.challenges.ToArray();
        Challenges.report = "stale";

        Challenges.UpdateProgress("Open {0} chests in one run", 1);
        Challenges.UpdateProgress("Swim {0} laps", 5);
        Challenges.SetProgress("Get {0} rare from treasure chest", 5);

        Assert.Equal(before, Data.userData.challenges);
        Assert.NotEqual("stale", Challenges.report);
        Assert.Contains("0040. Jump 20 times0\n", Challenges.report);
    }

    [Fact]
    public void Run_end_resets_only_in_one_run_challenges_in_progress()
    {
        using var t = FreshSave();
        Challenges.UpdateProgress("Collect {0} coins in one run", 900);
        Challenges.UpdateProgress("Collect {0} coins", 900);
        Challenges.UpdateProgress("Get the first treasure chest", 1);
        Challenges.resetEXP();

        // 900 of 1500 is unfinished and per run, so it drops to 0. Challenge 12 accumulates across
        // runs and keeps its 900, and 169 keeps its -2.
        Assert.Equal(0f, P(2));
        Assert.Equal(900f, P(12));
        Assert.Equal(-2f, P(169));
        Assert.Contains(t.LogLines, l => l == "Collect {0} coins in one run: reset");
    }

    [Fact]
    public void Depth_is_set_not_added()
    {
        using var t = FreshSave();
        Challenges.SetProgress("Reach {0}m", 800);
        Challenges.resetEXP();
        Challenges.SetProgress("Reach {0}m", 300);
        // 800 was below the goal, or the slot would be locked at -2. The later 300 replaces it,
        // giving neither 1100 nor the larger 800.
        Assert.Equal(300f, P(55));
        Challenges.SetProgress("Reach {0}m", 1200);
        Assert.Equal(-2f, P(55));
    }

    [Fact]
    public void A_fully_claimed_chain_shows_its_last_member_and_has_no_active_challenge()
    {
        using var t = FreshSave();
        // The ids jump from 21 to 161 because a chain follows preID links, not consecutive
        // numbers.
        foreach (int id in new[] { 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 161, 162 }) Challenges.Finish(id);
        Challenges.init();
        Assert.Equal(162, Challenges.groupDisplay["Collect {0} coins"]);
        Assert.False(Challenges.groupActive.ContainsKey("Collect {0} coins"));
    }

    [Fact]
    public void Popups_wait_on_a_stack_newest_first_and_a_test_queue_does_not_mark()
    {
        using var t = FreshSave();
        Challenges.UpdateProgress("Use a Jetpack", 1);
        Challenges.UpdateProgress("Open {0} chests in one run", 1);
        // The newest popup sits at the end of the list, which is the top of the stack.
        Assert.Equal(new[] { 236, 45 }, Challenges.popupwillshow);

        // 45 is already waiting, so queuing it again leaves the count at 2. Passing true queues 3
        // without writing -2 to its slot.
        Challenges.wait(45, false);
        Assert.Equal(2, Challenges.popupwillshow.Count);
        Challenges.wait(3, true);
        Assert.Equal(3, Challenges.popupwillshow[^1]);
        Assert.Equal(0f, P(3));
    }

    [Fact]
    public void Warning_check_marks_the_town_only_when_something_waits()
    {
        using var t = FreshSave();
        Challenges.WarningCheck();
        Assert.False(Prefs.HasKey("waitchallenge"));
        // Index 99 is challenge 100. Writing -2 directly avoids UpdateProgress, which sets the
        // preference itself and would hide what WarningCheck does.
        Data.userData.challenges[99] = -2;
        Challenges.WarningCheck();
        Assert.Equal("true", Prefs.GetString("waitchallenge"));
    }

    [Fact]
    public void Progress_accessors_guard_finished_challenges_and_id_zero()
    {
        using var t = FreshSave();
        Assert.Equal(-1f, Challenges.getExp(0));
        Challenges.Finish(5);
        Challenges.addExp(5, 10);
        Challenges.setExp(5, 10);
        Challenges.setExp(0, 10);
        // Finish stores -1 even without progress, and neither adding nor setting may reopen the
        // slot.
        Assert.Equal(-1f, P(5));
        Challenges.addExp(6, 2.5f);
        Assert.Equal(2.5f, Challenges.getExp(6));
    }

    [Fact]
    public void The_catalogue_has_its_236_entries_chains_rewards_and_titles()
    {
        var all = ChallengeCatalogue.Build();
        Assert.Equal(Enumerable.Range(1, 236), all.Select(c => c.ID));
        var byId = all.ToDictionary(c => c.ID);

        Assert.Equal("Collect 1500 coins in one run", byId[2].FormattedDesc);
        Assert.Equal((15_000f, 50_000, 297), (byId[11].needEXP, byId[11].coinreward, byId[11].name));
        Assert.Equal((21, 440_000f, 33_000), (byId[161].preID, byId[161].needEXP, byId[161].coinreward));
        Assert.Equal(161, byId[162].preID);
        Assert.Equal((31, 1_800f, 18_000, 449), (byId[163].preID, byId[163].needEXP, byId[163].coinreward, byId[163].name));
        Assert.Equal((64, 13_200f), (byId[164].preID, byId[164].needEXP));
        Assert.Equal((0, 12_000f, 27_000, "Run {0}m with Kong King suit"), (byId[188].preID, byId[193].needEXP, byId[193].coinreward, byId[188].desc));
        Assert.Equal((0, 200f, 60_000, 320), (byId[34].preID, byId[34].needEXP, byId[34].coinreward, byId[34].name));
        Assert.Equal((true, 5_000, 572), (byId[236].deadReset, byId[236].coinreward, byId[236].name));
        Assert.Equal((159, 166, 167), (byId[166].preID, byId[167].preID, byId[168].preID));
        Assert.True(byId[70].deadReset);
        Assert.False(byId[75].deadReset);

        int active = all.Count(c => c.needEXP > 0);
        // Together with the next check, equal counts mean that entries with a goal have a title
        // and entries without one have neither title nor reward.
        Assert.Equal(active, all.Count(c => c.name > 0));
        Assert.All(all.Where(c => c.needEXP == 0), c => Assert.Equal((0, 0), (c.name, c.coinreward)));
        // The range covers 287 to 572. The union stays at 286 distinct numbers only if no title
        // falls outside it; unused or repeated titles would not show.
        Assert.Equal(286, all.Where(c => c.name > 0).Select(c => c.name).Concat(Enumerable.Range(287, 286)).Distinct().Count());
    }

    [Fact]
    public void The_challenge_title_table_names_the_same_titles_as_the_catalogue()
    {
        using var t = new SaveTestWorld();
        var table = RecordTable.Parse(Resources.LoadText("NewTitleFromChallenge"));
        Assert.Equal(236, table.Count);
        // Titles are compared as text, so an entry without a title must appear in the table as
        // "0".
        foreach (var c in ChallengeCatalogue.Build())
            Assert.Equal(c.name.ToString(), table[c.ID.ToString()]["titlereward"]);
    }

    [Fact]
    public void Init_gives_progress_slots_to_a_record_that_was_never_loaded()
    {
        using var t = new SaveTestWorld();
        Challenges.init();
        Assert.Equal(236, Data.userData.challenges.Count);
        Assert.Equal(24, Challenges.groupActive.Count);
        // Nothing is claimed yet, so each group displays its active challenge; the maps differ
        // once a chain is fully claimed.
        Assert.Equal(Challenges.groupActive, Challenges.groupDisplay);
    }
}
