namespace Pondora.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: one state at a time (two during
/// a cross-fade), its clip's curves applied to the object and its children every frame by the
/// <see cref="AnimationSystem"/>, after Update. Disabling the component freezes the playback where it is;
/// deactivating the object returns it to the default state when it is next activated (unless
/// <see cref="keepAnimatorStateOnDisable"/>), the way re-shown popups expect to start over.
/// Only one layer exists; the layer arguments are accepted for familiarity and ignored.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController _controller;
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool keepAnimatorStateOnDisable;
    /// <summary>Accepted for familiarity; clips never move the object's root by themselves.</summary>
    public bool applyRootMotion;

    private Dictionary<string, float> _params;
    private HashSet<string> _warned = new();

    public AnimatorController controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _params = null;
            _needsReset = true;
        }
    }

    public AnimatorController runtimeAnimatorController
    {
        get => controller;
        set => controller = value;
    }

    public bool isInitialized => _controller != null;

    /// <summary>A stable number for a state or parameter name.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name ?? "") h = (h ^ c) * 16777619;
            return (int)h;
        }
    }

    // ---------------- playing ----------------

    /// <summary>
    /// Switches to a state at once, from its start unless a normalised time is given.
    /// Unknown names are logged and ignored.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = Resolve(stateName);
        if (s != null) StartState(s, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        var s = _controller?.FindState(stateNameHash);
        if (s != null) StartState(s, float.IsNegativeInfinity(normalizedTime) ? 0f : normalizedTime);
    }

    /// <summary>
    /// Blends from what is playing into a state over <paramref name="normalizedTransitionDuration"/> of the
    /// current state's length (the common convention; see <see cref="CrossFadeInFixedTime"/> for seconds).
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        EnsureStarted();
        float seconds = normalizedTransitionDuration * (_state?.length ?? 1f);
        CrossFadeInFixedTime(stateName, seconds, layer, normalizedTimeOffset);
    }

    /// <summary>Blends into a state over a number of seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        var s = Resolve(stateName);
        if (s == null) return;
        EnsureStarted();
        float offset = float.IsNegativeInfinity(normalizedTimeOffset) ? 0f : normalizedTimeOffset;
        if (_state == null || fixedTransitionDuration <= 0f) { StartState(s, offset); return; }
        BeginFade(s, offset, fixedTransitionDuration);
    }

    public bool HasState(string stateName) => _controller?.FindState(stateName) != null;
    public bool HasState(int layer, string stateName) => HasState(stateName);
    public bool HasState(int layer, int stateHash) => _controller?.FindState(stateHash) != null;

    /// <summary>The playing state (during a cross-fade, the one being left).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        EnsureStarted();
        return Info(_state, _time);
    }

    /// <summary>The state being blended into, or an empty info outside a cross-fade.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        EnsureStarted();
        return _next == null ? default : Info(_next, _nextTime);
    }

    public bool IsInTransition(int layer) => _next != null;

    /// <summary>Goes back to the default state and looks up the animated children again.</summary>
    public void Rebind()
    {
        _needsReset = true;
        _targets.Clear();
        EnsureStarted();
    }

    /// <summary>Advances the playback by hand (seconds of animator time, before <see cref="speed"/>).</summary>
    public void Update(float deltaTime) => Tick(deltaTime);

    // ---------------- parameters ----------------

    public void SetTrigger(string name) => SetParam(name, 1f);
    public void ResetTrigger(string name) => SetParam(name, 0f);
    public void SetBool(string name, bool value) => SetParam(name, value ? 1f : 0f);
    public bool GetBool(string name) => GetParam(name) != 0f;
    public void SetFloat(string name, float value) => SetParam(name, value);
    public float GetFloat(string name) => GetParam(name);
    public void SetInteger(string name, int value) => SetParam(name, value);
    public int GetInteger(string name) => (int)GetParam(name);

    private Dictionary<string, float> Params
    {
        get
        {
            if (_params != null) return _params;
            _params = new Dictionary<string, float>();
            if (_controller != null)
                foreach (var p in _controller.parameters)
                    _params[p.name] = p.type == AnimatorControllerParameterType.Trigger ? 0f : p.defaultValue;
            return _params;
        }
    }

    private void SetParam(string name, float value)
    {
        if (name == null) return;
        if (_controller != null && !Params.ContainsKey(name) && _warned.Add("p:" + name))
            Log.Warn($"{this}: parameter '{name}' does not exist in {_controller.name}");
        Params[name] = value;
    }

    private float GetParam(string name) => name != null && Params.TryGetValue(name, out var v) ? v : 0f;

    private AnimatorState Resolve(string stateName)
    {
        var s = _controller?.FindState(stateName);
        if (s == null && _warned.Add("s:" + stateName))
            Log.Warn($"{this}: no state '{stateName}' in {(_controller?.name ?? "(no controller)")}");
        return s;
    }

    private static AnimatorStateInfo Info(AnimatorState s, double time) => s == null ? default : new AnimatorStateInfo
    {
        name = s.name,
        normalizedTime = (float)(time / s.length),
        length = s.length,
        loop = s.loop,
        speed = s.speed,
        tag = s.tag,
    };

    // ---------------- life cycle ----------------

    internal override void EngineEnable() => gameObject.world?.GetSystem<AnimationSystem>().Add(this);

    internal override void EngineDisable()
    {
        gameObject.world?.FindSystem<AnimationSystem>()?.Remove(this);
        if (!keepAnimatorStateOnDisable && !gameObject.activeInHierarchy) _needsReset = true;
    }

    protected internal override void OnCloned()
    {
        _params = null;
        _targets = new Dictionary<string, Transform>();
        _pendingEvents = new List<string>();
        _warned = new HashSet<string>();
        _state = _next = null;
        _needsReset = true;
    }
}
