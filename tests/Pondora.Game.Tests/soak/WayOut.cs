using MinigameKQ;
using Kit = global::UI.Ui;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Leaves wherever the soak stands and walks home to the town the way a player would who wants out: Back
/// first, the pause menu's End Run in a run, the offer's "No thanks", the results' Town, the panel's
/// Arcade, a Close or Back control; a game still being played is played on until it ends. Fails when the
/// town is not reached in time: a state with no way out.
/// </summary>
public static class WayOut
{
    /// <summary>Controls that lead out, most wanted first.</summary>
    private static readonly string[] Exits = { "End Run", "EndButton", "Town", "Back", "Exit", "Close", "Sell", "Skip", "OK", "Done", "Later", "No",
        // A new duck is not left half made: it is named and finished.
        "Random Name", "Next",
        // The main menu goes on into the town.
        "Play" };

    public static void ToTown(SoakWorld w, Monkey monkey, int maxFrames = 60 * 60 * 8)
    {
        int until = w.Frame + maxFrames;
        w.Input.LetGo();
        while (!(w.Active == SceneNames.Town && w.Top == SceneNames.Town && !Busy()))
        {
            w.Check(w.Frame < until, "no way back to the town");
            string scene = w.Active, top = w.Top;
            if (MinigameCenter.gameStart && !MinigameCenter.gameOver && GameObject.FindObjectOfType<GameOver>() == null && IsGameScene(scene))
            {
                // A game cannot be left in the middle; it is played to its end.
                monkey.Act(Monkey.Play);
                continue;
            }
            if (TapExit(monkey)) { w.Steps(20); continue; }
            monkey.Key(KeyCode.Escape, 1);
            w.Steps(30);
            if (w.Active == scene && w.Top == top)
            {
                monkey.Tap(new Vector2(640, 360), "tap the middle");
                w.Steps(30);
            }
        }
        w.Note("reached the town");
    }

    /// <summary>A scene change or fade under way.</summary>
    private static bool Busy() => GameWorld.Current.Scenes.LoadedScenes.Count > 1;

    private static bool IsGameScene(string scene) => MinigameRegistry.All.Any(g => g.available && g.scene == scene);

    private static bool TapExit(Monkey monkey)
    {
        var names = new HashSet<string>(Exits);
        var controls = GameObject.FindObjectsOfType<Button>()
            .Where(b => b.isActiveAndEnabled && b.gameObject.activeInHierarchy && b.IsInteractable() && names.Contains(b.gameObject.name))
            .OrderBy(b => Array.IndexOf(Exits, b.gameObject.name)).ToList();
        if (controls.Count == 0) return false;
        // Mostly the most wanted, now and then the next, so a control that leads nowhere yet is not tapped for ever.
        var pick = controls.Count > 1 && GameWorld.Current.Clock.frameCount % 3 == 0 ? controls[1] : controls[0];
        return monkey.TapControl(s => s == pick);
    }
}
