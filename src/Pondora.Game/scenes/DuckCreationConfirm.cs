/// <summary>
/// The confirm panel of the creation screen: over a dim, the finished duck with its name and a question,
/// "Back" to keep changing it and "Let's go!" to keep it.
/// </summary>
public static class DuckCreationConfirm
{
    public const int Order = 5;

    public static GameObject Build(DuckCreationScreen screen)
    {
        var c = screen.creation;
        var root = Ui.Screen("Confirm Panel", Order);
        var t = root.transform;
        var dim = Ui.FullScreen(t, "Dim", Ui.Dim);
        Ui.BlockTaps(dim);
        var panel = Ui.Panel(t, "Panel", new Vector2(0, -20), new Vector2(620, 480));
        Ui.BlockTaps(panel, new Vector2(620, 480));
        Ui.Banner(t, "Banner", "Is this your duck?", new Vector2(0, 215), 560);

        // The duck as it will be saved, so the player sees exactly what is kept.
        var looks = new Data.sourceDucktData();
        c.currentSelectName = screen.nameField?.text ?? c.currentSelectName;
        NewDuckFlow.ApplyLooks(looks, c);
        var duck = DuckFigure.Build(t, "Duck", new Vector2(0, 45), 0.6f, looks: looks);
        MainMenuScene.Bob(duck, 6f, 1.4f);

        var nameText = Ui.Label(t, "Name", looks.name, new Vector2(0, -95), new Vector2(560, 70), 54f, Ui.Cream, outline: true);
        c.textNameforConfirmPage = nameText;
        Ui.Label(t, "Question", "Ready to waddle into town?", new Vector2(0, -145), new Vector2(560, 40), 28f, Ui.Ink);

        Ui.Button(t, "Confirm Back", "Back", new Vector2(-145, -205), new Vector2(240, 92), screen.CloseConfirm, Ui.ButtonStyle.Blue, "ui/icon_back", 36f);
        Ui.Button(t, "Confirm Yes", "Let's go!", new Vector2(145, -205), new Vector2(260, 92), screen.Confirm, Ui.ButtonStyle.Green, "ui/icon_check", 36f);
        return root;
    }
}
