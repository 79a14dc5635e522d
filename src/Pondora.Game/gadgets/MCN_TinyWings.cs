/// <summary>The tiny wings dodge: a hit that would knock the plain duck out may be flapped away.</summary>
public class MCN_TinyWings : MCN_BASE
{
    public Animator animator;

    public override void Start() => Show(graphic, false);

    public override float Effect()
    {
        if (testEffect) return 1f;
        var t = Record<TinyWings>(CaveGadgets.TinyWings);
        if (t == null) return 0f;
        return Draw() < t.DodgeBase + t.Bonus * ducklevel ? 1f : 0f;
    }

    public override void Animation()
    {
        Report("skill tiny wings dodge");
        StartCoroutine(PlayOnce(graphic, animator, "tinyWing", "tinyWing", () => Show(graphic, false)));
    }
}
