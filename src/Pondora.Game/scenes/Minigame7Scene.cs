namespace MinigameKQ;

/// <summary>
/// Egg Drop's scene: the evening sky that stays with the camera, the camera following its target point up the
/// climb, the duck (its picture in a holder that the cannons turn), the cannon template (a ledge with its
/// carriage, the barrel turning about its breech, the mouth named "Cannon" with its flash), and the coins.
/// The whole screen and Space fire.
/// </summary>
public static class Minigame7Scene
{
    private const string Art = "minigames/eggdrop/";
    public const float BarrelLength = 0.8f;

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Egg Drop", Color.FromHex("#F6B38E"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var point = new GameObject("camPoint").transform;
        var follow = cam.gameObject.AddComponent<CamSnapTarget>();
        follow.target = point;
        follow.lockX = true;
        follow.centerY = true;
        follow.smoothTimeY = 10f;

        var game = new GameObject("Minigame7").AddComponent<Minigame7>();
        game.key = basics.button;
        game.camPoint = point;
        game.cannonAll = new GameObject("cannonAll").transform;
        game.cannon = CannonTemplate();
        game.coin = MinigameGameScene.CoinTemplate("Minigame7/Coin");
        game.fireSound = MinigameScenes.Effect(game.gameObject, "eggdrop_boom", 0.6f);
        game.catchSound = MinigameScenes.Effect(game.gameObject, "land", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");

        var body = new GameObject("Duck");
        var rig = body.AddComponent<Rigidbody2D>();
        rig.gravityScale = 0f;
        rig.freezeRotation = true;
        var picture = new GameObject("Picture");
        picture.transform.SetParent(body.transform, false);
        // The duck's middle on the holder, so it turns about its own centre.
        var (holder, _) = MinigameGameScene.Duck("Duck Picture", 0.26f, 0.3f);
        holder.transform.SetParent(picture.transform, false);
        game.duck = body.transform;
        game.picture = picture.transform;
        game.hat = holder.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == "hat")?.gameObject;
        game.costume = holder.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == "costume")?.gameObject;
    }

    private static Template CannonTemplate() => new("Minigame7/Cannon", () =>
    {
        var go = new GameObject("cannon");
        var c = go.AddComponent<Cannon>();
        c.carriage = MinigameGameScene.Sprite(go.transform, "carriage", Art + "carriage", new Vector2(0f, -0.35f), "Default", 3).transform;
        var barrel = MinigameGameScene.Sprite(go.transform, "barrel", Art + "barrel", Vector2.Zero, "Default", 2).transform;
        c.cannon = barrel;
        var mouth = new GameObject("Cannon");
        mouth.transform.SetParent(barrel, false);
        mouth.transform.localPosition = new Vector3(BarrelLength, 0f, 0f);
        c.mouth = mouth.transform;
        c.flash = MinigameGameScene.Sprite(mouth.transform, "flash", Art + "flash", new Vector2(0.25f, 0f), "Effects", 5);
        c.flash.enabled = false;
        var live = go.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.outSide = LiveOnCam.Side.down;
        return go;
    });
}
