using Microsoft.Xna.Framework.Input;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// The first plugged-in game pad as the engine's pad keys. The d-pad and the left stick both read as
/// PadUp/Down/Left/Right; the right trigger is a button once pressed half way. The stick has a dead zone
/// (a resting stick never drifts a menu) and, like the trigger, holds a direction until it has come back
/// well short of where it started one, so a stick held near the threshold does not stutter presses.
/// </summary>
public sealed class PadReader
{
    /// <summary>Stick deflections below this count as the stick at rest.</summary>
    public const float DeadZone = 0.25f;
    /// <summary>A stick direction or the trigger is pressed from here on...</summary>
    public const float PressAt = 0.5f;
    /// <summary>...and released only below this.</summary>
    public const float ReleaseBelow = 0.3f;

    private static readonly (Buttons button, KeyCode key)[] ButtonKeys =
    {
        (Buttons.A, KeyCode.PadA), (Buttons.B, KeyCode.PadB), (Buttons.X, KeyCode.PadX), (Buttons.Y, KeyCode.PadY),
        (Buttons.Start, KeyCode.PadStart), (Buttons.Back, KeyCode.PadBack),
        (Buttons.LeftShoulder, KeyCode.PadLeftShoulder), (Buttons.RightShoulder, KeyCode.PadRightShoulder),
        (Buttons.DPadUp, KeyCode.PadUp), (Buttons.DPadDown, KeyCode.PadDown),
        (Buttons.DPadLeft, KeyCode.PadLeft), (Buttons.DPadRight, KeyCode.PadRight),
    };

    private bool _up, _down, _left, _right, _trigger;

    /// <summary>
    /// Reads the pads now; adds the held pad keys to <paramref name="keys"/> when <paramref name="active"/>
    /// (a window in the background takes no presses) and says whether any pad is plugged in.
    /// </summary>
    public bool Read(ISet<KeyCode> keys, bool active)
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            GamePadState state;
            try { state = GamePad.GetState(i, GamePadDeadZone.None); }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException) { break; }
            if (!state.IsConnected) continue;
            if (active) Apply(state, keys);
            else Reset();
            return true;
        }
        Reset();
        return false;
    }

    /// <summary>Adds the keys one pad state holds, carrying the stick's and trigger's hysteresis from the last call.</summary>
    public void Apply(GamePadState state, ISet<KeyCode> keys)
    {
        foreach (var (button, key) in ButtonKeys)
            if (state.IsButtonDown(button)) keys.Add(key);

        var stick = state.ThumbSticks.Left;
        if (stick.Length() < DeadZone) stick = XnaVector2.Zero;
        _right = Held(_right, stick.X);
        _left = Held(_left, -stick.X);
        _up = Held(_up, stick.Y);
        _down = Held(_down, -stick.Y);
        _trigger = Held(_trigger, state.Triggers.Right);
        if (_right) keys.Add(KeyCode.PadRight);
        if (_left) keys.Add(KeyCode.PadLeft);
        if (_up) keys.Add(KeyCode.PadUp);
        if (_down) keys.Add(KeyCode.PadDown);
        if (_trigger) keys.Add(KeyCode.PadRightTrigger);
    }

    private static bool Held(bool wasHeld, float amount) => wasHeld ? amount >= ReleaseBelow : amount >= PressAt;

    /// <summary>Forgets held directions, so a pad plugged in again or a window brought back starts at rest.</summary>
    public void Reset() => _up = _down = _left = _right = _trigger = false;
}
