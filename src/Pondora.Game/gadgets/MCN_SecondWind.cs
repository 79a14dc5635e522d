/// <summary>
/// The second wind: a knocked-out duck may be revived. It is blocked for the run's first second, and
/// after each revival for the record's cooldown, which starts only once the animation has ended.
/// </summary>
public class MCN_SecondWind : MCN_BASE
{
    public float cooldown = 999999f;
    public Animator animator;

    public override void Start()
    {
        Show(graphic, false);
        cooldown = 999999f;
        StartCoroutine(Unblock());
    }

    private IEnumerator<Wait> Unblock()
    {
        yield return Wait.Realtime(1f);
        cooldown = 0f;
    }

    public override void Update() => cooldown = Math.Max(0f, cooldown - Time.unscaledDeltaTime);

    public override float Effect()
    {
        if (testEffect) return 1f;
        var s = Record<SecondWind>(CaveGadgets.SecondWind);
        if (cooldown > 0f || CaveGadgets.Level(CaveGadgets.SecondWind) <= 0 || s == null) return 0f;
        return Draw() < s.ChanceBase + s.Bonus * ducklevel ? 1f : 0f;
    }

    public override void Animation()
    {
        Report("skill second wind revives");
        StartCoroutine(PlayOnce(graphic, animator, "second_wind", "second_wind", () =>
        {
            Show(graphic, false);
            cooldown = Record<SecondWind>(CaveGadgets.SecondWind)?.Cooldown ?? 0f;
        }));
    }
}
