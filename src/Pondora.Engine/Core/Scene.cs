namespace Pondora.Engine;

/// <summary>A loaded scene: a name and its root objects. Persistent objects live in the world's own "DontDestroyOnLoad" scene.</summary>
public sealed class Scene
{
    public string name { get; }
    internal readonly List<GameObject> roots = new();
    public bool isLoaded { get; internal set; } = true;

    internal Scene(string name) => this.name = name;

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots.Where(r => !r.destroyed).ToArray();
    public int rootCount => roots.Count;

    internal void AddRoot(GameObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(GameObject o) => roots.Remove(o);
    internal int IndexOfRoot(GameObject o) => roots.IndexOf(o);

    public override string ToString() => name;
}
