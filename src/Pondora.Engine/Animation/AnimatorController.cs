namespace Pondora.Engine;

/// <summary>
/// States, transitions and parameters, shared by every animator that uses it. Build it once (per kind
/// of object) and hand it to the animators; each animator keeps its own playback and parameter values.
/// </summary>
public sealed class AnimatorController
{
    public string name;
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();
    internal readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private AnimatorState _default;

    public AnimatorController(string name = "controller") => this.name = name;

    public IReadOnlyList<AnimatorState> states => _states;
    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The state an animator starts in: the first state added unless set.</summary>
    public AnimatorState defaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        set => _default = value;
    }

    public AnimatorState AddState(string stateName, AnimationClip clip, float speed = 1f, bool? loop = null)
    {
        if (_byName.ContainsKey(stateName)) throw new ArgumentException($"state '{stateName}' already exists in {name}");
        var s = new AnimatorState(stateName, clip) { speed = speed, loopOverride = loop };
        _states.Add(s);
        _byName[stateName] = s;
        return s;
    }

    public AnimatorState FindState(string stateName)
    {
        if (stateName == null) return null;
        if (_byName.TryGetValue(stateName, out var s)) return s;
        int dot = stateName.LastIndexOf('.');
        return dot >= 0 && _byName.TryGetValue(stateName[(dot + 1)..], out s) ? s : null;
    }

    internal AnimatorState FindState(int hash) => _states.FirstOrDefault(s => s.hash == hash);

    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        _parameters.RemoveAll(p => p.name == parameterName);
        _parameters.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    internal void EnsureParameter(string parameterName, AnimatorControllerParameterType type)
    {
        if (!_parameters.Any(p => p.name == parameterName)) _parameters.Add(new AnimatorControllerParameter(parameterName, type));
    }

    /// <summary>
    /// A transition between two named states. With a trigger it waits for that trigger; with an exit time it
    /// waits for that point of the source state (both when both are given).
    /// </summary>
    public AnimatorStateTransition AddTransition(string from, string to, string trigger = null, bool hasExitTime = false, float exitTime = 1f, float duration = 0f)
    {
        var src = FindState(from) ?? throw new ArgumentException($"no state '{from}' in {name}");
        var t = MakeTransition(to, trigger, hasExitTime, exitTime, duration);
        t.source = src;
        src.transitions.Add(t);
        return t;
    }

    /// <summary>A transition taken from whatever state is playing once its conditions hold.</summary>
    public AnimatorStateTransition AddAnyStateTransition(string to, string trigger = null, float duration = 0f)
    {
        var t = MakeTransition(to, trigger, false, 1f, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    private AnimatorStateTransition MakeTransition(string to, string trigger, bool hasExitTime, float exitTime, float duration)
    {
        var dst = FindState(to) ?? throw new ArgumentException($"no state '{to}' in {name}");
        var t = new AnimatorStateTransition
        {
            destination = dst, hasExitTime = hasExitTime, exitTime = exitTime, duration = Math.Max(0f, duration), controller = this,
        };
        if (trigger != null) t.WhenTrigger(trigger);
        return t;
    }
}
