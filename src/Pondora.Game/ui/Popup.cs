namespace UI;

/// <summary>
/// A modal popup: its own canvas above the screen that opened it, a dim over everything below that takes every
/// tap, and a panel with the popup's content. Back (Escape, or the pad's B) closes the topmost open popup only.
/// </summary>
public sealed class Popup : Behaviour
{
    /// <summary>Where the popup's content goes: the panel.</summary>
    public Transform panel;
    /// <summary>Whether Back closes it; a popup that needs an answer turns this off.</summary>
    public bool closesOnBack = true;
    /// <summary>What closing does; by default the popup removes itself.</summary>
    public Action onClose;

    /// <summary>Which popup opened last: the world's popup stack orders by it.</summary>
    internal long openedAs;

    public bool isOpen => this != null && gameObject.activeInHierarchy;

    public override void OnEnable() => GameWorld.Current?.GetSystem<PopupStack>().Opened(this);

    public override void OnDisable() => GameWorld.Current?.FindSystem<PopupStack>()?.Closed(this);

    /// <summary>Closes the popup: runs its close action, or removes it.</summary>
    public void Close()
    {
        if (onClose != null) onClose();
        else Destroy(gameObject);
        gameObject.SetActive(false);
    }
}
