namespace Pondora.Engine;

/// <summary>
/// A list of listeners for a widget event (a click, a new slider value). Copies of an object get
/// their own list, with listeners on the copied tree pointing into the copy.
/// </summary>
public class EngineEvent
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray()) l();
    }

    internal EngineEvent CloneWith(Func<object, object> map)
    {
        var copy = new EngineEvent();
        copy._listeners.AddRange(_listeners.Select(l => Cloner.Retarget(l, map)));
        return copy;
    }
}

/// <summary>An event with one argument (a slider's value, an input field's text).</summary>
public class EngineEvent<T>
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.ToArray()) l(value);
    }

    internal EngineEvent<T> CloneWith(Func<object, object> map)
    {
        var copy = new EngineEvent<T>();
        copy._listeners.AddRange(_listeners.Select(l => Cloner.Retarget(l, map)));
        return copy;
    }
}
