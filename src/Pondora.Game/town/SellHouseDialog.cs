/// <summary>
/// The house broker's sale: the house costs <see cref="housecoin"/> gems. Buying it marks the house owned,
/// swaps the sale dialog for the house-sold one and saves; the street then opens to the left.
/// </summary>
public class SellHouseDialog : Behaviour
{
    /// <summary>The house's price in gems.</summary>
    public static int housecoin = 100;

    /// <summary>The sale dialog and the house-sold dialog this seller swaps.</summary>
    public GameObject sale, sold;

    public static bool canBuyHouse() => Bank.Balance(Bank.CurrencyList.gem) >= housecoin;

    /// <summary>Withdraws the gems; only when that succeeds is the house owned.</summary>
    public void BuyHouse()
    {
        if (ChestPrize.isHouseUnlock()) return;
        if (!Bank.Withdraw(Bank.CurrencyList.gem, housecoin)) return;
        ChestPrize.UnlockHouseSystem();
        sale?.SetActive(false);
        sold?.SetActive(true);
        Data.Save();
        Trace.Write("town house bought");
    }

    /// <summary>Closes whichever house dialog is open.</summary>
    public void close()
    {
        sale?.SetActive(false);
        sold?.SetActive(false);
        ScrollTown.houseDialog = false;
    }

    public void goHouse()
    {
        close();
        Transition.ToScene(SceneNames.Exterior, false);
    }
}
