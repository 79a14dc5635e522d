/*
 * Follows a stored text that cannot be read whole. Data.Load flags and logs it but leaves it in
 * Prefs; only new progress replaces it, after the old text has been copied to a free backup key.
 * Whatever could still be read stays in the live record.
 */
namespace Pondora.Game.Tests.SaveData;

public class DamagedSaveTests
{
    /// <summary>
    /// The rows are a text cut short, a text that is no JSON, a JSON null that parses but holds no
    /// record, and valid JSON whose item pair x_y is not numeric.
    /// </summary>
    [Theory]
    [InlineData("userData", "{\"coins\":12,")]
    [InlineData("duckData", "not json at all")]
    [InlineData("userData", "null")]
    [InlineData("itemData", "{\"gadget\":\"1_2,x_y\"}")]
    public void A_damaged_record_is_logged_and_left_in_the_store_while_nothing_changes(string key, string damaged)
    {
        using var t = new SaveTestWorld();
        Prefs.SetString(key, damaged);
        Data.Load();
        Assert.True(Data.IsDamaged(key));
        Assert.Contains(t.LogLines, l => l.StartsWith("error:") && l.Contains(key));

        // A deposit of nothing is no progress, so neither it nor the save may replace the text or
        // make a backup.
        Bank.Deposit(0, 0, 0);
        Data.Save();
        Assert.Equal(damaged, Prefs.GetString(key));
        Assert.False(Prefs.HasKey(key + ".damaged"));
    }

    [Fact]
    public void New_progress_over_a_damaged_record_is_saved_after_backing_the_old_text_up()
    {
        using var t = new SaveTestWorld();
        Prefs.SetString("userData", "{\"coins\":12,");
        // The first backup key is already taken, so the new backup must go to userData.damaged.2.
        Prefs.SetString("userData.damaged", "an older backup");
        Data.Load();

        Bank.Deposit(100, 0, 0);

        Assert.Equal("an older backup", Prefs.GetString("userData.damaged"));
        Assert.Equal("{\"coins\":12,", Prefs.GetString("userData.damaged.2"));
        // The 12 coins that could still be read are the player's; the deposit comes on top.
        Assert.Contains("\"coins\":112", Prefs.GetString("userData"));
        Assert.False(Data.IsDamaged("userData"));
    }

    [Fact]
    public void A_damaged_item_record_does_not_replace_the_house_flags()
    {
        using var t = new SaveTestWorld();
        Prefs.SetString("@HouseShop", new string('o', 1000));
        Prefs.SetString("itemData", "{\"houseShop\":\"xxx\",\"hat\":\"1_1,oops\"}");
        Data.Load();
        // The three flags in the damaged record must not overwrite the 1000 stored ones, though
        // the readable pair 1_1 is still used.
        Assert.Equal(new string('o', 1000), Prefs.GetString("@HouseShop"));
        Assert.Equal(1, Data.itemData.hat[1]);
    }
}
