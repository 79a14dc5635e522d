namespace Pondora.Engine;

/// <summary>
/// The familiar entry point for "did this tap go to the interface?" checks in game code: world-tap code asks
/// <see cref="interfaceTookPress"/> and leaves alone a press the interface had.
/// </summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over the interface (a button, a panel, an open modal layer).</summary>
    public static bool IsPointerOverGameObject() => PointerSystem.IsPointerOverUI;

    public static bool IsPointerOverGameObject(int pointerId) => PointerSystem.IsPointerOverUI;

    /// <summary>Whether the interface took the pointer's current press, so the scene must not act on it.</summary>
    public static bool interfaceTookPress => GameWorld.Current?.FindSystem<PointerSystem>()?.interfaceTookPress ?? false;

    /// <summary>
    /// The widget the player is using: while the focus ring shows, the one it is on (a key pressed it); otherwise
    /// the object that took the current press, so a click handler sees the widget that was clicked.
    /// </summary>
    public static GameObject currentSelectedGameObject
    {
        get
        {
            var nav = GameWorld.Current?.FindSystem<UISystem>()?.Navigator;
            if (nav is { ringVisible: true }) return nav.focused.gameObject;
            return GameWorld.Current?.FindSystem<PointerSystem>()?.pressedObject;
        }
    }

    /// <summary>Puts keyboard and pad focus on a widget's selectable (null clears it), showing the ring.</summary>
    public static void SetSelectedGameObject(GameObject go) =>
        GameWorld.Current?.GetSystem<UISystem>().Navigator.Focus(go?.GetComponent<Selectable>());
}
