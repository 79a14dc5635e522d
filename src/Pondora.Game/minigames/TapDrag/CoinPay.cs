namespace MinigameKQ;

/// <summary>Paying a coin at a place without anything picking it up: a fresh coin is made there, credited and gone.</summary>
public static class CoinPay
{
    public static void At(Template coin, float x, float y, float? value = null)
    {
        if (coin == null) return;
        var c = MinigameSpawn.At(coin, null, x, y);
        if (c.GetComponent<Coin>() is { } paid)
        {
            if (value != null) paid.value = value.Value;
            paid.GetCoin();
        }
        MinigameSpares.Leave(c);
    }
}
