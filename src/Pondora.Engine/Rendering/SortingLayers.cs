namespace Pondora.Engine;

/// <summary>Named drawing layers, drawn in the order listed; objects choose one by name.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Background", "Default", "Foreground", "Effects", "UI" };

    public static int ValueOf(string name)
    {
        int i = Names.IndexOf(name ?? "Default");
        return i < 0 ? Names.IndexOf("Default") : i;
    }

    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains("Default")) Names.Insert(0, "Default");
    }
}
