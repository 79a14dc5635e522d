namespace Pondora.Engine;

/// <summary>
/// The services one world offers its subsystems, one per type (usually an interface): a subsystem
/// installs its service when the world is set up, others find it through the world, and a test
/// replaces it with its own. Nothing here is shared between worlds.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _byType = new();

    /// <summary>Installs or replaces the service offered as <typeparamref name="T"/>.</summary>
    public void Set<T>(T service) where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _byType[typeof(T)] = service;
    }

    /// <summary>The service offered as <typeparamref name="T"/>, or null when none is installed.</summary>
    public T Get<T>() where T : class => _byType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The installed service, made with its default constructor and kept on first use when none is.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (_byType.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = new T();
        _byType[typeof(T)] = made;
        return made;
    }

    public bool Has<T>() where T : class => _byType.ContainsKey(typeof(T));

    public void Remove<T>() where T : class => _byType.Remove(typeof(T));
}
