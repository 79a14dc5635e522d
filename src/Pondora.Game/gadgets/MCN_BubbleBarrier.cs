/// <summary>
/// The bubble barrier: a shield that absorbs one hit and recharges in real time. With the soap dispenser
/// it carries an extra soap layer that pops first, without starting the recharge.
/// </summary>
public class MCN_BubbleBarrier : MCN_BASE
{
    public bool testSoapDispenserEffect;
    public GameObject graphicSoapDispenser;
    /// <summary>Real seconds until the shield is back.</summary>
    public float currentcountdown = 10000f;
    /// <summary>Real seconds a recharge takes.</summary>
    public float currentcooldown;
    public Animator animator, animatorSoapDispenser;

    private static int BarrierLevel => CaveGadgets.Level(CaveGadgets.BubbleBarrier);
    private static int SoapLevel => CaveGadgets.Level(CaveGadgets.SoapDispenser);

    public override void Start()
    {
        currentcountdown = 10000f;
        Show(graphic, false);
        Show(graphicSoapDispenser, false);
        StartCoroutine(Arm());
    }

    private IEnumerator<Wait> Arm()
    {
        yield return Wait.Realtime(1f);
        var b = Record<BubbleBarrier>(CaveGadgets.BubbleBarrier);
        currentcooldown = testEffect ? 30f : b == null ? 0f : b.CooldownBase - b.Bonus * ducklevel;
        currentcountdown = 1f;
    }

    public override void Update()
    {
        if (BarrierLevel > 0 || testEffect) currentcountdown -= Time.unscaledDeltaTime;
        if (currentcountdown > 0f)
        {
            Show(graphic, false);
            Show(graphicSoapDispenser, false);
            return;
        }
        if (!Shown(graphic) && (SoapLevel > 0 || testSoapDispenserEffect)) Show(graphicSoapDispenser, true);
        if (BarrierLevel > 0) Show(graphic, true);
        currentcountdown = 0f;
    }

    /// <summary>1 while the shield is up (popping included), 0 while it recharges.</summary>
    public override float Effect() => graphic != null ? graphic.transform.localScale.X : 0f;

    public override void Animation()
    {
        Show(graphic, true);
        if (Shown(graphicSoapDispenser))
        {
            Report("skill soap dispenser pops");
            StartCoroutine(PlayOnce(graphicSoapDispenser, animatorSoapDispenser, "soap_dispenser_pop", "soap_dispenser",
                () => Show(graphicSoapDispenser, false)));
            return;
        }
        Report("skill bubble barrier pops recharge " + currentcooldown.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        StartCoroutine(PlayOnce(graphic, animator, "bubble_barrier_pop", "bubble_barrier", () =>
        {
            Show(graphic, false);
            currentcountdown = currentcooldown;
            if (testEffect) currentcooldown = 10f;
        }));
    }
}
