using static MinigameKQ.RunRoom;

namespace MinigameKQ;

/// <summary>
/// Jungle Run's scene: a jungle whose rooms chain downward, each with two branch floors that have gaps to
/// drop through (and now and then a short ledge between), and coins along the way down; the duck starts on
/// the first floor under the canopy.
/// </summary>
public static class Minigame18Scene
{
    private const string Art = "minigames/junglerun/";
    public const float RoomWidth = 14f, RoomHeight = 7.2f;
    /// <summary>The tops of a room's two floors, below its top edge.</summary>
    public const float Upper = -1.8f, Lower = -5.4f;
    public const int GapWidth = 2;

    /// <summary>A floor across the room with gaps two units wide centred at the given whole x.</summary>
    public static Ledge[] Floor(float top, params int[] gaps)
    {
        var parts = new List<Ledge>();
        float from = -RoomWidth / 2f;
        foreach (int g in gaps.OrderBy(g => g))
        {
            float to = g - GapWidth / 2f;
            if (to > from) parts.Add(Ground(from, to, top));
            from = g + GapWidth / 2f;
        }
        if (RoomWidth / 2f > from) parts.Add(Ground(from, RoomWidth / 2f, top));
        return parts.ToArray();
    }

    private static CoinAt Over(float x, float surface) => new(x, surface + 0.6f);
    /// <summary>Coins down the line a duck drops along through a gap.</summary>
    private static CoinAt[] Drop(float x, float surface) => new[] { new CoinAt(x, surface - 0.9f), new CoinAt(x, surface - 1.8f) };

    private static RunRoom Room(string name, Ledge[] upper, Ledge[] lower, Ledge[] extra, params CoinAt[][] coins) =>
        new(name, RoomWidth, RoomHeight, upper.Concat(lower).Concat(extra).ToArray(), new Hazard[0], coins.SelectMany(c => c).ToArray());

    /// <summary>The room at the start: the duck stands at the left of its upper floor, the way down at the right.</summary>
    public static readonly RunRoom First = Room("First Room", Floor(Upper, 4), Floor(Lower, -3), new Ledge[0],
        new[] { Over(1f, Upper), Over(2f, Upper) }, Drop(4f, Upper), new[] { Over(-1f, Lower) });

    public static readonly RunRoom[] Rooms =
    {
        Room("Twin Drops", Floor(Upper, -3), Floor(Lower, 3), new Ledge[0], Drop(-3f, Upper), new[] { Over(0f, Lower), Over(1f, Lower) }),
        Room("Three Ways", Floor(Upper, 2), Floor(Lower, -4, 5), new Ledge[0], Drop(2f, Upper), new[] { Over(-4f, Lower + 0.6f), Over(5f, Lower + 0.6f) }),
        Room("Middle Branch", Floor(Upper, 0), Floor(Lower, -4), new[] { new Ledge(3f, -3.6f, 2) }, Drop(0f, Upper), new[] { Over(3f, -3.6f) }),
        Room("Long Walk", Floor(Upper, 5), Floor(Lower, -5), new Ledge[0], new[] { Over(-2f, Upper), Over(2f, Upper) }, Drop(5f, Upper)),
        Room("Split Canopy", Floor(Upper, -5, 4), Floor(Lower, 0), new Ledge[0], Drop(-5f, Upper), Drop(0f, Lower)),
        Room("Side Ledge", Floor(Upper, -1), Floor(Lower, 5), new[] { new Ledge(-3.5f, -3.6f, 2) }, new[] { Over(-3.5f, -3.6f) }, Drop(5f, Lower)),
    };

    public static void Build(Scene scene)
    {
        var basics = MinigameGameScene.Build("Jungle Run", Color.FromHex("#14281D"), touchArea: false);
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");

        var game = new GameObject("Minigame18").AddComponent<Minigame18>();
        game.key = basics.button;
        game.roomAll = new GameObject("roomAll").transform;
        game.sceneSpeed = 0.018f;
        // The first room's top edge stands so that its upper floor is a little below the middle of the frame.
        const float firstTop = 1.2f;
        var rig = PlatformRunScene.Duck(game, new Vector2(-4f, firstTop + Upper));
        rig.gameObject.AddComponent<ColiMinigame18>().minigame = game;
        // Freed on y, the view keeps a duck that drops ahead near its bottom edge.
        game.camSnap = PlatformRunScene.Follow(cam, rig, new Vector2(0f, 2.6f));

        var builder = new RunRoomBuilder
        {
            art = Art,
            originTop = true,
            exitSide = LiveOnCam.Side.up,
            coin = MinigameGameScene.CoinTemplate("Minigame18/Coin"),
            minigame = game,
        };
        game.room = Rooms.Select(builder.Template).ToArray();
        using (GameWorld.Current.Deferred())
        {
            game.firstRoom = builder.Build(First);
            game.firstRoom.transform.SetParent(game.roomAll, false);
            game.firstRoom.transform.position = new Vector3(0f, firstTop, 0f);
        }
        game.jumpSound = MinigameScenes.Effect(game.gameObject, "jump", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.jolt = LoseJolt.On(game.gameObject, cam);
        PlatformRunScene.TouchPad(basics.button);
    }
}
