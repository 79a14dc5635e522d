namespace Pondora.Engine;

/// <summary>The input of the current frame, with presses and releases worked out from the previous frame.</summary>
public sealed class InputState
{
    private IInputSource _source;
    private HashSet<KeyCode> _held = new(), _prevHeld = new();
    private bool _pointerHeld, _prevPointerHeld;
    private readonly HashSet<KeyCode> _injectedDown = new();
    private readonly HashSet<KeyCode> _consumed = new();

    public Vector2 pointerPosition { get; private set; }
    public string typedText { get; private set; } = "";
    /// <summary>Wheel notches turned this frame: positive up (away from the player), negative down.</summary>
    public float scroll { get; private set; }
    /// <summary>Whether the window has the input focus this frame.</summary>
    public bool focused { get; private set; } = true;
    /// <summary>Whether a game pad is connected this frame.</summary>
    public bool padConnected { get; private set; }
    /// <summary>True on the frame the window loses the focus.</summary>
    public bool focusLost => _prevFocused && !focused;
    /// <summary>True on the frame a connected game pad goes away.</summary>
    public bool padDisconnected => _prevPadConnected && !padConnected;
    private bool _prevFocused = true, _prevPadConnected;

    public InputState(IInputSource source) => _source = source;

    public IInputSource Source
    {
        get => _source;
        set => _source = value;
    }

    internal void BeginFrame(GameWorld world)
    {
        (_prevHeld, _held) = (_held, _prevHeld);
        _held.Clear();
        _consumed.Clear();
        _prevPointerHeld = _pointerHeld;
        _prevFocused = focused;
        _prevPadConnected = padConnected;
        if (_source != null)
        {
            var s = _source.Poll(world.Clock.frameCount);
            pointerPosition = s.PointerPosition;
            _pointerHeld = s.PointerHeld;
            // The sources hand over hash sets; walking one as an interface would box its enumerator every frame.
            if (s.KeysHeld is HashSet<KeyCode> set) foreach (var k in set) _held.Add(k);
            else if (s.KeysHeld != null) foreach (var k in s.KeysHeld) _held.Add(k);
            typedText = s.TypedText ?? "";
            scroll = s.Scroll;
            focused = s.Focused;
            padConnected = s.PadConnected;
        }
        else
        {
            _pointerHeld = false;
            typedText = "";
        }
        foreach (var k in _injectedDown) _held.Add(k);
        _injectedDown.Clear();
    }

    public bool GetKey(KeyCode k) => _held.Contains(k);
    public bool GetKeyDown(KeyCode k) => _held.Contains(k) && !_prevHeld.Contains(k) && !_consumed.Contains(k);

    /// <summary>
    /// Marks this frame's press of a key as used (the interface closed a popup on Escape, pressed the focused
    /// button on Return), so code that runs later in the frame no longer sees it pressed. The key stays held.
    /// </summary>
    public void Consume(KeyCode k) => _consumed.Add(k);
    public bool GetKeyUp(KeyCode k) => !_held.Contains(k) && _prevHeld.Contains(k);
    public bool pointerHeld => _pointerHeld;
    public bool pointerDown => _pointerHeld && !_prevPointerHeld;
    public bool pointerUp => !_pointerHeld && _prevPointerHeld;
    public bool anyKeyDown => pointerDown || _held.Any(k => !_prevHeld.Contains(k));

    /// <summary>Presses a key for one frame from code (tests, the back key of a menu).</summary>
    public void InjectKeyPress(KeyCode k) => _injectedDown.Add(k);
}
