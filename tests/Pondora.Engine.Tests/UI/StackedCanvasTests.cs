namespace Pondora.Engine.Tests.UI;

public class StackedCanvasTests
{
    private static readonly Texture Ground = new("ground.png", 64, 64);

    /// <summary>What a scene of its own brings: a camera, a sprite in the world and a canvas with one panel.</summary>
    private static void Screen(string name, Color panel, int order = 0)
    {
        var cam = new GameObject(name + " Camera").AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        cam.clearFlags = CameraClearFlags.Depth;
        new GameObject(name + " ground").AddComponent<SpriteRenderer>().sprite = Sprite.Create(Ground);
        var canvas = UIKit.MakeCanvas(order);
        canvas.gameObject.name = name + " Canvas";
        UIKit.Box(name + " panel", canvas.transform, 100, 100).With<Image>().color = panel;
    }

    [Fact]
    public void Canvases_of_stacked_scenes_draw_once_each_after_every_camera_by_sorting_then_load_order()
    {
        using var w = GameWorld.CreateForTests();
        var overlayColour = Color.FromHex("#00FF00");
        w.Scenes.Registry.Register("Base", _ => Screen("Base", Color.blue));
        w.Scenes.Registry.Register("Hud", _ => Screen("Hud", Color.red));
        w.Scenes.Registry.Register("Overlay", _ => Screen("Overlay", overlayColour, order: 50));
        // The overlay loads first, yet its sorting order keeps it on top.
        w.Scenes.LoadScene("Overlay");
        w.Step();
        w.Scenes.LoadScene("Base", LoadSceneMode.Additive);
        w.Step();
        w.Scenes.LoadScene("Hud", LoadSceneMode.Additive);
        w.Step();
        // Hiding and showing a canvas again does not move it in the stack: the load order holds.
        var baseCanvas = GameObject.Find("Base Canvas");
        baseCanvas.SetActive(false);
        baseCanvas.SetActive(true);

        var list = new DrawList();
        w.GetSystem<RenderSystem>().Build(list);
        var cmds = list.Commands;
        Assert.Equal(3, w.GetSystem<RenderSystem>().Cameras.Count);
        // Three cameras draw the three grounds each; the interface comes once, after the last of them.
        Assert.Equal(9, cmds.Count(c => c.texture == Ground));
        int lastWorld = cmds.FindLastIndex(c => c.texture == Ground);
        var panels = cmds.Where(c => c.kind == DrawKind.Rect).Select(c => c.color).ToList();
        Assert.Equal(new[] { Color.blue, Color.red, overlayColour }, panels);
        Assert.True(cmds.FindIndex(c => c.kind == DrawKind.Rect) > lastWorld);
    }
}
