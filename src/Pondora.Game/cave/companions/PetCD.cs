using System.Globalization;

/// <summary>
/// The pet skill's cooldown gauge. It decides when the pet skill button may fire and drives the HUD's
/// radial gauge and its ready mark. A master pet alternates its full cooldown with its short one, so it
/// gets two shots per cycle. The gauge counts game time: it stands still while the run is paused.
/// </summary>
public class PetCD : Behaviour
{
    /// <summary>Cooldowns by pet number (entry 0 is no pet).</summary>
    public List<float> baseCD = new(), lowestCooldownPossible = new();
    public List<AnimationCurve> cooldownLevel = new();
    /// <summary>The ready mark: hidden by scale 0, shown by scale 1.</summary>
    public GameObject animate;
    /// <summary>The radial gauge, filled in proportion to the cooldown that has passed.</summary>
    public Image fill;
    /// <summary>Set when the gauge is a shade over the button that shows what is left to wait instead.</summary>
    public bool fillShowsWait;
    /// <summary>Where the pet's number, level and tier come from.</summary>
    public CavePet cave;

    public float defBaseCD = 5f, levelMin = 1f, levelMax = 5f, allskillAmpAtlevelMin = 2f, allskillAmpAtlevelMax = 1f;

    public float timeLeft, cooldown = NoPet, shortCooldown;
    public bool master;
    /// <summary>The seconds reported when there is no pet: the gauge never fills.</summary>
    public const float NoPet = 10000000000f;
    /// <summary>Seconds after the start at which the gauge reads its pet.</summary>
    public const float ArmDelay = 0.25f;

    private bool _armed;

    public bool ready => _armed && timeLeft <= 0f;

    public override void Start()
    {
        Show(false);
        timeLeft = cooldown = NoPet;
        StartCoroutine(Arm());
    }

    private IEnumerator<Wait> Arm()
    {
        yield return Wait.Seconds(ArmDelay);
        int pet = cave?.currentPetIndex ?? Data.duckData.pet;
        master = cave?.currentPetTier == CavePet.MasterTier;
        cooldown = getSkillCD(pet, cave?.currentPetLevel ?? 0);
        shortCooldown = pet >= 1 && pet < lowestCooldownPossible.Count ? lowestCooldownPossible[pet] : cooldown;
        Show(false);
        timeLeft = cooldown;
        _armed = true;
    }

    public override void Update()
    {
        if (!_armed) return;
        timeLeft = MathF.Max(0f, timeLeft - Time.deltaTime);
        float passed = cooldown > 0f ? 1f - timeLeft / cooldown : 1f;
        if (fill != null) fill.fillAmount = fillShowsWait ? 1f - passed : passed;
        if (timeLeft <= 0f && !Shown)
        {
            CaveSound.Play(CaveSound.Notify, 0.6f);
            if (Trace.Enabled) Trace.Write("pet ready " + (cave?.currentPetIndex ?? 0).ToString(CultureInfo.InvariantCulture));
            Show(true);
        }
    }

    /// <summary>False while the cooldown runs; otherwise starts the next cooldown and answers true.</summary>
    public bool ActiveSkillCD()
    {
        if (!ready) return false;
        if (master)
        {
            timeLeft = shortCooldown;
            master = false;
        }
        else
        {
            timeLeft = cooldown;
            master = cave?.currentPetTier == CavePet.MasterTier;
        }
        StartCoroutine(HideSoon());
        return true;
    }

    private IEnumerator<Wait> HideSoon()
    {
        yield return Wait.Seconds(0.2f);
        Show(false);
    }

    /// <summary>Seconds of the skill's cooldown for pet <paramref name="pet"/>; the level is read from the pet itself.</summary>
    public float getSkillCD(int pet, float level)
    {
        if (pet < 1 || pet >= baseCD.Count || pet >= lowestCooldownPossible.Count || pet >= cooldownLevel.Count) return NoPet;
        float petLevel = cave?.currentPetLevel ?? level;
        float c = cooldownLevel[pet]?.Evaluate(petLevel) ?? 0f;
        bool isMaster = cave?.currentPetTier == CavePet.MasterTier;
        int tierIndex = cave?.currentPetTierIndex ?? 1;
        float f = isMaster ? 1f - (c + 0.1f) : 1f - c + (tierIndex - 1) * 0.02f;
        return lowestCooldownPossible[pet] + baseCD[pet] * f;
    }

    /// <summary>Authoring aid: thirty pets with the default base and a straight level curve.</summary>
    public void reset()
    {
        baseCD = Enumerable.Repeat(defBaseCD, 30).ToList();
        lowestCooldownPossible = Enumerable.Repeat(0f, 30).ToList();
        cooldownLevel = Enumerable.Range(0, 30).Select(_ => AnimationCurve.Linear(levelMin, allskillAmpAtlevelMin, levelMax, allskillAmpAtlevelMax)).ToList();
    }

    private bool _shown;

    /// <summary>Whether the ready mark shows.</summary>
    public bool Shown => _shown;

    private void Show(bool on)
    {
        _shown = on;
        if (animate != null) animate.transform.localScale = on ? Vector3.One : Vector3.Zero;
    }
}
