public partial class CaveControl
{
    /// <summary>A continue costs one gem more for every zone reached.</summary>
    public static int ContinuePrice => VUKVariable.icurrentLevel + 1;

    /// <summary>Whether the gems in the bank and those found in this run pay for a continue.</summary>
    public static bool CanContinue => Bank.Balance(Bank.CurrencyList.gem) + Mathf.RoundToInt(currentGem) >= ContinuePrice;

    /// <summary>
    /// The paid continue: the run's gems go into the bank, the price comes out of it and the duck comes
    /// back. Without enough gems nothing is banked or spent and the duck stays out; the answer says
    /// whether the continue happened.
    /// </summary>
    public bool continueWithGem()
    {
        if (!CanContinue) return false;
        Bank.Deposit(0, Mathf.RoundToInt(currentGem), 0);
        currentGem = 0f;
        if (!Bank.Withdraw(Bank.CurrencyList.gem, ContinuePrice)) return false;
        testRevive();
        return true;
    }
}
