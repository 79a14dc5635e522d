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
    private static readonly string[] ExitNames = { "End Run", "EndButton", "Town", "Back", "Exit", "Close", "Sell", "Take It", "Skip", "OK", "Done", "Later", "No",
        // A new duck is not left half made: it is named and finished.
        "Random Name", "Next",
        // The main menu goes on into the town.
        "Play" };

    public static void ToTown(SoakWorld w, Monkey monkey, int maxFrames = 60 * 60 * 8)
    {
        int until = w.Frame + maxFrames;
        w.Input.LetGo();
        var visits = new Dictionary<string, int>();
        while (!(w.Active == SceneNames.Town && w.Top == SceneNames.Town && !Busy()))
        {
            w.Check(w.Frame < until, "no way back to the town");
            if (MinigameCenter.gameStart && !MinigameCenter.gameOver && GameObject.FindObjectOfType<GameOver>() == null && IsGameScene(w.Active))
            {
                // A game cannot be left in the middle; it is played to its end.
                monkey.Act(Monkey.Play);
                continue;
            }
            // The most wanted way out first; in a state met before, Back, then each other way out or a tap in the
            // middle by turns, so a way out that leads nowhere yet (or round in a circle) is not taken for ever.
            string state = w.Active + "|" + w.Top + "|" + w.Describe();
            int seen = visits[state] = visits.GetValueOrDefault(state) + 1;
            int k = seen - 1, exits = Exits(out var controls);
            int options = exits + 2;
            int pick = k % options;
            if (pick == 1 || exits == 0 && pick == 0) monkey.Key(KeyCode.Escape, 1);
            else if (pick == options - 1) monkey.Tap(new Vector2(640, 360), "tap the middle");
            else
            {
                var control = controls[pick == 0 ? 0 : pick - 1];
                monkey.TapControl(s => s == control);
            }
            w.Steps(30);
        }
        w.Note("reached the town");
        w.CheckTownObjects();
    }

    /// <summary>A scene change or fade under way.</summary>
    private static bool Busy() => GameWorld.Current.Scenes.LoadedScenes.Count > 1;

    private static bool IsGameScene(string scene) => MinigameRegistry.All.Any(g => g.available && g.scene == scene);

    /// <summary>The ways out on the screen now, most wanted first.</summary>
    private static int Exits(out List<Selectable> controls)
    {
        var names = new HashSet<string>(ExitNames);
        controls = GameObject.FindObjectsOfType<Selectable>()
            .Where(b => b.isActiveAndEnabled && b.gameObject.activeInHierarchy && b.IsInteractable() && names.Contains(b.gameObject.name))
            .OrderBy(b => Array.IndexOf(ExitNames, b.gameObject.name)).ThenBy(b => SoakWorld.PathOf(b.transform), StringComparer.Ordinal)
            .ToList<Selectable>();
        return controls.Count;
    }
}
