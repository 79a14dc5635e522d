/*
 * Checks when CavePickups lays a chest or story room into a running cave and what opening a chest
 * room pays out. Each test loads a run through CaveControlTestWorld, takes the pickups part out of
 * cave.parts, sets its countdowns and rates by hand, then calls CreateItemRoom or OnRoomEntrance
 * directly instead of waiting for play to reach them. Rooms are refused while the jetpack offer is
 * open, so tests run six seconds first to let it close. Coins, keys and Time.timeScale are static,
 * so gains are measured as differences.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class RoomTests
{
    private static CavePickups Pickups(CaveControl cave) => cave.parts.OfType<CavePickups>().Single();

    /// <summary>
    /// From a rate of 0, refusals step it through 4, 8, 12 and so on, and a placed room drops it
    /// back to 0.
    /// </summary>
    [Fact]
    public void A_refused_chest_chance_grows_by_four_until_a_chest_room_comes()
    {
        using var t = new CaveControlTestWorld(seed: 5);
        var cave = t.LoadAndStart();
        t.RunSeconds(6f);
        Assert.False(cave.jetpackOfferOpen);
        var p = Pickups(cave);
        p.chestCountDown = -1f;
        p.itemaddrate = 0f;
        int rooms = 0;
        for (int i = 0; i < 60; i++)
        {
            float before = p.itemaddrate;
            // A placed room puts the countdown back to its design value, which would block the
            // next try, so it is made due again on each pass.
            p.chestCountDown = -1f;
            bool placed = p.CreateItemRoom(cave);
            if (placed)
            {
                rooms++;
                Assert.Equal(0f, p.itemaddrate);
                Assert.Equal(p.chestCountDownDesign, p.chestCountDown);
            }
            else Assert.Equal(before + 4f, p.itemaddrate);
        }
        // The bounds are loose because the rolls are random: a change in how the seed is consumed
        // may shift the count without breaking the rule.
        Assert.InRange(rooms, 5, 40);
        var room = GameObject.Find(CavePickups.RoomChestName);
        Assert.NotNull(room);
        Assert.Equal(CaveRooms.ChestIdle, room.transform.Find("Chest").gameObject.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void No_room_comes_before_the_countdown_nor_during_the_jetpack_offer_and_a_flight_lays_plain_ground()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        var p = Pickups(cave);
        // The countdown is already due here, so the open offer alone accounts for the refusal.
        p.chestCountDown = -1f;
        Assert.True(cave.jetpackOfferOpen);
        Assert.False(p.CreateItemRoom(cave));
        t.RunSeconds(6f);
        p.chestCountDown = 5f;
        // A rate this high rules out an unlucky roll, leaving the five remaining on the countdown
        // as the reason for refusal.
        p.itemaddrate = 1000f;
        Assert.False(p.CreateItemRoom(cave));
        // At this time scale the call reports a room laid although the countdown is not due. The
        // untouched rate shows that it was no chest room, since that would have reset it to 0.
        Time.timeScale = 9.5f;
        Assert.True(p.CreateItemRoom(cave));
        Assert.Equal(1000f, p.itemaddrate);
        Time.timeScale = cave.baseTimeScale;
    }

    [Fact]
    public void A_story_room_comes_once_per_run_and_never_for_a_story_already_taken()
    {
        // Story 1 is stored as taken before the run loads, so the first entry below must be passed
        // over and story 2 chosen.
        using var t = new CaveControlTestWorld(prepare: s => s.SetString(CaveControl.StoryKeyPrefix + 1, "true"));
        var cave = t.LoadAndStart();
        t.RunSeconds(6f);
        var p = Pickups(cave);
        p.DeepStory.story[0] = new Vector2(1, 0);
        p.DeepStory.story[1] = new Vector2(2, 0);
        // With the chest countdown not due, the room laid can only be a story room.
        p.chestCountDown = 10f;
        Assert.True(p.CreateItemRoom(cave));
        Assert.True(cave.alreadystorythisrun);
        Assert.False(p.DeepStory.storyCreateMark[0]);
        Assert.True(p.DeepStory.storyCreateMark[1]);
        var story = GameObject.Find(CavePickups.RoomStoryName).GetComponent<ExtraInfo>();
        Assert.Equal((2, "Torn Map"), (story.info_index, story.info_name));
        p.chestCountDown = 10f;
        // A third, untaken story is on offer, so the refusal comes from the once-per-run rule and
        // not from a lack of stories.
        p.DeepStory.story[2] = new Vector2(3, 0);
        Assert.False(p.CreateItemRoom(cave));
    }

    [Fact]
    public void Running_into_a_chest_room_opens_it_and_credits_what_it_rolled()
    {
        using var t = new CaveControlTestWorld(seed: 9);
        var cave = t.LoadAndStart();
        // The test is about the room, not the run: no hazard on the way may end it first.
        cave.immortalTime = 100f;
        t.RunSeconds(6f);
        var p = Pickups(cave);
        // The room is built straight from its template, so its chest must be given the chest
        // room's name by hand before the entrance is reported.
        var room = Templates.Get(CaveRooms.ItemRoomPath).Instantiate();
        room.transform.Find("Cave_chest").gameObject.name = CavePickups.RoomChestName;
        var entrance = room.transform.Find(CaveLayers.RoomEntranceName).gameObject;
        float coins = CaveControl.currentCoin, keys = CaveControl.currentKey;
        ((ICaveRunPart)p).OnRoomEntrance(cave, entrance);
        Assert.True(cave.RoomPlay);
        // Scaled time all but stops while the room plays, yet the room must still finish within
        // the four seconds run below.
        Assert.True(Time.timeScale < 0.001f);
        t.RunSeconds(4f);
        Assert.False(cave.RoomPlay);
        Assert.True(Time.timeScale > 0.5f);
        Assert.True(CaveControl.currentCoin - coins >= 3000f);
        Assert.InRange(CaveControl.currentKey - keys, 4f, 6f);
    }

    /// <summary>
    /// Hats and shirts are granted and shown; eyes and hair must give neither a popup nor an error.
    /// </summary>
    [Theory]
    [InlineData("hat", true)]
    [InlineData("shirt", true)]
    [InlineData("eye", false)]
    [InlineData("hair", false)]
    public void A_chest_shows_an_item_only_when_it_grants_it(string type, bool granted)
    {
        using var t = new CaveControlTestWorld(seed: 9);
        var cave = t.LoadAndStart();
        t.RunSeconds(6f);
        var p = Pickups(cave);
        // No gems, so that the only "x1" popup can be the item's.
        p.ChestLoot.gemRate = 0f;
        p.missGemCount = 0;
        // With the loot list emptied, the drop added below is the only item the chest can roll.
        p.ChestLoot.lootOfItem.Clear();
        var drop = new dropItem(type, 1, "3");
        drop.icon.Add(Resources.LoadSprite("icons/shop/" + type + "/" + type + "3"));
        p.ChestLoot.lootOfItem.Add(drop);
        var room = Templates.Get(CaveRooms.ItemRoomPath).Instantiate();
        room.transform.Find("Cave_chest").gameObject.name = CavePickups.RoomChestName;
        ((ICaveRunPart)p).OnRoomEntrance(cave, room.transform.Find(CaveLayers.RoomEntranceName).gameObject);

        var shown = new HashSet<string>();
        var gui = Assert.IsType<CaveGUIControl>(cave.UI);
        for (int f = 0; f < 60 * 8; f++)
        {
            // Renewed every frame so that no hazard ends the run during the eight seconds watched.
            cave.immortalTime = 1f;
            t.World.RunFrames(1, CaveControlTestWorld.Frame);
            // Popups come and go, so their texts are gathered frame by frame. Copies share the
            // start of the original's name, and the original itself is left out.
            foreach (var a in GameObject.FindObjectsOfType<Animator>())
                if (a.gameObject != gui.itemPopup && a.gameObject.name.StartsWith(gui.itemPopup.name) && a.transform.Find("Text") is { } text)
                    shown.Add(Kit.GetText(text.gameObject));
        }
        // Some longer amount, such as "x25", must have been seen; otherwise a missing "x1" could
        // just mean that no popup was read.
        Assert.Contains(shown, s => s.StartsWith("x") && s.Length > 2);
        Assert.Equal(granted, shown.Contains("x1"));
        // Eye and hair map to null, so for them the popup check stands alone.
        var map = type switch { "hat" => global::Data.itemData.hat, "shirt" => global::Data.itemData.costume, _ => null };
        if (map != null) Assert.Equal(1, map.GetValueOrDefault(3));
        Assert.False(p.chestCoin || p.chestKey || p.chestGem);
    }
}
