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
/// </code>
/// Frames count from 1, the first frame of the world.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<int, List<Action<ScriptedInput>>> _events = new();
    private Vector2 _pointer;
    private bool _held;
    private readonly HashSet<KeyCode> _keys = new();
    private readonly List<KeyCode> _releaseNext = new();
    private bool _releasePointerNext;
    private Vector2? _lastFallbackPointer;

    /// <summary>Another source (the window) whose input is merged with the script's.</summary>
    public IInputSource Fallback { get; set; }

    public static ScriptedInput Parse(string text)
    {
        var s = new ScriptedInput();
        int lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var p = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (p.Length < 2 || !int.TryParse(p[0], out int frame))
                throw new FormatException($"script line {lineNo}: expected '<frame> <command> ...'");
            float F(int i) => float.Parse(p[i], CultureInfo.InvariantCulture);
            KeyCode K(int i) => Enum.TryParse<KeyCode>(p[i], true, out var k) ? k : throw new FormatException($"script line {lineNo}: unknown key {p[i]}");
            switch (p[1])
            {
                case "press": { var pos = new Vector2(F(2), F(3)); s.At(frame, x => { x._pointer = pos; x._held = true; }); break; }
                case "move": { var pos = new Vector2(F(2), F(3)); s.At(frame, x => x._pointer = pos); break; }
                case "release": s.At(frame, x => x._held = false); break;
                case "tap": { var pos = new Vector2(F(2), F(3)); s.At(frame, x => { x._pointer = pos; x._held = true; x._releasePointerNext = true; }); break; }
                case "key" when p.Length >= 4:
                {
                    var k = K(2);
                    bool down = p[3] == "down";
                    s.At(frame, x => { if (down) x._keys.Add(k); else x._keys.Remove(k); });
                    break;
                }
                case "keytap": { var k = K(2); s.At(frame, x => { x._keys.Add(k); x._releaseNext.Add(k); }); break; }
                default: throw new FormatException($"script line {lineNo}: unknown command '{p[1]}'");
            }
        }
        return s;
    }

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

    public int LastFrame => _events.Count == 0 ? 0 : _events.Keys.Max();

    public InputSnapshot Poll(int frame)
    {
        if (_releasePointerNext) { _held = false; _releasePointerNext = false; }
        foreach (var k in _releaseNext) _keys.Remove(k);
        _releaseNext.Clear();
        if (_events.TryGetValue(frame, out var list))
            foreach (var e in list) e(this);
        var keys = new HashSet<KeyCode>(_keys);
        var pointer = _pointer;
        bool held = _held;
        if (Fallback != null)
        {
            var f = Fallback.Poll(frame);
            keys.UnionWith(f.KeysHeld);
            // The window's pointer takes over only while it is pressed or moving, so a scripted
            // release still happens where the script last held the pointer.
            bool windowMoved = _lastFallbackPointer is { } last && last != f.PointerPosition;
            _lastFallbackPointer = f.PointerPosition;
            if (f.PointerHeld || (!held && windowMoved)) { pointer = f.PointerPosition; held |= f.PointerHeld; }
            return new InputSnapshot(pointer, held, keys, f.TypedText, f.Scroll);
        }
        return new InputSnapshot(pointer, held, keys);
    }
}
