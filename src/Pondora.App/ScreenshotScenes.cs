using Pondora.Engine;

namespace Pondora.App;

/// <summary>
/// Developer scenes that set up the end of a made-up run and open a screen that otherwise needs a whole
/// run to reach, so that a headless run can take its screenshot: "Prize Machine Demo" opens the prize
/// machine with five keys, "Results Demo" the results of an 812 m run after a best of 700 m, "Cave Popups
/// Demo" a run whose HUD shows a chest's loot, a level-up and a challenge soon after the countdown, "Cave
/// Soak" the loading screen and then runs whose duck is never knocked out, for long measured runs. They write only the run's counters; a --data-dir under /tmp keeps the banked figures out of a
/// real save.
/// </summary>
public static class ScreenshotScenes
{
    public const string PrizeMachine = "Prize Machine Demo", Results = "Results Demo", CavePopups = "Cave Popups Demo";
    /// <summary>The cave's loading screen, then runs whose duck cannot be knocked out.</summary>
    public const string CaveSoak = "Cave Soak";

    public static void Register(GameWorld world)
    {
        world.Scenes.Registry.Register(CavePopups, _ =>
        {
            var cue = new GameObject("Popups Demo");
            GameObject.DontDestroyOnLoad(cue);
            cue.AddComponent<CavePopupsDemo>();
            Scenes.LoadScene(SceneNames.Cave);
        });
        world.Scenes.Registry.Register(CaveSoak, _ =>
        {
            var keeper = new GameObject("Soak Keeper");
            GameObject.DontDestroyOnLoad(keeper);
            keeper.AddComponent<CaveSoakDemo>();
            Scenes.LoadScene(SceneNames.CaveLoading);
        });
        world.Scenes.Registry.Register(PrizeMachine, _ => Open(SceneNames.PrizeMachine, keys: 5f, coins: 2480f, gems: 2f, distance: 0));
        world.Scenes.Registry.Register(Results, _ =>
        {
            if (Prefs.GetInt(CaveControl.CaveBestKey, 0) == 0) Prefs.SetInt(CaveControl.CaveBestKey, 700);
            Open(SceneNames.CaveEnd, keys: 0f, coins: 12840f, gems: 3f, distance: 812);
        });
    }

    private static void Open(string scene, float keys, float coins, float gems, int distance)
    {
        CaveControl.currentKey = keys;
        CaveControl.currentCoin = coins;
        CaveControl.currentGem = gems;
        CaveControl.currentExp = 1450f;
        CaveEnd.caveDist = distance;
        Scenes.LoadScene(scene);
    }
}
