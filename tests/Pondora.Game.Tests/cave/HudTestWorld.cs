using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Cave;

/// <summary>
/// The whole game installed with the results screen and the prize machine; the install starts the
/// run's statics (counters, figures, zone, challenges) fresh. Dispose it at the end of the test.
/// </summary>
public sealed class HudTestWorld : IDisposable
{
    public readonly ShellTestWorld Shell;

    public HudTestWorld()
    {
        Shell = new ShellTestWorld();
        CaveEndScene.Register(World.Scenes.Registry);
        PrizeMachineScene.Register(World.Scenes.Registry);
        Time.timeScale = 1f;
    }

    public GameWorld World => Shell.World;
    public string Active => Shell.Active;

    /// <summary>Loads a scene straight away and runs a few frames so that it has started.</summary>
    public void Open(string scene)
    {
        Scenes.LoadScene(scene);
        World.RunFrames(3);
    }

    /// <summary>The cave's HUD on its own, with a run controller that is not started.</summary>
    public (CaveGUIControl gui, CaveControl cave) Hud()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cave = camera.AddComponent<CaveControl>();
        cave.enabled = false;
        var gui = CaveHud.Build(cave);
        World.RunFrames(1);
        return (gui, cave);
    }

    public void Dispose() => Shell.Dispose();
}
