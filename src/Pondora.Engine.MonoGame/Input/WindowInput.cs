using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The window's mouse, touches, keys and game pad, captured once a frame by the game loop and handed to
/// the world when it polls, with whether the window has the focus and a pad is plugged in. The mouse and
/// the first touch are one pointer, as the game was made for touch.
/// </summary>
public sealed class WindowInput : IInputSource
{
    private readonly object _textLock = new();
    private readonly System.Text.StringBuilder _typed = new();
    private InputSnapshot _current = new(System.Numerics.Vector2.Zero, false, InputSnapshot.NoKeys);
    private int _lastWheel;
    private bool _wheelKnown;
    private readonly PadReader _pad = new();

    public InputSnapshot Poll(int frame) => _current;

    /// <summary>Called from the window's text event with each typed character.</summary>
    public void AddTypedCharacter(char c)
    {
        // The game reads typed text the way its input fields expect: '\b' deletes, '\n' submits.
        if (c == '\r') c = '\n';
        if (char.IsControl(c) && c != '\b' && c != '\n') return;
        lock (_textLock) _typed.Append(c);
    }

    /// <summary>Reads the devices now; <paramref name="active"/> is false while the window is in the background.</summary>
    public void Capture(Letterbox box, bool active)
    {
        var pointer = _current.PointerPosition;
        bool held = false;
        float scroll = 0f;
        var keys = new HashSet<KeyCode>();

        var touches = TouchPanel.GetState();
        if (touches.Count > 0)
        {
            var t = touches[0];
            pointer = box.ToLogicalBottomLeft(t.Position.X, t.Position.Y);
            held = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
        }
        else
        {
            var m = Mouse.GetState();
            pointer = box.ToLogicalBottomLeft(m.X, m.Y);
            held = active && m.LeftButton == ButtonState.Pressed;
            if (_wheelKnown) scroll = (m.ScrollWheelValue - _lastWheel) / 120f;
            _lastWheel = m.ScrollWheelValue;
            _wheelKnown = true;
        }

        if (active)
        {
            foreach (var k in Keyboard.GetState().GetPressedKeys())
            {
                var code = KeyMap.ToKeyCode(k);
                if (code != KeyCode.None) keys.Add(code);
            }
            AltEnterAsF11(keys);
        }
        bool pad = _pad.Read(keys, active);

        string text;
        lock (_textLock)
        {
            text = _typed.ToString();
            _typed.Clear();
        }
        _current = new InputSnapshot(pointer, held, keys, text, scroll, Focused: active, PadConnected: pad);
    }

    /// <summary>
    /// Alt+Enter does what F11 does, so it reaches the game as F11: the Enter of that chord must not also
    /// press the button that has the focus.
    /// </summary>
    public static void AltEnterAsF11(ISet<KeyCode> keys)
    {
        if (!keys.Contains(KeyCode.Return) || !(keys.Contains(KeyCode.LeftAlt) || keys.Contains(KeyCode.RightAlt))) return;
        keys.Remove(KeyCode.Return);
        keys.Add(KeyCode.F11);
    }
}
