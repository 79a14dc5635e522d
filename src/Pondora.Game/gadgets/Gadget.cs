/// <summary>
/// The run scene's gadget table. When it starts it becomes the table in force (<see cref="MCN_BASE.gadget"/>)
/// until the scene goes.
/// </summary>
public class Gadget : Behaviour
{
    /// <summary>The authored table's resource, kept for reference; the table itself is <see cref="gadgetTable"/>.</summary>
    public string GadgetTableFile = global::GadgetTableFile.ResourcePath;
    public GadgetTable gadgetTable = new();
    public GadgetList gadgetList = new();

    public override void Awake() => MCN_BASE.gadget = this;

    public override void Start() => MCN_BASE.gadget = this;

    public override void OnDestroy()
    {
        if (MCN_BASE.gadget == this) MCN_BASE.gadget = null;
    }

    /// <summary>The table array named by entry <paramref name="index"/> of the gadget list; null when it names none.</summary>
    public GadgetBase[] GetGadget(int index)
    {
        if (index < 0 || index >= gadgetList.list.Count) return null;
        return GadgetTable.ArrayField(gadgetList.list[index].name)?.GetValue(gadgetTable) as GadgetBase[];
    }

    /// <summary>A gadget list naming every array in id order.</summary>
    public static GadgetList ListOfAll()
    {
        var list = new GadgetList();
        foreach (var array in GadgetTable.Arrays) list.list.Add(new GadgetList.GedgetLevel { name = array.Name });
        return list;
    }
}
