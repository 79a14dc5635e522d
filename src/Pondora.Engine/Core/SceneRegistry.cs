namespace Pondora.Engine;

/// <summary>
/// Scene builders by name. A builder places the scene's objects into the scene being loaded. A scene may also
/// have preparation steps (reading its pictures, sounds and tables): a background load runs them one a frame
/// before the scene is built, and its progress counts them, so a loading bar shows the work really done.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<IReadOnlyList<Action>>> _preparations = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// <summary>
    /// Gives a scene its preparation steps, asked for when a background load of it starts. Each step is one
    /// frame's share of the work; none of them may build scene objects (the builder does that).
    /// </summary>
    public void RegisterPreparation(string name, Func<IReadOnlyList<Action>> steps) => _preparations[name] = steps;

    internal IReadOnlyList<Action> PreparationOf(string name) =>
        _preparations.TryGetValue(name, out var f) ? f() ?? Array.Empty<Action>() : Array.Empty<Action>();
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>Takes a scene out again (a test standing in for a part of the game that is not there).</summary>
    public bool Unregister(string name) => _builders.Remove(name) | _preparations.Remove(name);
    public IEnumerable<string> Names => _builders.Keys;

    internal Action<Scene> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"No scene named \"{name}\" is registered.");
}
