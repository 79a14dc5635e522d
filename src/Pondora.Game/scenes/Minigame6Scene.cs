using UI;
using Kit = UI.Ui;

namespace MinigameKQ;

/// <summary>
/// Hover Blaster's scene: the sky and the rolling sea, the duck on its hover ship at the left, the coin and
/// mine groups that come from the right, the blaster's shots and the hearts at the bottom of the screen.
/// </summary>
public static class Minigame6Scene
{
    private const string Art = "minigames/hoverblaster/";

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Hover Blaster", Color.FromHex("#4D96FF"));
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var game = new GameObject("Minigame6").AddComponent<Minigame6>();
        var sea = MinigameGameScene.Strip("Sea", Art + "waves", 2.56f, 0f, -3.3f, "Default", 20, 7);
        sea.AddComponent<PathScroll>().speed = () => game.over ? 0f : game.gameSpeed;
        game.key = basics.button;
        game.coinGroup = new GameObject("coinGroup").transform;
        game.mineGroup = new GameObject("mineGroup").transform;
        game.bullets = new GameObject("bullets").transform;
        game.coin = MinigameGameScene.CoinTemplate("Minigame6/Coin");
        game.mine = Piece("Minigame6/Mine", "mine", Art + "mine");
        game.bullet = Piece("Minigame6/Shot", "bullet", Art + "shot");
        game.shotSound = MinigameScenes.Effect(game.gameObject, "pop", 0.35f);
        game.hitSound = MinigameScenes.Effect(game.gameObject, "hit", 0.7f);
        game.boomSound = MinigameScenes.Effect(game.gameObject, "crack", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");

        var rig = MinigameGameScene.DuckBody(new Vector3(-4.4f, 0f, 0f), 0f);
        var body = rig.gameObject;
        var circle = body.AddComponent<CircleCollider2D>();
        circle.radius = 0.45f;
        circle.isTrigger = true;
        var (duck, _) = MinigameGameScene.Duck("Duck", 0.32f, 0.45f);
        duck.transform.position = body.transform.position;
        game.ship = MinigameGameScene.Sprite(null, "ship", Art + "ship", new Vector2(-4.3f, -0.55f), "Foreground", 20).transform;
        game.rig = rig;
        game.duck = duck.transform;

        // The hearts, at the bottom of the screen under the HUD's figures.
        var screen = Kit.Screen("Hearts", MinigameScenes.HudOrder);
        var hearts = Enumerable.Range(0, game.hp).Select(i =>
            Kit.Image(screen.transform, "Heart " + i, Kit.ArcadeArt.Heart, new Vector2(-60 + i * 60, -310), new Vector2(54, 54), preserveAspect: true)).ToArray();
        game.onHearts = left =>
        {
            for (int i = 0; i < hearts.Length; i++) Kit.SetAlpha(hearts[i], i < left ? 1f : 0.25f);
        };
    }

    private static Template Piece(string path, string name, string sprite) => new(path, () =>
    {
        var go = new GameObject(name);
        MinigameGameScene.Sprite(go.transform, "Look", sprite, Vector2.Zero, "Effects");
        return go;
    });
}
