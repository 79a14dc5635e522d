/*
 * Translates keyboard keys through a dictionary filled once by the static initializer and only
 * read afterwards; WindowInput.Capture looks up each pressed key here and drops those that give
 * None.
 */
using Microsoft.Xna.Framework.Input;

namespace Pondora.Engine.MonoGame;

/// <summary>MonoGame's keys as the engine's key codes; keys the game never reads map to None.</summary>
public static class KeyMap
{
    private static readonly Dictionary<Keys, KeyCode> Map = Build();

    private static Dictionary<Keys, KeyCode> Build()
    {
        // Return, both Alt keys and F11 must stay mapped, since AltEnterAsF11 and
        // WindowMode.ToggleAsked look for those codes.
        var m = new Dictionary<Keys, KeyCode>
        {
            [Keys.Space] = KeyCode.Space,
            [Keys.Escape] = KeyCode.Escape,
            [Keys.Enter] = KeyCode.Return,
            [Keys.Back] = KeyCode.Backspace,
            [Keys.Tab] = KeyCode.Tab,
            [Keys.Up] = KeyCode.UpArrow,
            [Keys.Down] = KeyCode.DownArrow,
            [Keys.Left] = KeyCode.LeftArrow,
            [Keys.Right] = KeyCode.RightArrow,
            [Keys.LeftShift] = KeyCode.LeftShift,
            [Keys.RightShift] = KeyCode.RightShift,
            [Keys.LeftControl] = KeyCode.LeftControl,
            [Keys.RightControl] = KeyCode.RightControl,
            [Keys.LeftAlt] = KeyCode.LeftAlt,
            [Keys.RightAlt] = KeyCode.RightAlt,
            [Keys.F1] = KeyCode.F1,
            [Keys.F2] = KeyCode.F2,
            [Keys.F11] = KeyCode.F11,
            [Keys.F12] = KeyCode.F12,
            [Keys.Delete] = KeyCode.Delete,
            [Keys.Home] = KeyCode.Home,
            [Keys.End] = KeyCode.End,
            [Keys.PageUp] = KeyCode.PageUp,
            [Keys.PageDown] = KeyCode.PageDown,
        };
        // Needs A to Z consecutive in both enums: i = 2 pairs Keys.C with KeyCode.C.
        for (int i = 0; i < 26; i++) m[Keys.A + i] = KeyCode.A + i;
        for (int i = 0; i < 10; i++)
        {
            m[Keys.D0 + i] = KeyCode.Alpha0 + i;
            // Shares the top row's codes, so NumPad7 and D7 both give Alpha0 + 7 and the game
            // cannot tell them apart.
            m[Keys.NumPad0 + i] = KeyCode.Alpha0 + i;
        }
        return m;
    }

    /// <summary>
    /// An unmapped key such as F3 is no error.
    /// </summary>
    public static KeyCode ToKeyCode(Keys key) => Map.TryGetValue(key, out var k) ? k : KeyCode.None;
}
