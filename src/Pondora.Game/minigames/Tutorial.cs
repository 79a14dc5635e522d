using UI;

namespace MinigameKQ;

/// <summary>
/// The tutorial page of the chosen game: its name and instructions from the minigame table, and the play
/// button that opens the HUD with the game. A game the table does not know gets a clear line and a way
/// back to the arcade instead of a play button that would lead nowhere.
/// </summary>
public class Tutorial : Behaviour
{
    public const string DefaultID = "Minigame1";
    public const string TablePath = "minigames/Minigame";

    /// <summary>The record key of the chosen game, "Minigame" and its number.</summary>
    public static string ID = DefaultID;

    public GameObject title, detail, playButton;
    /// <summary>The scene of the game the page shows (the record's "Scene"), empty when there is none.</summary>
    public string scene = "";
    private bool _shown;

    public override void Update()
    {
        if (_shown) return;
        _shown = true;
        Show();
    }

    public void Show()
    {
        var record = MinigameTable.Record(ID);
        scene = record?.scene ?? "";
        bool playable = record != null && Scenes.IsRegistered(scene);
        if (!playable) Log.Error($"tutorial page: \"{ID}\" has no playable game (scene \"{scene}\")");
        Ui.SetText(title, record?.name ?? "Arcade");
        Ui.SetText(detail, playable ? record.detail : "This game is not ready yet.");
        if (playButton) playButton.SetActive(playable);
    }

    /// <summary>The play button: the HUD loads the game under itself.</summary>
    public void PlayMinigame()
    {
        if (!Scenes.IsRegistered(scene)) return;
        HUD.sceneMinigame = scene;
        MinigameCenter.LoadScene(SceneNames.HudMinigame);
    }
}
