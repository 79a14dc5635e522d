namespace Pondora.Game.Tests.SaveData;

/// <summary>
/// A stored record damaged in one member keeps every other member; a member whose name was damaged is
/// matched back to its field, so its value survives the next save; whatever cannot be matched is kept
/// aside with the record's stored text. The player is told once.
/// </summary>
public class PartlyDamagedRecordTests
{
    public static TheoryData<string, string, Func<bool>> Damaged() => new()
    {
        // key, stored text, what must have been read from it
        { "duckData", "{\"name\":\"Bob\",\"hair\":2,\"pht\":3}", () => Data.duckData.pet == 3 && Data.duckData.name == "Bob" },
        { "userData", "{\"coins\":40,\"|challenges\":[1,2]}", () => Data.userData.challenges[1] == 2f && Data.userData.coins == 40 },
        { "userData", "{\"coins\":1200,\"gems\":\"many\",\"bestDistance\":4321}", () => Data.userData.coins == 1200 && Data.userData.bestDistance == 4321f },
        { "userData", "{\"coins\":1200,\"gems\":7,\"ke", () => Data.userData.coins == 1200 && Data.userData.gems == 7 },
        { "duckData", "{\"name\":\"Bob\",\"bodycolor\":{\"r\":1e39,\"g\":0,\"b\":0,\"a\":1},\"eye\":4}", () => Data.duckData.eye == 4 && Data.duckData.name == "Bob" },
        { "duckData", "{\"name\":\"Bob\",\"zzz\":3}", () => Data.duckData.name == "Bob" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Every_member_that_can_be_read_is_kept_and_the_stored_text_goes_aside_before_new_progress(string key, string text, Func<bool> read)
    {
        using var t = new SaveTestWorld();
        Prefs.SetString(key, text);
        Data.Load();

        Assert.True(read(), $"{text} was not read as far as it can be");
        Assert.True(Data.IsDamaged(key));
        Assert.Contains(t.LogLines, l => l.StartsWith("error:") && l.Contains(key));

        // New progress: what was read is saved with it, and the stored text is kept aside first.
        Data.userData.keys += 1;
        Data.duckData.hat = 2;
        Data.Save();
        Assert.Equal(text, Prefs.GetString(key + ".damaged"));
        Data.Load();
        Assert.True(read(), "what was read did not survive the save");
        Assert.False(Data.IsDamaged(key));
    }

    [Fact]
    public void The_player_is_told_once_in_plain_words_however_often_the_save_loads()
    {
        using var t = new SaveTestWorld();
        Prefs.SetString("userData", "{\"coins\":1200,\"gems\":\"many\"}");
        Data.Load();
        Data.Load();

        var notice = Assert.Single(Data.TakeSaveNotices());
        Assert.Contains("your coins, gems and progress could not be read", notice);
        Assert.Contains("everything else in it was kept", notice);
        Data.Load();
        Assert.Empty(Data.TakeSaveNotices());
    }

    [Theory]
    [InlineData("pht", "pet", true)]
    [InlineData("|challenges", "challenges", true)]
    [InlineData("challenge", "challenges", true)]
    [InlineData("hiar", "hair", false)]
    [InlineData("pet", "pet", false)]
    public void A_name_one_letter_away_is_matched(string damaged, string field, bool matched) =>
        Assert.Equal(matched, RecordSalvage.OneEditApart(damaged, field));
}
