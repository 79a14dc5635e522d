/*
 * Builds a free-floating duck scene in code and leaves the running of it to components. Build
 * makes the camera and button first, then the steering point, the duck's body and its separate
 * picture, since ChaseMinigame16 and Minigame16 take references to them. Meteors and coins are
 * templates that share one burst template and the same MeteorMinigame16 component, and the game
 * receives them together with a ring of spawn points. The meteorAll transform is shared by the
 * game and the Saper, so it has to exist before the Saper is wired.
 */
namespace MinigameKQ;

/// <summary>
/// Meteor Storm's scene: deep space with a far planet, the duck floating free with its steering point, the
/// ring of spawn points off the frame's edges, the meteors with their burst, and the coins.
/// </summary>
public static class Minigame16Scene
{
    private const string Art = "minigames/meteorstorm/";

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Meteor Storm", Color.FromHex("#1B1E3A"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var point = MinigameGameScene.Sprite(null, "Point", Art + "point", Vector2.Zero, "Default", -5);
        point.color = Color.white.WithAlpha(0.6f);

        var body = new GameObject("DuckMaster");
        var rig = body.AddComponent<Rigidbody2D>();
        // Without gravity or rotation the body moves only as its velocity or position is set,
        // which suits a duck adrift in space.
        rig.gravityScale = 0f;
        rig.freezeRotation = true;
        var (duck, animator) = MinigameGameScene.Duck("Duck", 0.3f, ChaseMinigame16.DuckRadius);
        // The picture is not a child of the body; it only starts at the same spot, and
        // ChaseMinigame16 holds both transforms.
        duck.transform.position = body.transform.position;
        var chase = body.AddComponent<ChaseMinigame16>();
        chase.rig = rig;
        chase.point = point.transform;
        chase.duck = duck.transform;

        var game = new GameObject("Minigame16").AddComponent<Minigame16>();
        // Despite its name, point2 receives the duck's rigidbody, not the steering point sprite.
        game.point2 = rig;
        game.chase = chase;
        game.anim = animator;
        game.duck = duck.transform;
        game.dsm = duck.GetComponentInChildren<DuckSpriteManagement>();
        game.looks = duck.GetComponentInChildren<DuckSpriteAnimationControl>();
        game.meteorAll = new GameObject("meteorAll").transform;
        var burst = Burst();
        game.meteor = Meteor(burst);
        game.coin = Coin(burst);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.spawnSet = SpawnRing();

        var control = new GameObject("Control").AddComponent<ControlMinigame16>();
        control.key = basics.button;
        control.duckBody = body.transform;

        var sweeper = new GameObject("Saper");
        var saper = sweeper.AddComponent<Saper>();
        saper.radius = 2f;
        saper.life = 2f;
        saper.meteorAll = game.meteorAll;
    }

    /// <summary>Spawn points along the four edges, a little outside the frame, each aimed across it.</summary>
    private static SpawnMinigame16[] SpawnRing()
    {
        var list = new List<SpawnMinigame16>();
        void At(float x, float y, float angle)
        {
            // The count is read before the add, so the names run from Spawn 0 to Spawn 15.
            var s = new GameObject("Spawn " + list.Count).AddComponent<SpawnMinigame16>();
            s.transform.position = new Vector3(x, y, 0f);
            s.angle = angle;
            list.Add(s);
        }
        const float w = 6.4f + 1f, h = MinigameGameScene.HalfHeight + 1f;
        foreach (float y in new[] { -2.4f, -0.8f, 0.8f, 2.4f })
        {
            // The tilt has the opposite sense to y, so paths lean back toward the middle. At y =
            // 2.4 the left point gets -14.4 degrees and the right one 194.4, both slightly
            // downward.
            At(-w, y, -y * 6f);
            At(w, y, 180f + y * 6f);
        }
        foreach (float x in new[] { -4.5f, -1.5f, 1.5f, 4.5f })
        {
            // The same lean applies to x: at x = 4.5 the top point gets -108 degrees and the
            // bottom one 108, both leaning left.
            At(x, h, -90f - x * 4f);
            At(x, -h, 90f + x * 4f);
        }
        return list.ToArray();
    }

    private static Template Meteor(Template burst) => new("Minigame16/meteor", () =>
    {
        var go = new GameObject("meteor");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(Art + "meteor");
        r.sortingOrder = 6;
        var m = go.AddComponent<MeteorMinigame16>();
        m.burst = burst;
        return go;
    });

    private static Template Coin(Template burst)
    {
        var look = MinigameGameScene.CoinTemplate("Minigame16/Coin");
        return new Template("Minigame16/coin", () =>
        {
            // A coin carries the meteor's object name and component, so code that looks for either
            // finds coins too.
            var go = new GameObject("meteor");
            look.Instantiate(go.transform);
            var m = go.AddComponent<MeteorMinigame16>();
            // Only the coin sets a radius; a meteor keeps the component's own default.
            m.radius = 0.3f;
            m.burst = burst;
            return go;
        });
    }

    private static Template Burst() => new("Minigame16/burst", () =>
    {
        var go = new GameObject("meteor burst");
        var r = MinigameGameScene.Sprite(go.transform, "Burst", Art + "burst", Vector2.Zero, "Effects");
        var fx = go.AddComponent<CoinFx>();
        fx.sprite = r;
        fx.life = 0.45f;
        MinigameScenes.Effect(go, "crack", 0.5f).play = PlayTypeList.SoundEffects;
        return go;
    });
}
