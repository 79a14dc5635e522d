/// <summary>
/// An older coin counter ("myCoin") and the area progress keys. Kept for saves and tools that still
/// read them; the game's own balances live in <see cref="Bank"/>.
/// </summary>
public static class SaveMangement
{
    public const string CoinKey = "myCoin";
    public const string AreaKeyPrefix = "Unlock_Area_";

    public static void DepositCoin(int number) =>
        Prefs.SetInt(CoinKey, Prefs.GetInt(CoinKey, 0) + number);

    public static void WithdrawCoin(int number)
    {
        if (!Prefs.HasKey(CoinKey)) return;
        Prefs.SetInt(CoinKey, Math.Max(0, Prefs.GetInt(CoinKey) - number));
    }

    public static int BalnaceCoin() => Prefs.GetInt(CoinKey, 0);

    public static void SaveAreaLevelUnlock(int area, int level)
    {
        string key = AreaKeyPrefix + area.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Prefs.HasKey(key) && Prefs.GetInt(key) >= level) return;
        Prefs.SetInt(key, level);
    }
}
