/// <summary>
/// The two room segments: the treasure room with its chest and the story room with the story
/// chest. Each is a wide, calm stretch with a back wall and torches; the chest stands on the
/// floor with the entrance trigger "ExItemHit" just before it, as the room opening expects.
/// </summary>
public static class CaveRooms
{
    /// <summary>
    /// Both paths lie under the segments' prefix, so the walk in FillSpares meets them and skips
    /// them by comparing with these two constants.
    /// </summary>
    public const string ItemRoomPath = CaveSegments.Prefix + "ItemRoom", StoryRoomPath = CaveSegments.Prefix + "StoryRoom";
    public const string ChestIdle = "Chest_animation_Idle", StoryIdle = "Storychest_animation_Idle", ChestOpen = "Chest_animation_open";
    public const float Width = 30f, ChestX = 4f;

    public static GameObject ItemRoom(string zone) => Room(zone, "ItemRoom", "Cave_chest", "chest", ChestIdle);

    public static GameObject StoryRoom(string zone) => Room(zone, "StoryRoom", "Story_chest", "storychest", StoryIdle);

    /// <summary>
    /// Both rooms differ only in names, art and idle state; the child is called "Chest" in either,
    /// under a holder named for its room.
    /// </summary>
    private static GameObject Room(string zone, string name, string holderName, string art, string idle)
    {
        // With no floor or ceiling given, Build lays a level floor at 0 from -15 to 15. The trail
        // ends at -2 and the arc starts at 7, which keeps coins clear of the chest at 4.
        var b = new CaveSegmentBuilder(name, new CaveZoneLook(zone), Width)
            .CoinTrail(-12f, -2f, 9).CoinArc(7f, 13f, 2.4f, 5).Prop(1, -13f, 0.8f).Prop(3, 10f);
        var root = b.Build();
        var wall = new GameObject("room wall");
        wall.transform.SetParent(root.transform, false);
        wall.transform.localPosition = new Vector3(ChestX, -0.2f, 1f);
        wall.transform.localScale = new Vector3(2f, 2f, 1f);
        var wr = wall.AddComponent<SpriteRenderer>();
        wr.sprite = Resources.LoadSprite("cave/pickups/room_wall");
        // Order 4 draws the wall behind the props, laid at 5, and the chest at 14.
        wr.sortingOrder = 4;

        var holder = new GameObject(holderName);
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = new Vector3(ChestX, 0f, 0f);
        var chest = new GameObject("Chest");
        chest.transform.SetParent(holder.transform, false);
        // The clips set the scale outright and rest at 1.2, so this value and their end keys must
        // change together or the chest jumps.
        chest.transform.localScale = new Vector3(1.2f, 1.2f, 1f);
        var sr = chest.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.LoadSprite("cave/pickups/" + art + "_closed");
        sr.sortingOrder = 14;
        var anim = chest.AddComponent<Animator>();
        anim.controller = ChestController(art, idle);

        var entrance = new GameObject(CaveLayers.RoomEntranceName);
        entrance.transform.SetParent(root.transform, false);
        // The trigger spans x 2.1 to 2.7, past the last trail coin and short of the chest, and y
        // -1.5 to 6.5, so a duck in mid-jump meets it too.
        entrance.transform.localPosition = new Vector3(ChestX - 1.6f, 2.5f, 0f);
        var box = entrance.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.6f, 8f);
        return root;
    }

    /// <summary>Idle: a gentle breathing bob. Open: the lid pops, the chest squashes and swells back.</summary>
    private static AnimatorController ChestController(string art, string idle)
    {
        var closed = Resources.LoadSprite("cave/pickups/" + art + "_closed");
        var open = Resources.LoadSprite("cave/pickups/" + art + "_open");
        var idleClip = new AnimationClip(idle, loop: true);
        idleClip.SetSpriteCurve("", new SpriteKey(0f, closed));
        // First and last keys are equal, so the loop has no jump.
        idleClip.SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1.2f), (0.6f, 1.26f), (1.2f, 1.2f)));
        var openClip = new AnimationClip(ChestOpen, loop: false);
        // The picture changes at 0.25 s, between the deepest squash at 0.2 s and the tallest
        // stretch at 0.35 s.
        openClip.SetSpriteCurve("", new SpriteKey(0f, closed), new SpriteKey(0.25f, open));
        openClip.SetCurve("", AnimationProperty.LocalScaleY, AnimationCurve.LinearKeys((0f, 1.2f), (0.2f, 0.95f), (0.35f, 1.45f), (0.6f, 1.2f), (1.0f, 1.2f)));
        // Width runs against height: 1.4 wide when 0.95 tall, then 1.05 wide when 1.45 tall.
        openClip.SetCurve("", AnimationProperty.LocalScaleX, AnimationCurve.LinearKeys((0f, 1.2f), (0.2f, 1.4f), (0.35f, 1.05f), (0.6f, 1.2f), (1.0f, 1.2f)));
        var c = new AnimatorController(art);
        c.AddState(idle, idleClip);
        c.AddState(ChestOpen, openClip);
        return c;
    }
}
