namespace MinigameKQ;

/// <summary>
/// Makes the room templates of a platform run from their data: the room's bounds box and its removal once it
/// has left the frame on its exit side, the one-way ledges drawn from the game's tiles, the obstacles and the
/// coins. Every ledge and obstacle is named for the rules that read names ("floor", "obs").
/// </summary>
public sealed class RunRoomBuilder
{
    /// <summary>The art folder of the game (tiles "ledge_l/m/r", "ground_l/m/r" and the obstacle looks).</summary>
    public string art;
    /// <summary>Each obstacle look with the half size of the box it hurts with.</summary>
    public Dictionary<string, Vector2> looks = new();
    /// <summary>Where the room's origin is: its left edge (rooms going right) or its top edge (rooms going down).</summary>
    public bool originTop;
    public LiveOnCam.Side exitSide = LiveOnCam.Side.left;
    public Template coin;
    public PlatformRun minigame;

    public const float LedgeThickness = 0.3f, GroundThickness = 1.2f;

    public Template Template(RunRoom room) => new("PlatformRun/" + room.name, () => Build(room));

    public GameObject Build(RunRoom room)
    {
        var go = new GameObject(room.name);
        var bounds = MinigameGameScene.Box(go, new Vector2(room.width, room.height), trigger: true,
            offset: originTop ? new Vector2(0f, -room.height / 2f) : new Vector2(room.width / 2f, 0f));
        bounds.isTrigger = true;
        var live = go.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.outSide = exitSide;
        foreach (var ledge in room.ledges) Ledge(go.transform, ledge, Joined(room, ledge, -1), Joined(room, ledge, 1));
        foreach (var hazard in room.hazards) Hazard(go.transform, hazard);
        if (coin != null)
            foreach (var at in room.coins)
            {
                var c = coin.Instantiate(go.transform);
                c.transform.localPosition = new Vector3(at.x, at.y, 0f);
                if (c.GetComponent<Coin>() is { } pickup) pickup.target = minigame?.rig?.gameObject;
                c.AddComponent<RunPiece>().half = new Vector2(0.28f, 0.28f);
            }
        return go;
    }

    /// <summary>
    /// Whether a stretch of ground runs on past its end on one side (-1 left, 1 right): into another stretch of
    /// the room or over the room's edge into the next room. Such an end has no rounded cap, so the ground reads
    /// as one.
    /// </summary>
    private bool Joined(RunRoom room, RunRoom.Ledge ledge, int side)
    {
        if (!ledge.thick) return false;
        float end = ledge.x + side * ledge.width / 2f;
        float edge = originTop ? side * room.width / 2f : (side < 0 ? 0f : room.width);
        if (MathF.Abs(end - edge) < 0.01f) return true;
        foreach (var other in room.ledges)
            if (other != ledge && other.thick && MathF.Abs(other.top - ledge.top) < 0.01f && MathF.Abs(other.x - side * other.width / 2f - end) < 0.01f) return true;
        return false;
    }

    private void Ledge(Transform room, RunRoom.Ledge ledge, bool joinedLeft, bool joinedRight)
    {
        var go = new GameObject(ledge.name);
        go.transform.SetParent(room, false);
        go.transform.localPosition = new Vector3(ledge.x, ledge.top, 0f);
        float thickness = ledge.thick ? GroundThickness : LedgeThickness;
        MinigameGameScene.Box(go, new Vector2(ledge.width, thickness), offset: new Vector2(0f, -thickness / 2f));
        go.AddComponent<PlatformMinigame12>();
        string kind = ledge.thick ? "ground" : "ledge";
        for (int i = 0; i < ledge.width; i++)
        {
            string part = i == 0 && !joinedLeft ? "_l" : i == ledge.width - 1 && !joinedRight ? "_r" : "_m";
            MinigameGameScene.Sprite(go.transform, kind + " " + i, art + kind + part,
                new Vector2(-ledge.width / 2f + 0.5f + i, 0f), "Default", ledge.thick ? -12 : -10);
        }
    }

    private void Hazard(Transform room, RunRoom.Hazard hazard)
    {
        var half = looks.TryGetValue(hazard.look, out var h) ? h : new Vector2(0.3f, 0.3f);
        var go = new GameObject("obs " + hazard.look);
        go.transform.SetParent(room, false);
        go.transform.localPosition = new Vector3(hazard.x, hazard.surface + half.Y, 0f);
        MinigameGameScene.Sprite(go.transform, "Look", art + hazard.look, Vector2.Zero, "Default", 3);
        go.AddComponent<RunPiece>().half = half * 0.85f;
    }
}
