using Pondora.Engine;

namespace Pondora.App;

/// <summary>
/// A developer scene that shows one of each kind of drawing at known places, so that an offscreen run
/// with a screenshot proves the backend end to end: the clear colour, a generated texture, a mirrored
/// sprite, solid rectangles, clipping and text. Start it with --scene "Backend Check".
/// </summary>
public static class BackendCheckScene
{
    public const string Name = "Backend Check";

    public static void Register(GameWorld world) => world.Scenes.Registry.Register(Name, Build);

    /// <summary>A 4x2 texture: the left two columns opaque red, the right two opaque blue (wide enough that filtering leaves solid areas).</summary>
    public static Texture RedBlue()
    {
        var px = new byte[4 * 2 * 4];
        for (int y = 0; y < 2; y++)
        for (int x = 0; x < 4; x++)
        {
            int i = (y * 4 + x) * 4;
            px[i] = (byte)(x < 2 ? 255 : 0);
            px[i + 2] = (byte)(x < 2 ? 0 : 255);
            px[i + 3] = 255;
        }
        return new Texture(4, 2, px, "red-blue");
    }

    private static void Build(Scene scene)
    {
        // An orthographic camera of size 3.6 shows 100 logical pixels per world unit at 1280x720.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 3.6f;
        cam.backgroundColor = new Color(0f, 1f, 0f);

        // Centred at (320, 360) in screen pixels, 200x100 pixels: red left half, blue right half.
        var tex = RedBlue();
        var sprite = new Sprite(tex, new RectInt(0, 0, 4, 2), new Vector2(0.5f, 0.5f), pixelsPerUnit: 2f);
        var left = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        left.sprite = sprite;
        left.transform.position = new Vector3(-3.2f, 0f, 0f);

        // The same sprite mirrored at (960, 360): blue left half, red right half.
        var mirrored = new GameObject("Mirrored").AddComponent<SpriteRenderer>();
        mirrored.sprite = sprite;
        mirrored.flipX = true;
        mirrored.transform.position = new Vector3(3.2f, 0f, 0f);

        // The interface layer: rectangles, a clip and text drawn after the cameras.
        var world = GameWorld.Current;
        if (world.FindSystem<CheckDrawSource>() == null) world.AddSystem(new CheckDrawSource());
    }
}
