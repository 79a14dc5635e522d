using UI;
using Kit = UI.Ui;

/// <summary>
/// The confirm panel of the creation screen, a popup over the screen: the finished duck with its name and a
/// question, "Back" to keep changing it and "Let's go!" to keep it. Back (Escape) goes back as its button does.
/// </summary>
public static class DuckCreationConfirm
{
    public static readonly Vector2 Size = new(620, 480);

    public static GameObject Build(DuckCreationScreen screen)
    {
        var c = screen.creation;
        var popup = Kit.Popup(screen.screen?.transform, "Confirm Panel", Size, "Is this your duck?", closeButton: false, onClose: screen.CloseConfirm);
        var panel = popup.panel;
        Kit.SetPosition(panel.gameObject, new Vector2(0, -20));

        // The duck as it will be saved, so the player sees exactly what is kept.
        var looks = new Data.sourceDucktData();
        c.currentSelectName = screen.nameField?.text ?? c.currentSelectName;
        NewDuckFlow.ApplyLooks(looks, c);
        var duck = DuckFigure.Build(panel, "Duck", new Vector2(0, 70), 0.68f, looks: looks);
        DuckFigureBob.Add(duck, 6f, 1.4f);

        var nameText = Kit.Label(panel, "Name", looks.name, new Vector2(0, -62), new Vector2(560, 64), Skin.Heading, fontSize: 54);
        c.textNameforConfirmPage = nameText;
        Kit.Label(panel, "Question", "Ready to waddle into town?", new Vector2(0, -110), new Vector2(560, 36), Skin.Body, fontSize: 28);

        Kit.Button(panel, "Confirm Back", "Back", new Vector2(-145, -178), new Vector2(240, 88), screen.CloseConfirm, Kit.ButtonStyle.Blue, Skin.Icons.Back, 36);
        var yes = Kit.Button(panel, "Confirm Yes", "Let's go!", new Vector2(145, -178), new Vector2(260, 88), screen.Confirm, Kit.ButtonStyle.Green, Kit.DuckLooks.Check, 36);

        // Keys and the pad stay on the popup; they start on the answer the player came for.
        popup.layer.defaultSelectable = yes.GetComponent<Button>();
        return popup.gameObject;
    }
}
