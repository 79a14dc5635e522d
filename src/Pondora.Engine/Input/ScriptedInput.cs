using System.Globalization;

namespace Pondora.Engine;

/// <summary>
/// Input played from a script, frame by frame, so a run can be replayed exactly. One command a line:
/// <code>
/// # frame  command
/// 120 press 640 360      pointer down at a logical screen point (origin bottom left)
/// 130 move 700 360       pointer moves (held or not)
/// 140 release            pointer up
/// 200 tap 640 360        press on this frame, release on the next
/// 300 key Space down     key held from this frame
/// 310 key Space up
/// 400 keytap Escape      key pressed for one frame
/// 500 pad A down         a game pad button held from this frame (the pad counts as plugged in)
/// 510 pad A up
/// 520 pad Start tap      a game pad button pressed for one frame
/// 600 pad disconnected   the pad is unplugged (and "pad connected" plugs it in)
/// 700 focus lost         the window loses the input focus (and "focus gained" gives it back)
/// </code>
/// Frames count from 1, the first frame of the world. Pad buttons are A, B, X, Y, Start, Back,
/// LeftShoulder, RightShoulder, RightTrigger, Up, Down, Left and Right.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<int, List<Action<ScriptedInput>>> _events = new();
    private Vector2 _pointer;
    private bool _held;
    private readonly HashSet<KeyCode> _keys = new();
    private readonly List<KeyCode> _releaseNext = new();
    private bool _releasePointerNext;
    private bool _focused = true, _padConnected;
    private Vector2? _lastFallbackPointer;
    private readonly HashSet<KeyCode> _scratch = new();
    private HashSet<KeyCode> _lastPolled;

    /// <summary>Another source (the window) whose input is merged with the script's.</summary>
    public IInputSource Fallback { get; set; }

    /// <summary>Reads a script; a line that cannot be read throws a <see cref="FormatException"/> that names it.</summary>
    public static ScriptedInput Parse(string text)
    {
        var s = new ScriptedInput();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var p = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
            try { s.ParseLine(p); }
            catch (FormatException ex) { throw new FormatException($"script line {lineNo} \"{line}\": {ex.Message}"); }
        }
        return s;
    }

    private void ParseLine(string[] p)
    {
        if (p.Length < 2 || !int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame))
            throw new FormatException("expected '<frame> <command> ...'");
        if (frame < 1) throw new FormatException("frames count from 1");
        void Words(int count, string form)
        {
            if (p.Length != count) throw new FormatException($"expected '<frame> {form}'");
        }
        Vector2 Point()
        {
            if (float.TryParse(p[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x)
                && float.TryParse(p[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) && float.IsFinite(y))
                return new Vector2(x, y);
            throw new FormatException($"'{p[2]} {p[3]}' is not a screen point");
        }
        bool DownOrUp(string word) => word switch
        {
            "down" => true,
            "up" => false,
            _ => throw new FormatException($"expected down or up, not '{word}'"),
        };

        switch (p[1])
        {
            case "press": { Words(4, "press X Y"); var pos = Point(); At(frame, x => { x._pointer = pos; x._held = true; }); break; }
            case "move": { Words(4, "move X Y"); var pos = Point(); At(frame, x => x._pointer = pos); break; }
            case "release": Words(2, "release"); At(frame, x => x._held = false); break;
            case "tap": { Words(4, "tap X Y"); var pos = Point(); Tap(frame, pos.X, pos.Y); break; }
            case "key":
            {
                Words(4, "key KEY down|up");
                var k = Key(p[2]);
                bool down = DownOrUp(p[3]);
                At(frame, x => { if (down) x._keys.Add(k); else x._keys.Remove(k); });
                break;
            }
            case "keytap": Words(3, "keytap KEY"); KeyTap(frame, Key(p[2])); break;
            case "pad" when p.Length == 3 && p[2] is "connected" or "disconnected":
            {
                bool plugged = p[2] == "connected";
                At(frame, x => PlugPad(x, plugged));
                break;
            }
            case "pad":
            {
                Words(4, "pad BUTTON down|up|tap, pad connected or pad disconnected");
                var k = PadButton(p[2]);
                if (p[3] == "tap") { At(frame, x => { x._padConnected = true; x._keys.Add(k); x._releaseNext.Add(k); }); break; }
                bool down = DownOrUp(p[3]);
                At(frame, x => { x._padConnected = true; if (down) x._keys.Add(k); else x._keys.Remove(k); });
                break;
            }
            case "focus":
            {
                Words(3, "focus lost|gained");
                bool focused = p[2] switch
                {
                    "gained" => true,
                    "lost" => false,
                    _ => throw new FormatException($"expected lost or gained, not '{p[2]}'"),
                };
                At(frame, x => x._focused = focused);
                break;
            }
            default: throw new FormatException($"unknown command '{p[1]}'");
        }
    }

    private static KeyCode Key(string name) =>
        Enum.TryParse<KeyCode>(name, true, out var k) && Enum.IsDefined(k) && k != KeyCode.None && !char.IsDigit(name[0])
            ? k : throw new FormatException($"unknown key '{name}'");

    private static KeyCode PadButton(string name) =>
        Enum.TryParse<KeyCode>("Pad" + name, true, out var k) && Enum.IsDefined(k)
            ? k : throw new FormatException($"unknown pad button '{name}' (A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, RightTrigger, Up, Down, Left, Right)");

    /// <summary>An unplugged pad lets go of every button it held.</summary>
    private static void PlugPad(ScriptedInput x, bool plugged)
    {
        x._padConnected = plugged;
        if (!plugged) x._keys.RemoveWhere(IsPadKey);
    }

    private static bool IsPadKey(KeyCode k) => k >= KeyCode.PadA && k <= KeyCode.PadRight;

    public void At(int frame, Action<ScriptedInput> change)
    {
        if (!_events.TryGetValue(frame, out var list)) _events[frame] = list = new List<Action<ScriptedInput>>();
        list.Add(change);
    }

    /// <summary>Convenience for tests: press and hold the pointer from a frame.</summary>
    public ScriptedInput Press(int frame, float x, float y) { At(frame, s => { s._pointer = new Vector2(x, y); s._held = true; }); return this; }
    public ScriptedInput Release(int frame) { At(frame, s => s._held = false); return this; }
    public ScriptedInput Tap(int frame, float x, float y) { At(frame, s => { s._pointer = new Vector2(x, y); s._held = true; s._releasePointerNext = true; }); return this; }
    public ScriptedInput KeyTap(int frame, KeyCode k) { At(frame, s => { s._keys.Add(k); s._releaseNext.Add(k); }); return this; }
    public ScriptedInput Focus(int frame, bool focused) { At(frame, s => s._focused = focused); return this; }
    public ScriptedInput Pad(int frame, bool connected) { At(frame, s => PlugPad(s, connected)); return this; }

    public int LastFrame => _events.Count == 0 ? 0 : _events.Keys.Max();

    public InputSnapshot Poll(int frame)
    {
        if (_releasePointerNext) { _held = false; _releasePointerNext = false; }
        foreach (var k in _releaseNext) _keys.Remove(k);
        _releaseNext.Clear();
        if (_events.TryGetValue(frame, out var list))
            foreach (var e in list) e(this);
        // Put together in a scratch set; a snapshot handed out is never changed afterwards, so the set of the last
        // poll is handed out again while the keys stay the same, and a new one is made only when they change.
        var keys = _scratch;
        keys.Clear();
        foreach (var k in _keys) keys.Add(k);
        var pointer = _pointer;
        bool held = _held;
        if (Fallback != null)
        {
            var f = Fallback.Poll(frame);
            if (f.KeysHeld is HashSet<KeyCode> windowKeys) foreach (var k in windowKeys) keys.Add(k);
            else if (f.KeysHeld != null) keys.UnionWith(f.KeysHeld);
            keys = Settled(keys);
            // The window's pointer takes over only while it is pressed or moving, so a scripted
            // release still happens where the script last held the pointer.
            bool windowMoved = _lastFallbackPointer is { } last && last != f.PointerPosition;
            _lastFallbackPointer = f.PointerPosition;
            if (f.PointerHeld || (!held && windowMoved)) { pointer = f.PointerPosition; held |= f.PointerHeld; }
            // The game has the focus only when both say so; a pad is there when either has one.
            return new InputSnapshot(pointer, held, keys, f.TypedText, f.Scroll, _focused && f.Focused, _padConnected || f.PadConnected);
        }
        return new InputSnapshot(pointer, held, Settled(keys), Focused: _focused, PadConnected: _padConnected);
    }

    /// <summary>The set of the last poll when it holds the same keys as the scratch set, else a new copy of it.</summary>
    private HashSet<KeyCode> Settled(HashSet<KeyCode> scratch)
    {
        if (_lastPolled != null && _lastPolled.Count == scratch.Count)
        {
            bool same = true;
            foreach (var k in scratch)
                if (!_lastPolled.Contains(k)) { same = false; break; }
            if (same) return _lastPolled;
        }
        return _lastPolled = new HashSet<KeyCode>(scratch);
    }
}
