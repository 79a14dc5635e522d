/// <summary>The coin income of time is money, paid by the run every 20 seconds.</summary>
public class MCN_TimeIsMoney : MCN_BASE
{
    public override float Effect()
    {
        if (testEffect) return 10f;
        var m = Record<TimeIsMoney>(CaveGadgets.TimeIsMoney);
        float coins = m == null ? 0f : m.CoinBase + m.Bonus * ducklevel;
        if (coins > 0f)
        {
            // The coin over the duck's head flashes as the income arrives.
            Report("skill time is money coins " + coins.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
            StartCoroutine(PlayOnce(graphic, null, "time_is_money", "time_is_money", () => Show(graphic, false)));
        }
        return coins;
    }
}
