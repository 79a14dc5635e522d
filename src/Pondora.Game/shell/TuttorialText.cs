/// <summary>The captions of the town's first-visit tutorial, one per step; the town reads them on its first frame.</summary>
public class TuttorialText : Behaviour
{
    public const int LineCount = 50;

    public string[] lines = new string[LineCount];

    public override void Start() => lines = Lines();

    public static string[] Lines()
    {
        var l = Enumerable.Repeat("", LineCount).ToArray();
        l[0] = "Welcome! Let me show you around our town.";
        l[1] = "We have various shops here selling different items.";
        l[2] = "I'm sure you'll find something helpful for your adventure.";
        l[3] = "Treasure are said to be inside this cave. Will you find any?";
        return l;
    }
}
