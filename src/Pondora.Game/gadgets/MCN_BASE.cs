/// <summary>
/// The base of the run's skill effects (bubble barrier, tiny wings, second wind, time is money), and the
/// statics through which every gadget rule reads the loadout: the levels in force, the table in force
/// and the duck level of the formulas. <see cref="ResetStatics"/> puts them back when a world starts.
/// </summary>
public class MCN_BASE : Behaviour, ICaveSkill
{
    /// <summary>The levels in force during a run; null outside one, when rules read the save.</summary>
    public static GadgetPlayerPrefab gadgetlevel;

    /// <summary>The gadget table of the running scene; null outside a run.</summary>
    public static Gadget gadget;

    /// <summary>The duck level L of the gadget formulas (the run controller keeps it equal to the duck's level).</summary>
    public static int ducklevel
    {
        get => CaveGadgets.duckLevel;
        set => CaveGadgets.duckLevel = value;
    }

    /// <summary>Forces the effect, for trying it out.</summary>
    public bool testEffect;

    /// <summary>The effect's picture: hidden by scale 0, shown by scale 1.</summary>
    public GameObject graphic;

    public virtual float Effect() => 0f;

    public virtual void Animation() { }

    /// <summary>The gadget's record at the level in force (level 0 included); null when the table has no row.</summary>
    protected static T Record<T>(int gadgetId) where T : GadgetBase =>
        TableInForce?.Record(gadgetId, CaveGadgets.Level(gadgetId)) as T;

    /// <summary>The running scene's table, else the catalogue's.</summary>
    public static GadgetTable TableInForce => gadget?.gadgetTable ?? (GameServices.gadgets as GadgetCatalogue)?.table;

    /// <summary>A uniform draw between 1 and 100, as the dodge and revival chances compare with.</summary>
    protected static float Draw() => Rng.Range(1f, 100f);

    protected static bool Shown(GameObject picture) => picture != null && picture.transform.localScale.X > 0.5f;

    protected static void Show(GameObject picture, bool on)
    {
        if (picture != null) picture.transform.localScale = on ? Vector3.One : Vector3.Zero;
    }

    /// <summary>
    /// Shows the picture playing a state from its start, then hides it once 0.2 s have passed and the
    /// state has run through (a picture without an animator counts as run through after <see cref="PopSeconds"/>).
    /// </summary>
    protected IEnumerator<Wait> PlayOnce(GameObject picture, Animator animator, string state, string rest, Action done)
    {
        Show(picture, true);
        animator?.Play(state, 0, 0f);
        if (animator != null) animator.speed = 1f;
        yield return Wait.Realtime(0.2f);
        if (animator != null) yield return Wait.Until(() => animator.GetCurrentAnimatorStateInfo(0).normalizedTime > 1f);
        else yield return Wait.Realtime(PopSeconds - 0.2f);
        animator?.Play(rest, 0, 0f);
        done();
    }

    /// <summary>One trace line for a skill that acted.</summary>
    protected static void Report(string line) => Trace.Write(line);

    /// <summary>How long a pop or flap shows when the picture has no animator.</summary>
    public const float PopSeconds = 0.5f;

    public override void Awake() => (GameServices.gadgets as GadgetCatalogue)?.Attach(this);

    public override void OnDestroy() => (GameServices.gadgets as GadgetCatalogue)?.Detach(this);

    public static void ResetStatics()
    {
        gadgetlevel = null;
        gadget = null;
        CaveGadgets.Reset();
    }
}
