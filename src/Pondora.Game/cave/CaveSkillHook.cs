/// <summary>
/// A run skill slot (bubble barrier, tiny wings, second wind, time is money) that reads the gadget's
/// level from the save. While the gadget is not owned it never acts; an owned gadget asks the gadget
/// catalogue of the world (<see cref="IGadgetCatalogue"/>), and acts not at all while none is installed.
/// </summary>
public class CaveSkillHook : Behaviour, ICaveSkill
{
    public int gadgetId;

    public int level => CaveGadgets.Level(gadgetId);

    public float Effect()
    {
        int l = level;
        if (l <= 0) return 0f;
        return GameServices.gadgets.SkillEffect(gadgetId, l);
    }

    public void Animation()
    {
        int l = level;
        if (l > 0) GameServices.gadgets.SkillAnimation(gadgetId, l);
    }
}
