namespace Pondora.Game.Tests.Cave;

/// <summary>
/// Scripted input with what a desktop window adds: whether the window has the focus and whether a game
/// pad is plugged in, both changed from a frame on.
/// </summary>
public sealed class DeskInput : IInputSource
{
    private readonly ScriptedInput _script;
    private readonly SortedDictionary<int, (bool? focused, bool? pad)> _changes = new();
    private bool _focused = true, _pad;

    public DeskInput(ScriptedInput script) => _script = script;

    public DeskInput Focus(int frame, bool focused) { _changes[frame] = (focused, _changes.GetValueOrDefault(frame).pad); return this; }
    public DeskInput Pad(int frame, bool connected) { _changes[frame] = (_changes.GetValueOrDefault(frame).focused, connected); return this; }

    public InputSnapshot Poll(int frame)
    {
        if (_changes.TryGetValue(frame, out var c))
        {
            _focused = c.focused ?? _focused;
            _pad = c.pad ?? _pad;
        }
        return _script.Poll(frame) with { Focused = _focused, PadConnected = _pad };
    }
}
