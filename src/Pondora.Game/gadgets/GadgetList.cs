/// <summary>The run scene's list of gadget arrays by index, each naming an array of the gadget table.</summary>
public class GadgetList
{
    public List<GedgetLevel> list = new();

    public class GedgetLevel
    {
        public string name = "";
        public List<float> level = new();
    }
}
