/*
 * Checks how experience turns into levels, how that experience is stored and read back, and how
 * the two shipped curves are paced. NewLevel builds a component with a storage key, and the tests
 * set its fields before calling calculate, which fills in the level and progress values they read.
 * Each test first opens its own SaveTestWorld, whose frames are stepped by hand where a delayed
 * read matters.
 */
using Pondora.Game.Tests.SaveData;

namespace Pondora.Game.Tests.Progression;

public class ExpLevelTests
{
    private static ExpLevel NewLevel(string key = "temporary.duckExp") =>
        new GameObject("level").AddComponent<ExpLevelProbe>().With(key);

    /// <summary>
    /// Levels here are 20,000 experience long and stop at 499: 9,999,999 / 20,000 is just under
    /// 500, and 10,000,000 or more still gives 499.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(19_999f, 0)]
    [InlineData(20_001f, 1)]
    [InlineData(9_999_999f, 499)]
    [InlineData(10_000_000f, 499)]
    [InlineData(50_000_000f, 499)]
    public void Default_curve_levels(float exp, int level)
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        l.Exp = exp;
        l.calculate();
        Assert.Equal(level, l.Level);
        // ExpAdd was not set, so the values after the gain must equal the current ones.
        Assert.Equal(level, l.LevelAfterAdd);
        Assert.Equal(0, l.LevelWillUpAfterAdd);
        Assert.Equal(l.progressPercent, l.AfterProgressPercent, 3);
        if (exp == 0f) Assert.Equal(0f, l.progressPercent);
    }

    [Fact]
    public void A_gain_over_two_boundaries_counts_two_level_ups()
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        // 30,000 lies halfway through level 1, which spans 20,000 to 40,000. Adding 35,000 gives
        // 65,000, a quarter into level 3, which spans 60,000 to 80,000.
        l.Exp = 30_000;
        l.ExpAdd = 35_000;
        l.calculate();
        Assert.Equal(1, l.Level);
        Assert.Equal(50f, l.progressPercent, 3);
        Assert.Equal(3, l.LevelAfterAdd);
        Assert.Equal(2, l.LevelWillUpAfterAdd);
        Assert.Equal(25f, l.AfterProgressPercent, 3);
        Assert.Equal(20_000f, l.ThisLevelSize, 1);
        Assert.Equal(10_000f, l.NextLevelRequire, 1);
    }

    [Fact]
    public void Shift_moves_level_numbers_not_experience()
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        // The shift is added to the level and taken off again in GetExp, so level 4 starts at 0
        // experience and 20,001 gives 1 + 4 = 5.
        l.shiftLevel = 4;
        Assert.Equal(4, l.GetLevel(0));
        Assert.Equal(0f, l.GetExp(4));
        Assert.Equal(5, l.GetLevel(20_001));
    }

    [Fact]
    public void Without_a_key_nothing_is_stored_and_the_copy_reads_as_minus_one()
    {
        using var t = new SaveTestWorld();
        var l = NewLevel("");
        bool written = false;
        // Subscribed before the first save, so a write by either call or in the 20 frames after
        // them would be noticed.
        t.Store.Changed += () => written = true;
        l.Exp = 5;
        l.saveExpToPlayerPerf();
        l.addExpToPlayerPerf(3);
        t.World.RunFrames(20);
        Assert.Equal(-1f, l.UpdateExp());
        Assert.False(written);
    }

    [Fact]
    public void The_stored_copy_is_read_back_after_a_short_delay()
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        t.World.Step();
        l.Exp = 100;
        l.ExpAdd = 50_000;
        l.calculate();
        l.addExpToPlayerPerf();
        // The gain goes to the store first; Exp keeps 100 until the delayed read, which has
        // happened within 12 frames.
        Assert.Equal(100f, l.Exp);
        t.World.RunFrames(12);
        Assert.Equal(50_100f, l.Exp);
        Assert.Equal(50_100f, l.DataExp);
        // 50,100 / 20,000 is 2.5, hence level 2.
        Assert.Equal(2f, l.DataLevel);
    }

    [Theory]
    [InlineData(true, 200)]
    [InlineData(false, 100)]
    public void Shipped_curves_start_at_level_one_and_slow_down(bool duck, int maxLevel)
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        if (duck) l.ConfigureAsDuckLevel(); else l.ConfigureAsIQLevel();

        Assert.Equal(1, l.GetLevel(0));
        // Huge input is clamped to the top level instead of overflowing.
        Assert.Equal(maxLevel, l.GetLevel(float.MaxValue));
        Assert.Equal(maxLevel, l.graphMaxLevel);
        Assert.Equal(maxLevel, l.GetLevel(l.graphMaxExp));
        Assert.Equal(maxLevel - 1, l.GetLevel(l.GetExp(maxLevel - 1)));

        float previous = 0;
        for (int level = 1; level < maxLevel; level++)
        {
            float size = l.GetExp(level + 1) - l.GetExp(level);
            Assert.True(size > previous, $"level {level} is not longer than the one before");
            Assert.Equal(level, l.GetLevel(l.GetExp(level)));
            // One hundredth of a level before the next boundary must still be this level, a margin
            // wide enough to keep float rounding out of the check.
            Assert.Equal(level, l.GetLevel(l.GetExp(level + 1) - size / 100));
            previous = size;
        }
    }

    [Fact]
    public void Duck_levels_pace_against_the_run_income()
    {
        using var t = new SaveTestWorld();
        var l = NewLevel();
        l.ConfigureAsDuckLevel();
        const float perRun = 48_000; // two minutes at 400 experience a second
        // Dividing by 400 a second gives seconds: level 2 must cost 10 to 40 seconds, which is
        // 4,000 to 16,000 experience.
        Assert.InRange(l.GetExp(2) / 400f, 10f, 40f);
        Assert.InRange(l.GetExp(10) / perRun, 1f, 4f);
        Assert.InRange(l.GetExp(100) / perRun, 150f, 300f);
    }

    /// <summary>An instance whose key is set before its first frame.</summary>
    private sealed class ExpLevelProbe : ExpLevel
    {
        /// <summary>
        /// Must be called before the world steps, and returns the instance so that NewLevel stays
        /// one expression.
        /// </summary>
        public ExpLevel With(string key)
        {
            playerPrefsExp = key;
            return this;
        }
    }
}
