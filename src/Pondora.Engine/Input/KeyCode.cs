namespace Pondora.Engine;

/// <summary>The keys the game reads. The backend maps its own key codes to these.</summary>
public enum KeyCode
{
    None,
    Space, Escape, Return, Backspace, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, F1, F2, F11, F12,
    Delete, Home, End, PageUp, PageDown,
    // A game pad, whichever the backend finds first. The d-pad and the left stick both read as the Pad
    // arrows; A and the right trigger are the touch in play; Start pauses; B goes back.
    PadA, PadB, PadX, PadY, PadStart, PadBack, PadLeftShoulder, PadRightShoulder, PadRightTrigger,
    PadUp, PadDown, PadLeft, PadRight,
}
