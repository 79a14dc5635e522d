/// <summary>
/// A run skill slot (bubble barrier, tiny wings, second wind, time is money) that reads the gadget's
/// level from the save. While the gadget is not owned it never acts; an owned gadget asks the rule
/// that the gadget catalogue installs in <see cref="rules"/>, and acts not at all while none is.
/// </summary>
public class CaveSkillHook : Behaviour, ICaveSkill
{
    /// <summary>An owned skill's behaviour: (gadget id, level) → effect, and its animation.</summary>
    public static Func<int, int, float> rules;
    public static Action<int, int> animations;

    public int gadgetId;

    public int level => CaveGadgets.Level(gadgetId);

    public float Effect()
    {
        int l = level;
        if (l <= 0) return 0f;
        return rules?.Invoke(gadgetId, l) ?? 0f;
    }

    public void Animation()
    {
        int l = level;
        if (l > 0) animations?.Invoke(gadgetId, l);
    }
}
