using UI;
using Kit = UI.Ui;

/// <summary>
/// Tells the player, once, what the save could not keep: part of it could not be read (and where the
/// untouched copy lies), or progress cannot be written at all. The menu opens it over itself when the
/// save has something to say; OK or Back closes it and the menu carries on.
/// </summary>
public static class SaveNoticePopup
{
    public const string Name = "Save Notice";

    /// <summary>Opens the popup over <paramref name="screen"/> when the save has notices; null when it has none.</summary>
    public static Popup ShowPending(Transform screen, GameObject focusAfter)
    {
        var notices = Data.TakeSaveNotices();
        if (notices.Count == 0) return null;

        Popup popup = null;
        popup = Kit.Popup(screen, Name, new Vector2(900, 480), "About your save", onClose: () =>
        {
            GameObject.Destroy(popup.gameObject);
            if (focusAfter != null) Kit.FocusFirst(focusAfter);
        });
        Kit.Label(popup.panel, "Message", string.Join("\n\n", notices), new Vector2(0, 40), new Vector2(800, 250), Skin.Body,
            fontSize: 30, wrap: true);
        var ok = Kit.Button(popup.panel, "OK", "OK", new Vector2(0, -160), new Vector2(240, 90), popup.Close, Kit.ButtonStyle.Green);
        Kit.FocusFirst(ok);
        return popup;
    }
}
