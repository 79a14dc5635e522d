/*
 * Feeds Data.Load one stored text per case, each with a single bad field, then deposits, saves and
 * loads again to show that the damage is noticed and then replaced by a good record. A separate
 * test goes the other way and puts infinities and NaN into the live records before a save.
 * BadFields supplies the cases as pairs of a Prefs key and a JSON text.
 */
namespace Pondora.Game.Tests.SaveData;

/// <summary>
/// Every field of the three stored records, given a value of the wrong type or a number out of its
/// range: the load must treat the record as damaged (the text kept, the error logged, the game on the
/// record it had), and saving must keep working, so a run can still be banked afterwards.
/// </summary>
public class DamagedFieldTests
{
    public static TheoryData<string, string> BadFields()
    {
        var data = new TheoryData<string, string>();
        string[] userInts = { "coins", "gems", "keys", "duckLV", "iqLV", "titleSelect", "hour", "minute", "second", "day", "month", "year" };
        foreach (var f in userInts)
        {
            // Doubled braces in an interpolated string give single ones, so for coins this is
            // {"coins":"many"}. The next two rows are valid JSON numbers that an int cannot hold.
            data.Add("userData", $"{{\"{f}\":\"many\"}}");
            data.Add("userData", $"{{\"{f}\":1e39}}");
            data.Add("userData", $"{{\"{f}\":99999999999}}");
        }
        foreach (var f in new[] { "bestDistance", "titleExp", "legacyTitleExp", "arcadeExp" })
        {
            // 99999999999 is no bad value here because a float can hold it; 1e39 of either sign is
            // past the float limit of about 3.4e38.
            data.Add("userData", $"{{\"{f}\":\"far\"}}");
            data.Add("userData", $"{{\"{f}\":1e39}}");
            data.Add("userData", $"{{\"{f}\":-1e39}}");
        }
        foreach (var f in new[] { "challenges", "legacyChallenges" })
        {
            data.Add("userData", $"{{\"{f}\":\"none\"}}");
            // The bad number stands between two good ones, so checking just the ends of the list
            // would miss it.
            data.Add("userData", $"{{\"{f}\":[1,1e39,2]}}");
        }
        data.Add("duckData", "{\"name\":5}");
        foreach (var f in new[] { "hair", "eye", "texture", "hat", "costume", "backpack", "pet" })
        {
            data.Add("duckData", $"{{\"{f}\":\"big\"}}");
            data.Add("duckData", $"{{\"{f}\":1e39}}");
        }
        foreach (var f in new[] { "bodycolor", "eyecolor", "texturecolor" })
        {
            // A colour can fail as a whole, through a component of the wrong type, or through a
            // component that overflows a float.
            data.Add("duckData", $"{{\"{f}\":\"red\"}}");
            data.Add("duckData", $"{{\"{f}\":{{\"r\":\"x\",\"g\":0,\"b\":0,\"a\":1}}}}");
            data.Add("duckData", $"{{\"{f}\":{{\"r\":1e39,\"g\":0,\"b\":0,\"a\":1}}}}");
        }
        data.Add("duckData", "{\"nowCreate\":\"yes\"}");
        foreach (var f in new[] { "gadget", "hat", "costume", "backpack", "convenienceStore", "pet" })
        {
            data.Add("itemData", $"{{\"{f}\":12}}");
            // The maps are stored as texts of id_count pairs, so this row has the right JSON type
            // and fails only when the count is parsed as an int.
            data.Add("itemData", $"{{\"{f}\":\"1_99999999999\"}}");
        }
        data.Add("itemData", "{\"houseShop\":[1]}");
        return data;
    }

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_field_of_the_wrong_type_or_range_marks_its_record_damaged_and_saving_goes_on(string key, string text)
    {
        using var t = new SaveTestWorld();
        Prefs.SetString(key, text);
        Data.Load();

        Assert.True(Data.IsDamaged(key), $"{key} {text} was taken as a good record");
        Assert.Contains(t.LogLines, l => l.StartsWith("error:") && l.Contains(key));
        Assert.All(Data.userData.challenges, v => Assert.True(float.IsFinite(v)));

        // New progress is saved, and the damaged text is set aside first.
        Bank.Deposit(7, 0, 0);
        // The deposit and these two changes touch all three records, so whichever one was damaged
        // has new progress to store.
        Data.duckData.hair = 2;
        Data.itemData.hat[1] = 1;
        Data.Save();
        Assert.Equal(text, Prefs.GetString(key + ".damaged"));
        Data.Load();
        Assert.False(Data.IsDamaged(key));
        // No bad row holds a readable coin count, so the balance started at 0 and is exactly the
        // deposit.
        Assert.Equal(7, Data.userData.coins);
        Assert.Equal(2, Data.duckData.hair);
        Assert.Equal(1, Data.itemData.hat[1]);
    }

    [Fact]
    public void A_number_beyond_the_float_range_reached_in_play_does_not_stop_the_save()
    {
        using var t = new SaveTestWorld();
        Data.Load();
        // JSON has no number for infinity or NaN, so the save must put finite values in their
        // place: a huge one for infinity and 0 for NaN, as checked below.
        Data.userData.titleExp = float.PositiveInfinity;
        Data.userData.bestDistance = float.NaN;
        Data.duckData.bodycolor = new Color(float.NegativeInfinity, 1, 1, 1);

        Bank.Deposit(40, 0, 0);

        Data.Load();
        Assert.Equal(40, Data.userData.coins);
        Assert.False(Data.IsDamaged("userData"));
        Assert.False(Data.IsDamaged("duckData"));
        Assert.True(float.IsFinite(Data.userData.titleExp) && Data.userData.titleExp > 1e38f);
        Assert.Equal(0f, Data.userData.bestDistance);
        Assert.Contains(t.LogLines, l => l.StartsWith("error:") && l.Contains("titleExp"));
    }
}
