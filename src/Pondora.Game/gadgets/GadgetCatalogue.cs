/// <summary>
/// The world's gadget catalogue: the shipped gadget table, the levels in force during a run and the
/// run's skill effects. The cave reads every gadget value through it (<see cref="IGadgetCatalogue"/>).
/// </summary>
public sealed class GadgetCatalogue : IGadgetCatalogue
{
    public readonly GadgetTable table;
    private readonly Dictionary<int, MCN_BASE> _skills = new();

    public GadgetCatalogue(GadgetTable table = null) => this.table = table ?? GadgetTableFile.LoadResource();

    /// <summary>The skill effect components by gadget id, in the run's slot order.</summary>
    public static readonly (int gadgetId, Type component)[] Skills =
    {
        (CaveGadgets.BubbleBarrier, typeof(MCN_BubbleBarrier)),
        (CaveGadgets.TinyWings, typeof(MCN_TinyWings)),
        (CaveGadgets.SecondWind, typeof(MCN_SecondWind)),
        (CaveGadgets.TimeIsMoney, typeof(MCN_TimeIsMoney)),
        (CaveGadgets.iDowsing, typeof(MCN_iDowsing)),
    };

    public float? Value(int gadgetId, int level, string field) => (MCN_BASE.TableInForce ?? table).Value(gadgetId, level, field);

    /// <summary>The levels in force in this world's running scene; null outside a run.</summary>
    public GadgetPlayerPrefab loadout { get; private set; }

    /// <summary>During a run the loadout's level; outside one the save's.</summary>
    public int? Level(int gadgetId) => loadout?.GetLv(gadgetId);

    /// <summary>Makes a run's levels the ones in force, until its scene goes.</summary>
    public void PutInForce(GadgetPlayerPrefab levels)
    {
        loadout = levels;
        MCN_BASE.gadgetlevel = levels;
    }

    internal void Retire(GadgetPlayerPrefab levels)
    {
        if (loadout == levels) loadout = null;
        if (MCN_BASE.gadgetlevel == levels) MCN_BASE.gadgetlevel = null;
    }

    public float SkillEffect(int gadgetId, int level) => _skills.TryGetValue(gadgetId, out var skill) ? skill.Effect() : 0f;

    public void SkillAnimation(int gadgetId, int level)
    {
        if (_skills.TryGetValue(gadgetId, out var skill)) skill.Animation();
    }

    /// <summary>The live skill of a gadget in the running scene, if any.</summary>
    public MCN_BASE Skill(int gadgetId) => _skills.GetValueOrDefault(gadgetId);

    internal void Attach(MCN_BASE skill)
    {
        foreach (var (id, type) in Skills)
            if (type == skill.GetType()) _skills[id] = skill;
    }

    internal void Detach(MCN_BASE skill)
    {
        foreach (var (id, s) in _skills.ToArray())
            if (s == skill) _skills.Remove(id);
    }
}
