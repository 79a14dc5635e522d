/*
 * Checks how Bank moves coins, gems and keys in Data.userData and how SaveMangement keeps its own
 * counters in Prefs. Each test opens a SaveTestWorld first, then makes the calls and reads the
 * balances back, partly from memory and partly from the text stored under userData.
 */
namespace Pondora.Game.Tests.SaveData;

public class BankTests
{
    [Theory]
    [InlineData(5, 5, true, 0)]
    [InlineData(4, 5, false, 4)]
    [InlineData(0, 0, true, 0)]
    public void Withdrawing_gems(int gems, int amount, bool ok, int left)
    {
        using var t = new SaveTestWorld();
        Data.userData.gems = gems;
        Assert.Equal(ok, Bank.Withdraw(Bank.CurrencyList.gem, amount));
        Assert.Equal(left, Data.userData.gems);
        // Only a granted withdrawal writes the record: 4 gems against 5 leaves no userData key,
        // while 0 out of 0 is granted and saved.
        Assert.Equal(ok, Prefs.HasKey("userData"));
    }

    [Fact]
    public void Keys_and_unknown_kinds()
    {
        using var t = new SaveTestWorld();
        Bank.Deposit(0, 0, 3);
        Assert.Equal(3f, Bank.Balance(Bank.CurrencyList.key));
        Assert.True(Bank.Withdraw(Bank.CurrencyList.key, 3));
        Assert.False(Bank.Withdraw(Bank.CurrencyList.key, 1));
        // An amount of 0 is within any balance, so this refusal can come only from the unknown
        // kind.
        Assert.False(Bank.Withdraw((Bank.CurrencyList)7, 0));
        Assert.Equal(0f, Bank.Balance((Bank.CurrencyList)7));
    }

    /// <summary>
    /// In the first row 500,000,000 + 2,000,000,000 is past int.MaxValue (2,147,483,647), so the
    /// sum must stop at the cap instead of wrapping negative.
    /// </summary>
    [Theory]
    [InlineData(500_000_000, 2_000_000_000, 2_100_000_000)]
    [InlineData(2_100_000_000, int.MaxValue, 2_100_000_000)]
    [InlineData(-40, 0, 40)]
    [InlineData(2_147_000_000, 0, 2_100_000_000)]
    public void Deposits_stay_within_the_cap_and_never_go_negative(int coins, int deposit, int expected)
    {
        using var t = new SaveTestWorld();
        Data.userData.coins = coins;
        Data.userData.gems = coins;
        Bank.Deposit(deposit, deposit, 0);
        Assert.Equal(expected, Data.userData.coins);
        Assert.Equal(expected, Data.userData.gems);
        Assert.Contains("\"coins\":" + expected, Prefs.GetString("userData"));
    }

    [Fact]
    public void The_old_coin_counter_and_area_keys()
    {
        using var t = new SaveTestWorld();
        SaveMangement.WithdrawCoin(10);
        Assert.False(Prefs.HasKey("myCoin"));
        // Taking 10 from 4 ends at 0, not at -6.
        SaveMangement.DepositCoin(4);
        SaveMangement.WithdrawCoin(10);
        Assert.Equal(0, SaveMangement.BalnaceCoin());

        SaveMangement.SaveAreaLevelUnlock(3, 5);
        SaveMangement.SaveAreaLevelUnlock(3, 2);
        Assert.Equal(5, Prefs.GetInt("Unlock_Area_3"));
        SaveMangement.SaveAreaLevelUnlock(3, 6);
        Assert.Equal(6, Prefs.GetInt("Unlock_Area_3"));
    }
}
