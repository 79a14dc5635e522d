/*
 * Turns a set of static room layouts into a playable cave run and hands the pieces to one
 * Minigame12 component. Layouts are plain data in room coordinates, counted from the room's left
 * edge; a single RunRoomBuilder makes the opening room at once and wraps the others as templates
 * for the game to use. Build runs in dependency order: the game object comes first because the
 * duck and the builder take it, and the duck's body comes before the camera follower that tracks
 * it. Warnings and fireballs are templates as well, so their set-up code runs per instance and not
 * during Build.
 */
using static MinigameKQ.RunRoom;

namespace MinigameKQ;

/// <summary>
/// Cave Scroller's scene: an ember cave whose rooms chain to the right, each with ground (and pits), one-way
/// ledges at two heights, spikes and crystals, and coins; three fireball gates just past the frame's right
/// edge at the heights of the ground and the two ledges, with their warning sign; and the duck on the
/// starting floor.
/// </summary>
public static class Minigame12Scene
{
    private const string Art = "minigames/cavescroll/";
    /// <summary>The tops of the ground and of the low and high ledges.</summary>
    public const float GroundTop = -2.6f, Low = -0.85f, High = 0.85f;
    /// <summary>
    /// The layouts below write their right edge as the literal 13, so a change to RoomWidth has to
    /// be made in their ground spans too.
    /// </summary>
    public const float RoomWidth = 13f, RoomHeight = 7.2f;
    /// <summary>
    /// Kept positive; the fireball template negates it to send the piece left.
    /// </summary>
    public const float FireballSpeed = 4.5f;
    /// <summary>The heights of the three gates: the ground's lane and the two ledges'.</summary>
    public static readonly float[] Lanes = { GroundTop + 0.45f, Low + 0.45f, High + 0.45f };

    /// <summary>
    /// The name picks the hazard's entry in the builder's looks table, so it must match a key there
    /// exactly. The second argument is the height of the surface it stands on, not its centre.
    /// </summary>
    private static Hazard Spikes(float x, float on) => new(x, on, "obs_spikes");
    private static Hazard Crystal(float x, float on) => new(x, on, "obs_crystal");
    /// <summary>
    /// Places a coin 0.6 above a surface: over the low ledge that is -0.85 + 0.6 = -0.25.
    /// </summary>
    private static CoinAt Over(float x, float surface) => new(x, surface + 0.6f);

    /// <summary>The room at the start: the starting floor, then the first real floor to step or jump onto.</summary>
    public static readonly RunRoom First = new("First Room", RoomWidth, RoomHeight,
        new[] { Ground(0, 6, GroundTop, name: "First Floor"), Ground(6, 13, GroundTop), new Ledge(8.5f, Low, 3) },
        new Hazard[0],
        new[] { Over(8f, Low), Over(9f, Low), Over(11.5f, GroundTop) });

    /// <summary>
    /// Every layout has ground touching both x = 0 and x = 13, so rooms can follow one another in
    /// any order without a pit at the seam. Pits are the gaps between ground spans: High Road has
    /// ground 0 to 3 and 10 to 13, leaving a pit 7 wide that its ledges at 4.5 and 8 carry the duck
    /// across.
    /// </summary>
    public static readonly RunRoom[] Rooms =
    {
        new("Steps", RoomWidth, RoomHeight,
            new[] { Ground(0, 13, GroundTop), new Ledge(4f, Low, 3), new Ledge(8.5f, High, 3) },
            new[] { Spikes(10.5f, GroundTop) },
            new[] { Over(4f, Low), Over(8f, High), Over(9f, High) }),
        new("Pit Bridge", RoomWidth, RoomHeight,
            new[] { Ground(0, 5, GroundTop), Ground(8, 13, GroundTop), new Ledge(6.5f, Low, 3) },
            new[] { Crystal(11f, GroundTop) },
            new[] { Over(6f, Low), Over(7f, Low), new CoinAt(6.5f, GroundTop + 1.6f) }),
        new("High Road", RoomWidth, RoomHeight,
            new[] { Ground(0, 3, GroundTop), Ground(10, 13, GroundTop), new Ledge(4.5f, Low, 3), new Ledge(8f, High, 3) },
            new Hazard[0],
            new[] { Over(7.5f, High), Over(8.5f, High), new CoinAt(9.8f, GroundTop + 1.2f) }),
        new("Spike Row", RoomWidth, RoomHeight,
            new[] { Ground(0, 13, GroundTop), new Ledge(6.5f, Low, 4) },
            new[] { Spikes(3.5f, GroundTop), Spikes(9.5f, GroundTop) },
            new[] { Over(5.5f, Low), Over(6.5f, Low), Over(7.5f, Low) }),
        new("Stairs", RoomWidth, RoomHeight,
            new[] { Ground(0, 6, GroundTop), Ground(9, 13, GroundTop), new Ledge(5f, Low, 2), new Ledge(7.5f, High, 3), new Ledge(10.5f, Low, 2) },
            new[] { Crystal(12f, GroundTop) },
            new[] { Over(7f, High), Over(8f, High), Over(10.5f, Low) }),
        new("Crystal Garden", RoomWidth, RoomHeight,
            new[] { Ground(0, 13, GroundTop), new Ledge(2.5f, Low, 3), new Ledge(6.5f, High, 2), new Ledge(10.5f, Low, 3) },
            new[] { Crystal(6.5f, GroundTop) },
            new[] { Over(2.5f, Low), Over(6.5f, High), Over(10.5f, Low) }),
    };

