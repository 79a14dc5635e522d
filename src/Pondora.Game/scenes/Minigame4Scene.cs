/*
 * Lays out a grid of tappable holes and gives them to one Minigame4. Build creates the game and
 * its sounds first, then a coin template and a pipe template that all the holes share, and finally
 * the holes, each holding a reference back to the game. A hole's index ties together its place in
 * the grid, its ID, its key and its position in the game's button array, so the order of the loops
 * must match the order of Keys.
 */
namespace MinigameKQ;

/// <summary>
/// Bug Catcher's scene: the garden wall at dusk, nine holes in three rows, each with its pipe (made by the hole
/// from the scene's "pipe" template), and the coin a knocked thief pays. The holes take taps themselves and
/// answer the number keys laid out like them (7 8 9 on top, 1 2 3 at the bottom), so there is no
/// whole-screen touch area.
/// </summary>
public static class Minigame4Scene
{
    private const string Art = "minigames/bugcatcher/";
    public static readonly float[] Columns = { -3.3f, 0f, 3.3f };
    public static readonly float[] Rows = { 1.5f, -0.35f, -2.2f };
    /// <summary>
    /// One key per hole, row by row from the top left. A further row or column needs more entries
    /// here, or Keys[id] runs past the end.
    /// </summary>
    private static readonly KeyCode[] Keys =
    {
        KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9,
        KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6,
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3,
    };

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Bug Catcher", Color.FromHex("#3D3564"), touchArea: false);
        MinigameGameScene.Backdrop(basics.camera, Art + "backdrop");

        var game = new GameObject("Minigame4").AddComponent<Minigame4>();
        game.popSound = MinigameScenes.Effect(game.gameObject, "bugcatcher_pop", 0.5f);
        game.hitSound = MinigameScenes.Effect(game.gameObject, "bugcatcher_bonk", 0.7f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        var coin = MinigameGameScene.CoinTemplate("Minigame4/Coin");
        var pipe = PipeTemplate();
        var holes = new List<ButtonMinigame4>();
        for (int row = 0; row < Rows.Length; row++)
            for (int col = 0; col < Columns.Length; col++)
            {
                // Row 1, column 2 gives 1 * 3 + 2 = 5: that hole is named Button 6, answers Alpha6
                // and stands at (3.3, -0.35).
                int id = row * Columns.Length + col;
                var go = new GameObject("Button " + (id + 1));
                go.transform.position = new Vector3(Columns[col], Rows[row], 0f);
                // Raised by 0.3, the tap area reaches 1.25 above the hole's position but only 0.65
                // below it.
                MinigameGameScene.Box(go, new Vector2(1.7f, 1.9f), trigger: true, offset: new Vector2(0f, 0.3f));
                var b = go.AddComponent<ButtonMinigame4>();
                b.ID = id;
                b.minigame = game;
                b.coin = coin;
                b.pipeTemplate = pipe;
                b.key = Keys[id];
                holes.Add(b);
            }
        game.button = holes.ToArray();
    }

    private static Template PipeTemplate() => new("Minigame4/pipe", () =>
    {
        var go = new GameObject("pipe");
        var pipe = go.AddComponent<Pipe>();
        // The orders 0 to 3 sandwich the figure between the pipe's back and its body and lip, so
        // it seems to come up from inside the pipe.
        pipe.maskBack = MinigameGameScene.Sprite(go.transform, "back", Art + "pipe_back", Vector2.Zero, "Default", 0);
        pipe.duckSp = MinigameGameScene.Sprite(go.transform, "figure", Art + "thief", new Vector2(0f, Pipe.Hidden), "Default", 1);
        // Only the renderer is off; the object stays active, so enabling the renderer is enough to
        // show the figure.
        pipe.duckSp.enabled = false;
        pipe.pipeSp = MinigameGameScene.Sprite(go.transform, "body", Art + "pipe_body", Vector2.Zero, "Default", 2);
        pipe.maskFront = MinigameGameScene.Sprite(go.transform, "lip", Art + "pipe_lip", Vector2.Zero, "Default", 3);
        // The four looks are loaded along with the pipe, so one renderer can switch between thief
        // and innocent, hit or not, by changing its sprite.
        pipe.thief = Resources.LoadSprite(Art + "thief");
        pipe.thiefHit = Resources.LoadSprite(Art + "thief_hit");
        pipe.innocent = Resources.LoadSprite(Art + "innocent");
        pipe.innocentHit = Resources.LoadSprite(Art + "innocent_hit");
        pipe.smokePuff = new Template("Minigame4/smoke", () =>
        {
            var puff = new GameObject("smoke puff");
            var r = MinigameGameScene.Sprite(puff.transform, "Smoke", Art + "smoke", Vector2.Zero, "Effects", 50);
            var fx = puff.AddComponent<CoinFx>();
            fx.sprite = r;
            // CoinFx is given the puff's renderer and a life of 0.4, a little shorter than a
            // bubble or meteor effect might need, so change it here alone.
            fx.life = 0.4f;
            return puff;
        });
        return go;
    });
}
