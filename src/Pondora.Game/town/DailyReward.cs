using System.Globalization;

/// <summary>
/// The daily reward: coins or a gem by the day of the week, once a local day. The day it was last taken is
/// stored under "diaryreward" as a plain date (year-month-day, the same in every language). A day counts
/// as new only when it is later than the stored one, so setting the clock back, or flying to a time zone
/// behind, never gives a second reward for a day already taken; every later day gives one, so no day is lost.
/// A stored date that cannot be read is treated as never taken and logged.
/// </summary>
public static class DailyReward
{
    public const string Key = "diaryreward";
    public const int Coins = 9000, Gems = 1;
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>A day's reward: index 0 (Sunday) or odd gives coins; 2, 4 and 6 give a gem.</summary>
    public static (int coins, int gems) RewardFor(int dayIndex) =>
        dayIndex == 0 || dayIndex % 2 == 1 ? (Coins, 0) : (0, Gems);

    public static int TodayIndex(DateTime now) => (int)now.DayOfWeek;

    /// <summary>The day the reward was last taken, or null when never (or unreadable).</summary>
    public static DateTime? LastTaken()
    {
        if (!Prefs.HasKey(Key)) return null;
        string text = Prefs.GetString(Key);
        if (DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return d.Date;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out d)) return d.Date;
        Log.Warn("daily reward: the stored day \"" + text + "\" cannot be read; today's reward is offered");
        return null;
    }

    /// <summary>Whether today's reward is still to take.</summary>
    public static bool Available(DateTime now) => LastTaken() is not { } last || now.Date > last;

    /// <summary>Takes today's reward when it is due; returns what was paid (nothing when already taken).</summary>
    public static (int coins, int gems) Take(DateTime now)
    {
        if (!Available(now)) return (0, 0);
        var reward = RewardFor(TodayIndex(now));
        Bank.Deposit(reward.coins, reward.gems, 0);
        Prefs.SetString(Key, now.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
        Prefs.Save();
        Trace.Write("town daily " + reward.coins + " coins " + reward.gems + " gems");
        return reward;
    }
}
