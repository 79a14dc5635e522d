namespace Pondora.Engine;

/// <summary>The current world's input, for game code. The mouse and touches are one pointer.</summary>
public static class Input
{
    private static InputState S => GameWorld.Current.Input;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int button) => button == 0 && S.pointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.pointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.pointerUp;
    /// <summary>The pointer in logical screen pixels, origin at the bottom left.</summary>
    public static Vector3 mousePosition => new(S.pointerPosition, 0);
    public static int touchCount => S.pointerHeld ? 1 : 0;
    public static bool anyKeyDown => S.anyKeyDown;
    public static string inputString => S.typedText;
    /// <summary>The device's back button: Escape on the desktop.</summary>
    public static bool backPressed => S.GetKeyDown(KeyCode.Escape) || S.GetKeyDown(KeyCode.PadB);
    /// <summary>True on the frame the window loses the focus: a run pauses.</summary>
    public static bool focusLost => S.focusLost;
    /// <summary>True on the frame a game pad is unplugged: a run pauses.</summary>
    public static bool padDisconnected => S.padDisconnected;
    public static bool padConnected => S.padConnected;
}
