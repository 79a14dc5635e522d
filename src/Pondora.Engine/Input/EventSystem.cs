namespace Pondora.Engine;

/// <summary>The familiar entry point for "did this tap go to the interface?" checks in game code.</summary>
public static class EventSystem
{
    /// <summary>Whether the pointer is over a graphic that takes taps (a button, a panel).</summary>
    public static bool IsPointerOverGameObject() => PointerSystem.IsPointerOverUI;

    public static bool IsPointerOverGameObject(int pointerId) => PointerSystem.IsPointerOverUI;

    /// <summary>The object that took the current press, if any.</summary>
    public static GameObject currentSelectedGameObject => GameWorld.Current?.FindSystem<PointerSystem>()?.pressedObject;
}
