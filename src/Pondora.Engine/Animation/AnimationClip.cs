namespace Pondora.Engine;

/// <summary>
/// Keyed properties of an object and its children over a stretch of time, with named events.
/// Clips are shared assets: many animators may play the same clip.
/// </summary>
public sealed class AnimationClip
{
    public string name;
    /// <summary>Whether a state playing this clip wraps around to its start.</summary>
    public bool loop;
    private float? _length;
    private readonly List<AnimationBinding> _bindings = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name = "clip", bool loop = false, float? length = null)
    {
        this.name = name;
        this.loop = loop;
        _length = length;
    }

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float length
    {
        get
        {
            if (_length is float set) return set;
            float longest = 0f;
            for (int i = 0; i < _bindings.Count; i++) longest = i == 0 ? _bindings[i].Duration : Math.Max(longest, _bindings[i].Duration);
            return longest;
        }
        set => _length = Math.Max(0f, value);
    }

    public IReadOnlyList<AnimationBinding> bindings => _bindings;
    public IReadOnlyList<AnimationEvent> events => _events;

    public AnimationClip SetCurve(string path, AnimationProperty property, AnimationCurve curve)
    {
        if (property == AnimationProperty.Sprite) throw new ArgumentException("sprite curves take sprite keys: use SetSpriteCurve");
        _bindings.RemoveAll(b => b.path == (path ?? "") && b.property == property);
        _bindings.Add(new AnimationBinding(path, property, curve));
        return this;
    }

    /// <summary>Shows each sprite from its time until the next key.</summary>
    public AnimationClip SetSpriteCurve(string path, params SpriteKey[] keys)
    {
        _bindings.RemoveAll(b => b.path == (path ?? "") && b.property == AnimationProperty.Sprite);
        _bindings.Add(new AnimationBinding(path, keys));
        return this;
    }

    /// <summary>Switches an object on and off at the given times.</summary>
    public AnimationClip SetActiveCurve(string path, params (float time, bool active)[] keys) =>
        SetCurve(path, AnimationProperty.Active, AnimationCurve.Step(keys.Select(k => (k.time, k.active ? 1f : 0f)).ToArray()));

    /// <summary>Keys the four colour channels at once with straight segments between the colours.</summary>
    public AnimationClip SetColorCurve(string path, params (float time, Color color)[] keys)
    {
        SetCurve(path, AnimationProperty.ColorR, AnimationCurve.LinearKeys(keys.Select(k => (k.time, k.color.r)).ToArray()));
        SetCurve(path, AnimationProperty.ColorG, AnimationCurve.LinearKeys(keys.Select(k => (k.time, k.color.g)).ToArray()));
        SetCurve(path, AnimationProperty.ColorB, AnimationCurve.LinearKeys(keys.Select(k => (k.time, k.color.b)).ToArray()));
        return SetCurve(path, AnimationProperty.ColorA, AnimationCurve.LinearKeys(keys.Select(k => (k.time, k.color.a)).ToArray()));
    }

    public AnimationClip AddEvent(float time, string functionName)
    {
        _events.Add(new AnimationEvent(time, functionName));
        _events.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    public override string ToString() => name;
}
