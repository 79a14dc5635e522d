namespace MinigameKQ;

/// <summary>
/// One row of Tower Climb: it slides at its speed and keeps its number of platforms, adding the next one a
/// spacing further on as each leaves the frame at the side it slides to. Its platforms let the duck
/// through exactly while the game's rows do. It stops when the game is over.
/// </summary>
public class PlatformMinigame15 : Behaviour, ISparePart
{
    public Template supPlatform;
    public float width;
    /// <summary>From one platform's position to the next (negative for a row laid leftwards).</summary>
    public float distance;
    public int amount;
    public Rigidbody2D rig;
    public Minigame15 minigame;
    public float speed;
    /// <summary>A coin for a platform that carries one (optional).</summary>
    public Template coin;
    public int made;
    public float next;

    public override void Start()
    {
        rig ??= GetComponent<Rigidbody2D>();
    }

    public override void Update()
    {
        bool moving = MinigameCenter.Running && minigame != null && !minigame.over;
        if (rig != null) rig.velocity = new Vector2(moving ? speed : 0f, 0f);
        while (transform.childCount < amount && supPlatform != null) AddPiece();
        bool passable = minigame != null && minigame.trigger;
        for (int i = 0; i < transform.childCount; i++)
        {
            var box = transform.GetChild(i).gameObject.GetComponent<BoxCollider2D>();
            if (box != null && box.isTrigger != passable) box.isTrigger = passable;
        }
    }

    private void AddPiece()
    {
        made++;
        var p = transform.position;
        // Sized before it wakes, so its box is built once, at its width.
        var spares = MinigameSpares.Current.Of(supPlatform);
        var o = spares.TakeOff(transform, p.X + next, p.Y);
        PlatformShape.SetWidth(o, width);
        spares.SwitchOn(o);
        o.name = gameObject.name + "_" + made;
        var live = ScrollSpawner.OffScreen(o);
        live.outSide = speed >= 0f ? LiveOnCam.Side.right : LiveOnCam.Side.left;
        if (coin != null && minigame != null && Rng.Range(0, 100) < minigame.coinChance)
        {
            var q = o.transform.TransformPoint(new Vector3(0f, 1.05f, 0f));
            var c = MinigameSpawn.At(coin, o.transform, q.X, q.Y);
            if (c.GetComponent<Coin>() is { } pickup && minigame.rig != null) pickup.target = minigame.rig.gameObject;
        }
        next += distance;
    }

    /// <summary>A row taken again lays its platforms from its own place once more.</summary>
    public void ReadyAgain()
    {
        made = 0;
        next = 0f;
    }
}
