namespace Pondora.Engine;

/// <summary>Something attached to a scene object. Components without behaviour (renderers, colliders) derive from this directly.</summary>
public abstract class Component : EngineObject
{
    public GameObject gameObject { get; internal set; }
    public Transform transform => gameObject.transform;

    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Called on a fresh copy made by <see cref="GameObject.Instantiate(GameObject, Transform)"/>, before it wakes:
    /// engine components drop run-time state (physics bodies, playing sounds) that must not be shared.
    /// </summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Engine hook: the owning object became active in the hierarchy, or the component was enabled.</summary>
    internal virtual void EngineEnable() { }

    /// <summary>Engine hook: the owning object became inactive, or the component was disabled or destroyed.</summary>
    internal virtual void EngineDisable() { }

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.name} ({GetType().Name})";
}
