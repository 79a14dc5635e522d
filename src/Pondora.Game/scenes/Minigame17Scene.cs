/*
 * Sets up a jumping course whose pillars are made on demand, with a duck that starts just above
 * the first surface height. Build creates the game, then a PillarCourse that takes Pillar as its
 * factory, then the duck's body, whose Minigame17Colider is given the button, sounds, picture and
 * power meter. The game and the collider refer to each other, and the course keeps the duck's body
 * as its coin target. StartTop feeds both the duck's height and the course's lastTop, so the two
 * stay level when it changes.
 */
using UI;
using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// Charge Jump's scene: the sunset and far mesas, the course of rock pillars, the running duck and the
/// charge meter at the bottom of the screen.
/// </summary>
public static class Minigame17Scene
{
    private const string Art = "minigames/chargejump/";
    public const float DuckSize = 0.9f, StartTop = -1.8f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Charge Jump", Color.FromHex("#6B4E9B"));
        var cam = basics.camera;
        var camBody = MinigameGameScene.ScrollingCamera(cam, Art + "backdrop");
        MinigameGameScene.Strip("Mesas", Art + "mesas", 12.8f, 0.75f, -3.6f, "Background", -90, 2);

        var game = new GameObject("Minigame17").AddComponent<Minigame17>();
        game.cameraBody = camBody;
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        var course = new GameObject("Course").AddComponent<PillarCourse>();
        // This is a method, not a template, because position, top and width are passed in for each
        // pillar.
        course.pillar = Pillar;
        course.coin = MinigameGameScene.CoinTemplate("Minigame17/Coin");
        course.lastTop = StartTop;
        game.course = course;

        // The centre lies at -1.8 + 0.45 + 0.02 = -1.33, which leaves the box 0.02 above StartTop
        // so that it doesn't begin inside a pillar.
        var rig = MinigameGameScene.DuckBody(new Vector3(-2f, StartTop + DuckSize / 2f + 0.02f, 0f), 3f, unitMass: true);
        var body = rig.gameObject;
        MinigameGameScene.Box(body, new Vector2(DuckSize, DuckSize));
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.34f, DuckSize / 2f);
        duck.transform.position = body.transform.position;
        var col = body.AddComponent<Minigame17Colider>();
        col.minigame = game;
        col.rig = rig;
        col.duck = duck.transform;
        col.key = basics.button;
        col.animator = animator;
        col.jumpSound = MinigameScenes.Effect(body, "jump", 0.7f);
        col.landSound = MinigameScenes.Effect(body, "land", 0.6f);
        course.coinTarget = body;
        game.colider = col;

        // The charge meter, under the HUD's figures at the bottom of the screen.
        var screen = Kit.Screen("Charge Meter", MinigameScenes.HudOrder);
        // The plate ignores raycasts, so a press that lands on it can still reach what lies
        // beneath.
        Kit.Panel(screen.transform, "MeterPlate", new Vector2(0, -310), new Vector2(360, 64), dark: true).GetComponent<Image>().raycastTarget = false;
        Kit.Label(screen.transform, "MeterCaption", "Power", new Vector2(-120, -310), new Vector2(110, 40), Kit.HudFigure, fontSize: 26);
        col.meter = Kit.ProgressBar(screen.transform, "Meter", new Vector2(30, -310), new Vector2(170, 24));
        col.text = Kit.Label(screen.transform, "MeterFigure", "0%", new Vector2(140, -310), new Vector2(70, 40), Kit.HudFigure, fontSize: 24);
    }

    /// <summary>A rock pillar whose top, the running surface, stands at (x, top).</summary>
    private static GameObject Pillar(float x, float top, float width)
    {
        using (GameWorld.Current.Deferred())
        {
            var go = new GameObject("Platform pillar");
            go.transform.position = new Vector3(x, top, 0f);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite(Art + "pillar");
            // Sliced drawing takes its width from size rather than scale, so the picture and the
            // unscaled box share one width.
            r.drawMode = SpriteDrawMode.Sliced;
            r.size = new Vector2(width, 6f);
            // Centred 4 below the origin and 8 tall, the box runs from top down to top - 8, so its
            // upper face is exactly the running surface.
            MinigameGameScene.Box(go, new Vector2(width, 8f), offset: new Vector2(0f, -4f));
            return go;
        }
    }
}
