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

    /// <summary>The screen point (pixels from the bottom left) at the centre of a widget's box.</summary>
    public static Vector2 ScreenCentre(GameObject widget)
    {
        var rt = widget.GetComponent<RectTransform>();
        var centre = Vector2.Transform(rt.rect.center, rt.CanvasMatrix);
        return UIMath.CanvasToScreen(UIMath.RootCanvasOf(widget.transform), centre);
    }

    /// <summary>A widget's box in canvas pixels from the screen's centre, as drawn (its scale included).</summary>
    public static (float x, float y, float w, float h) CanvasBox(GameObject widget)
    {
        var rt = widget.GetComponent<RectTransform>();
        var r = rt.rect;
        var a = Vector2.Transform(new Vector2(r.x, r.y), rt.CanvasMatrix);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), rt.CanvasMatrix);
        return ((a.X + b.X) / 2f, (a.Y + b.Y) / 2f, Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    public void Dispose() => Shell.Dispose();
}
