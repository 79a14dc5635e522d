namespace Pondora.Engine;

/// <summary>
/// An object template: a factory that builds a fresh object tree. Templates are registered under
/// resource paths ("Panel", "Menu/Button") and made with <see cref="GameObject.Instantiate(Template, Transform)"/>.
/// The tree wakes only once the factory has finished, so Awake sees the fields the factory set.
/// </summary>
public sealed class Template
{
    public string path { get; }
    private readonly Func<GameObject> _factory;

    public Template(string path, Func<GameObject> factory)
    {
        this.path = path;
        _factory = factory;
        name = path.Contains('/') ? path[(path.LastIndexOf('/') + 1)..] : path;
    }

    /// <summary>The last part of the path, cut once: copies are named after it each time one is made.</summary>
    public string name { get; }

    public GameObject Instantiate(Transform parent = null)
    {
        var world = GameWorld.Current;
        using (world.Deferred())
        {
            var obj = _factory();
            if (parent != null) obj.transform.SetParent(parent, worldPositionStays: false);
            return obj;
        }
    }

    public GameObject Instantiate(Vector3 position, float rotationZ = 0f, Transform parent = null)
    {
        var world = GameWorld.Current;
        using (world.Deferred())
        {
            var obj = Instantiate(parent);
            obj.transform.position = position;
            obj.transform.rotation = rotationZ;
            return obj;
        }
    }
}
