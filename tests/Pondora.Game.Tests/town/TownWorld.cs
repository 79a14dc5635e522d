using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Town;

/// <summary>The whole game with the town loaded and driven by a live pointer; the tutorial is done unless asked for.</summary>
public sealed class TownWorld : IDisposable
{
    public readonly LiveInput Input = new();
    public readonly ShellTestWorld W;

    public TownWorld(bool tutorialDone = true, Action<MemorySettingsStore> prepare = null)
    {
        var store = new MemorySettingsStore();
        if (tutorialDone) store.SetString(TownShowLevel.TutorialKey, "pass");
        W = new ShellTestWorld(store, Input);
        prepare?.Invoke(store);
        W.Start(SceneNames.Town);
        W.World.RunFrames(3);
    }

    public GameWorld World => W.World;
    public Camera Cam => Camera.main;
    public float CamX => Cam.transform.position.X;

    public void PutCamera(float x)
    {
        var p = Cam.transform.position;
        Cam.transform.position = new Vector3(x, p.Y, p.Z);
        World.Step();
    }

    public Vector2 ScreenOf(Vector3 world)
    {
        var s = Cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A point on a building's front, a little above its door.</summary>
    public Vector3 Front(string building)
    {
        var go = GameObject.Find(building);
        Assert.NotNull(go);
        return go.transform.position + new Vector3(0, 2.4f, 0);
    }

    /// <summary>Presses at a screen point, holds for some frames while moving by a number of pixels, and lets go.</summary>
    public void Press(Vector2 at, int holdFrames, float movePixels = 0f)
    {
        Input.pointer = at;
        Input.held = true;
        World.Step();
        for (int i = 0; i < holdFrames; i++)
        {
            Input.pointer = at + new Vector2(movePixels * (i + 1) / holdFrames, 0);
            World.Step();
        }
        Input.held = false;
        World.Step();
    }

    /// <summary>Brings a building into the middle of the view and taps it.</summary>
    public void TapBuilding(string building)
    {
        PutCamera(GameObject.Find(building).transform.position.X);
        Press(ScreenOf(Front(building)), 1);
    }

    public void Dispose() => W.Dispose();
}
