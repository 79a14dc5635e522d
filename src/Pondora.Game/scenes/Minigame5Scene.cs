/*
 * Composes a side-on flying scene around one duck body that carries the bubble. Build makes the
 * two scrolling layers, the duck and its bubble, then the ball, and last gives Minigame5 its
 * references to them. The bubble belongs to the body and follows it as a child, while the duck's
 * picture is a separate object that only starts there. Bubble is created before the ball, so its
 * target is filled in afterwards.
 */
namespace MinigameKQ;

/// <summary>
/// Bubble float's scene: a sky over far hills and drifting clouds that scroll by, the duck in its bubble,
/// the bouncing ball and the coins drifting in from the right.
/// </summary>
public static class Minigame5Scene
{
    private const string Art = "minigames/bubblefloat/";

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Sky Slalom", Color.FromHex("#8ED1FC"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var game = new GameObject("Minigame5").AddComponent<Minigame5>();
        game.bg = Loop("Hills", Art + "hills", -3.6f, -90);
        // Order -80 draws the clouds over the hills at -90.
        game.midgroundMove = Loop("Clouds", Art + "clouds", 1.2f, -80);

        var body = new GameObject("Duck Body");
        var rig = body.AddComponent<Rigidbody2D>();
        rig.gravityScale = 0f;
        rig.freezeRotation = true;
        body.transform.position = new Vector3(-3.5f, 0f, 0f);
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.26f, 0.3f);
        duck.transform.position = body.transform.position;
        // The animator may be null, in which case the duck simply keeps its picture without the
        // flying loop.
        animator?.Play("flyLoop");

        var holder = new GameObject("Bubble");
        // Passing false leaves the holder at local zero, centred on the body wherever that has
        // been placed.
        holder.transform.SetParent(body.transform, false);
        var img = MinigameGameScene.Sprite(holder.transform, "Bubble Picture", Art + "bubble", Vector2.Zero, "Effects", 0);
        var pop = MinigameGameScene.Sprite(holder.transform, "Bubble Pop", Art + "pop", Vector2.Zero, "Effects", 1);
        // The pop picture starts inactive, so only the whole bubble shows until it is switched on.
        pop.gameObject.SetActive(false);
        var bubble = body.AddComponent<Bubble>();
        bubble.minigame = game;
        bubble.bubble = holder.transform;
        bubble.bubbleImg = img;
        bubble.bubblePop = pop;
        bubble.pictureSize = 2f;
        bubble.popSound = MinigameScenes.Effect(body, "pop");

        var ballGo = MinigameGameScene.Sprite(null, "Ball", Art + "ball", new Vector2(3.5f, 1.5f), "Default", 6);
        var ball = ballGo.gameObject.AddComponent<BallMinigame5>();
        ball.radius = 0.5f;
        bubble.target = ball;

        game.rig = rig;
        game.duck = duck.transform;
        game.key = basics.button;
        game.bubble = bubble;
        game.ball = ball;
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        game.coinGroup = new GameObject("coinGroup").transform;
        game.coin = MinigameGameScene.CoinTemplate("Minigame5/Coin");
        // The steering shares its button with game.key and is told to work vertically on the body.
        game.steer = DragSteer.On(game.gameObject, basics.button, body.transform, vertical: true);
    }

    /// <summary>Two frame-wide tiles of one picture that drift and wrap.</summary>
    private static ScrollLoop Loop(string name, string path, float y, int order)
    {
        var loop = new GameObject(name).AddComponent<ScrollLoop>();
        // The width must equal the spacing of the tiles below. They start at x = 0 and x = 12.8,
        // edge to edge, so one can fill the frame as the other leaves it; a different number would
        // open a gap or an overlap.
        loop.tileWidth = 12.8f;
        for (int i = 0; i < 2; i++)
            loop.tiles.Add(MinigameGameScene.Sprite(loop.transform, name + " " + i, path, new Vector2(i * 12.8f, y), "Background", order).transform);
        return loop;
    }
}
