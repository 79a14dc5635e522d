/// <summary>The coin income of time is money, paid by the run every 20 seconds.</summary>
public class MCN_TimeIsMoney : MCN_BASE
{
    public override float Effect()
    {
        if (testEffect) return 10f;
        var m = Record<TimeIsMoney>(CaveGadgets.TimeIsMoney);
        return m == null ? 0f : m.CoinBase + m.Bonus * ducklevel;
    }
}