    public static void Build(Scene scene)
    {
        // The whole-screen touch area is off because TouchPad, at the end of Build, sets up touch
        // control on this same button.
        var basics = MinigameGameScene.Build("Cave Scroller", Color.FromHex("#2A1B1B"), touchArea: false);
        var cam = basics.camera;
        MinigameGameScene.Backdrop(cam, Art + "backdrop");
        MinigameGameScene.Strip("Stalactites", Art + "stalactites", 2.56f, 0.5f, MinigameGameScene.HalfHeight, "Background", -50, 7);

        var game = new GameObject("Minigame12").AddComponent<Minigame12>();
        game.key = basics.button;
        game.roomAll = new GameObject("roomAll").transform;
        var rig = PlatformRunScene.Duck(game, new Vector2(-4.5f, GroundTop));
        rig.gameObject.AddComponent<ColiMinigame12>().minigame = game;
        game.camSnap = PlatformRunScene.Follow(cam, rig, Vector2.Zero);

        // The looks initializer adds entries to the dictionary the builder already holds; it does
        // not replace it.
        var builder = new RunRoomBuilder
        {
            art = Art,
            looks = { ["obs_spikes"] = new Vector2(0.45f, 0.22f), ["obs_crystal"] = new Vector2(0.3f, 0.45f) },
            coin = MinigameGameScene.CoinTemplate("Minigame12/Coin"),
            minigame = game,
        };
        // Templates keep the order of Rooms, so an index means the same room in both arrays.
        game.room = Rooms.Select(builder.Template).ToArray();
        // The room is built, parented and placed inside one deferred scope, which closes only
        // after it has its final position.
        using (GameWorld.Current.Deferred())
        {
            game.firstRoom = builder.Build(First);
            game.firstRoom.transform.SetParent(game.roomAll, false);
            // Half the width of a 16:9 frame, so the room's left edge meets the frame's. In a
            // frame 12.8 wide that is -6.4, which puts the duck's start at -4.5 about 1.9 into the
            // first floor.
            game.firstRoom.transform.position = new Vector3(-MinigameGameScene.HalfHeight * 16f / 9f, 0f, 0f);
        }

        game.spawnGate = Lanes.Select((y, i) =>
        {
            var gate = new GameObject("Gate " + i);
            // As children of the camera the gates travel with the frame, so their heights are
            // relative to the camera and match the lanes while it stays at y = 0.
            gate.transform.SetParent(cam.transform, false);
            gate.transform.localPosition = new Vector3(MinigameGameScene.HalfHeight * 16f / 9f + 0.8f, y, 0f);
            // Facing into the frame: the gate's forward is to the left.
            gate.transform.localRotation = 180f;
            return gate.AddComponent<LaneGate>();
        }).ToArray();
        game.warning = new Template("Minigame12/Warning", () =>
        {
            var go = new GameObject("warning");
            MinigameGameScene.Sprite(go.transform, "Sign", Art + "warning", Vector2.Zero, "Effects");
            go.AddComponent<TimerDestroy>();
            go.AddComponent<MarkBlink>();
            return go;
        });
        game.fireball = new Template("Minigame12/Fireball", () =>
        {
            var go = new GameObject("obs fireball");
            // Kinematic, so gravity does not pull the fireball out of its lane.
            go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            MinigameGameScene.Sprite(go.transform, "Flame", Art + "fireball", Vector2.Zero, "Effects", 2);
            go.AddComponent<RunPiece>().half = new Vector2(0.3f, 0.2f);
            go.AddComponent<Drift>().velocity = new Vector2(-FireballSpeed, 0f);
            ScrollSpawner.OffScreen(go);
            // This sound sits on the fireball itself, one per instance, while the warning, jump
            // and lose sounds are shared on the game object.
            MinigameScenes.Effect(go, "cavescroll_whoosh", 0.5f).play = PlayTypeList.SoundEffects;
            return go;
        });
        game.warnSound = MinigameScenes.Effect(game.gameObject, "cavescroll_warn", 0.5f);
        game.jumpSound = MinigameScenes.Effect(game.gameObject, "jump", 0.6f);
        game.loseSound = MinigameScenes.Effect(game.gameObject, "arcade_lose");
        game.jolt = LoseJolt.On(game.gameObject, cam);
        PlatformRunScene.TouchPad(basics.button);
    }
}
