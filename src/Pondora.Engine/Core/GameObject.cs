namespace Pondora.Engine;

/// <summary>
/// A scene object: a name, a tag, a physics layer (0..31), an active flag, a transform and its components.
/// New objects join the scene that is being built, or else the active scene of the current world.
/// </summary>
public sealed partial class GameObject : EngineObject
{
    public string name;
    private string _tag = "Untagged";
    private int _layer;
    private bool _activeSelf = true;
    internal readonly List<Component> components = new();
    internal GameWorld world;
    internal Scene scene;
    internal bool persistent;
    /// <summary>Set while the object is a template's unborn original: it never wakes or updates.</summary>
    internal bool isTemplate;

    public Transform transform { get; }

    public GameObject(string name = "GameObject") : this(name, GameWorld.Current, null) { }

    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var t in componentTypes) AddComponent(t);
    }

    internal GameObject(string name, GameWorld world, Scene scene)
    {
        this.name = name;
        this.world = world;
        transform = new Transform { gameObject = this };
        components.Add(transform);
        this.scene = scene ?? world?.Scenes.SceneForNewObjects;
        this.scene?.AddRoot(this);
        if (world != null) world.ObjectsMade++;
    }

    public string tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    /// <summary>The physics layer, 0..31.</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value < 0 || value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            _layer = value;
            world?.NotifyLayerChanged(this);
        }
    }

    public Scene sceneOf => scene;
    public bool activeSelf => _activeSelf;
    public bool activeInHierarchy
    {
        get
        {
            int version = Volatile.Read(ref _hierarchyVersion);
            if (_activeAt == version) return _activeCached;
            var parent = transform.parent;
            bool active = _activeSelf && !destroyed && (parent == null || parent.gameObject.activeInHierarchy);
            _activeCached = active;
            _activeAt = version;
            return active;
        }
    }

    // Whether an object is active in the hierarchy is kept until any object's own flag, parent or life
    // changes anywhere: those are rare next to the questions asked every frame, and one counter for all keeps
    // the answer exact without marking children. The counter is shared by every world of the process.
    private static int _hierarchyVersion;
    private int _activeAt = -1;
    private bool _activeCached;

    /// <summary>Forgets every object's cached activity; called when a flag, a parent or a life changes.</summary>
    internal static void HierarchyChanged()
    {
        // Never -1, the mark of an object that has not been asked yet.
        if (Interlocked.Increment(ref _hierarchyVersion) == -1) Interlocked.Increment(ref _hierarchyVersion);
    }

    public bool CompareTag(string t) => _tag == t;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        HierarchyChanged();
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive && world != null && !isTemplate) world.OnActiveChanged(this, nowActive);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type));

    internal Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        c.gameObject = this;
        components.Add(c);
        if (world != null && !isTemplate) world.OnComponentAdded(c);
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    /// <summary>The live components of that kind, in a new array (the shared empty one when there are none).</summary>
    public T[] GetComponents<T>() where T : class
    {
        // Counted first so that the array is the only allocation; handlers are looked for on every tap.
        int n = 0;
        foreach (var c in components)
            if (c is T && !c.destroyed) n++;
        if (n == 0) return Array.Empty<T>();
        var found = new T[n];
        int i = 0;
        foreach (var c in components)
            if (c is T t && !c.destroyed) found[i++] = t;
        return found;
    }

    /// <summary>Adds the live components of that kind to <paramref name="results"/> (cleared first), making no array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    public override string ToString() => name;
}
