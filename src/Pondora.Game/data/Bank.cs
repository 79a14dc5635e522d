/// <summary>
/// The only way balances change. Coins and gems stay within 0 and <see cref="MaxBalance"/>; keys
/// have no cap. Every change saves the player record at once.
/// </summary>
public static class Bank
{
    public enum CurrencyList
    {
        coin = 0,
        gem = 1,
        key = 2,
    }

    /// <summary>Cap of coins and gems, kept well below the integer limit so that sums never wrap.</summary>
    public const int MaxBalance = 2_100_000_000;

    /// <summary>Adds to the three balances (negative amounts are not expected), applies the rules and saves.</summary>
    public static void Deposit(int coin, int gem, int key)
    {
        var user = Data.userData;
        // Summed as 64-bit numbers so that an amount beyond the cap is capped, never wrapped to negative.
        user.coins = Clamp((long)user.coins + coin);
        user.gems = Clamp((long)user.gems + gem);
        user.keys = (int)Math.Clamp((long)user.keys + key, int.MinValue, int.MaxValue);
        ApplyBalanceRules(user);
        Data.Save();
    }

    /// <summary>Spends an amount; false and no change when the balance is smaller or the kind is unknown.</summary>
    public static bool Withdraw(CurrencyList kind, int amount)
    {
        var user = Data.userData;
        switch (kind)
        {
            case CurrencyList.coin:
                if (user.coins < amount) return false;
                user.coins = Clamp((long)user.coins - amount);
                break;
            case CurrencyList.gem:
                if (user.gems < amount) return false;
                user.gems = Clamp((long)user.gems - amount);
                break;
            case CurrencyList.key:
                if (user.keys < amount) return false;
                user.keys = (int)Math.Clamp((long)user.keys - amount, int.MinValue, int.MaxValue);
                break;
            default:
                return false;
        }
        ApplyBalanceRules(user);
        Data.Save();
        return true;
    }

    /// <summary>The balance of a currency; 0 for an unknown kind.</summary>
    public static float Balance(CurrencyList kind) => kind switch
    {
        CurrencyList.coin => Data.userData.coins,
        CurrencyList.gem => Data.userData.gems,
        CurrencyList.key => Data.userData.keys,
        _ => 0f,
    };

    /// <summary>
    /// Repairs coins and gems: a negative balance becomes its absolute value, then anything above the
    /// cap becomes the cap. The absolute value is taken first so that a large negative balance cannot
    /// end above the cap.
    /// </summary>
    public static void ApplyBalanceRules(Data.sourceUserData user)
    {
        user.coins = Normalise(user.coins);
        user.gems = Normalise(user.gems);
    }

    private static int Normalise(int value) => Clamp(Math.Abs((long)value));

    private static int Clamp(long value)
    {
        if (value < 0) value = -value;
        return (int)Math.Min(value, MaxBalance);
    }
}
