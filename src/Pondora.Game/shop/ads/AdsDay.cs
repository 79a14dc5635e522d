using System.Globalization;

namespace MyInApp;

/// <summary>
/// The day of the advert counters, from the world's clock (never the machine's directly, so replays
/// see the same dates). A day is stored as its midnight in one fixed text form, whatever the
/// machine's language.
/// </summary>
public static class AdsDay
{
    private const string Format = "yyyy-MM-dd'T'00:00:00";

    public static DateTime Today => Time.now.Date;

    public static string Text(DateTime day) => day.Date.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>A stored day; false for a text that is no day.</summary>
    public static bool TryParse(string text, out DateTime day)
    {
        // The counters are brought to today on every step, and reading a date costs an allocation; the
        // store hands back the same text until the day is written again, so the last two read are kept.
        if (text != null)
        {
            var m = _memory;
            if (ReferenceEquals(text, m.text0)) { day = m.day0; return true; }
            if (ReferenceEquals(text, m.text1)) { day = m.day1; return true; }
        }
        if (!DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out day)) return false;
        var r = _memory;
        r.text1 = r.text0; r.day1 = r.day0;
        r.text0 = text; r.day0 = day;
        return true;
    }

    /// <summary>The last two days read from the store, and the days last said to be out of order.</summary>
    private sealed class Memory
    {
        public string text0, text1;
        public DateTime day0, day1, warnedDay, warnedToday;
    }

    private static Memory _memory = new();

    /// <summary>A new world reads its days afresh and says again what it finds.</summary>
    public static void ResetStatics()
    {
        _memory = new Memory();
    }

    /// <summary>
    /// Brings one counter to today: a new day starts it at 0. A clock set back to an earlier day keeps
    /// the later day and its count, so turning the clock back and forth never gives extra adverts. A
    /// stored day that cannot be read is logged and replaced by today, with the count kept.
    /// </summary>
    public static int Bring(string dateKey, string countKey)
    {
        var today = Today;
        if (!Prefs.HasKey(dateKey))
        {
            Prefs.SetString(dateKey, Text(today));
            Prefs.SetInt(countKey, 0);
        }
        else if (!TryParse(Prefs.GetString(dateKey), out var stored))
        {
            Log.Error($"adverts: the day \"{Prefs.GetString(dateKey)}\" of {dateKey} cannot be read; counting from today");
            Prefs.SetString(dateKey, Text(today));
        }
        else if (stored < today)
        {
            Prefs.SetString(dateKey, Text(today));
            Prefs.SetInt(countKey, 0);
        }
        else if (stored > today && (stored != _memory.warnedDay || today != _memory.warnedToday))
        {
            // Said once for a given pair of days, not on every step the counters are brought up to date.
            _memory.warnedDay = stored;
            _memory.warnedToday = today;
            Log.Info($"adverts: the clock is before the counted day {Text(stored)}; the count of that day stands");
        }
        return Prefs.GetInt(countKey, 0);
    }
}
