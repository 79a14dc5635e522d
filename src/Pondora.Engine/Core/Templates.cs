namespace Pondora.Engine;

/// <summary>The registry of object templates by resource path, shared by every world of the process.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    public static void Register(string path, Func<GameObject> factory)
    {
        lock (ByPath) ByPath[path] = new Template(path, factory);
    }

    public static Template Get(string path)
    {
        lock (ByPath) return ByPath.TryGetValue(path, out var t) ? t : null;
    }

    public static IEnumerable<Template> Under(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        lock (ByPath) return ByPath.Values.Where(t => t.path.StartsWith(prefix, StringComparison.Ordinal)).ToArray();
    }
}
