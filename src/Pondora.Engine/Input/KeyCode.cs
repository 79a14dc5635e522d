namespace Pondora.Engine;

/// <summary>The keys the game reads. The backend maps its own key codes to these.</summary>
public enum KeyCode
{
    None,
    Space, Escape, Return, Backspace, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    LeftShift, RightShift, LeftControl, RightControl, F1, F2, F12,
}
