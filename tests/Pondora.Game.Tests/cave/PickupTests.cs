/*
 * Checks what the cave hands out and what it clears away: countdowns for keys and suits, single
 * payment for a pickup, the draw of suits and the recycling of ground segments. The tests call
 * PickupStep, Take and ChooseSuit directly or move the camera by hand, so that long stretches of
 * play fit into loops of fixed steps.
 */
namespace Pondora.Game.Tests.Cave;

public class PickupTests
{
    [Fact]
    public void Keys_come_every_countdown_and_suits_only_while_no_suit_is_worn()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.Load();
        var p = cave.parts.OfType<CavePickups>().Single();
        p.keyCountDown = 30f;
        p.suitCountDown = 30f;
        int Pickups(string type) => GameObject.FindObjectsOfType<CaveControl.ItemBehaviour>().Count(i => i.itemType == type);
        int keys0 = Pickups("key"), suits0 = Pickups("suit");
        // 1499 steps of 0.02 make 29.98 seconds, just short of the 30 set above, so nothing may
        // have come yet.
        for (int i = 0; i < 1499; i++) p.PickupStep(cave, 0.02f);
        Assert.Equal(keys0, Pickups("key"));
        Assert.Equal(suits0, Pickups("suit"));
        // The 1500th step reaches 30 seconds on paper; the second one covers the rounding error of
        // so many float subtractions.
        p.PickupStep(cave, 0.02f);
        p.PickupStep(cave, 0.02f);
        Assert.Equal(keys0 + 1, Pickups("key"));
        Assert.Equal(suits0 + 1, Pickups("suit"));
        // The countdown has been drawn anew from its design range. The lower limit is relaxed by
        // 0.05 because a step may already have been taken off.
        Assert.InRange(p.keyCountDown, p.keyCountDownDesign.X - 0.05f, p.keyCountDownDesign.Y);
        Assert.InRange(p.suitCountDown, p.suitTime.X - 0.05f, p.suitTime.Y);

        cave.currentsuit = CaveControl.GolemName;
        float suitLeft = p.suitCountDown, chestLeft = p.chestCountDown;
        // With a suit worn, a whole second leaves the suit countdown untouched while the chest's
        // goes down by exactly 1.
        p.PickupStep(cave, 1f);
        Assert.Equal(suitLeft, p.suitCountDown);
        Assert.Equal(chestLeft - 1f, p.chestCountDown);
        cave.currentsuit = CaveControl.UnsuitName;
    }

    [Fact]
    public void A_key_pickup_adds_exactly_one_key()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.Load();
        var p = cave.parts.OfType<CavePickups>().Single();
        var key = p.CreatePickup(p.keyItem, "key");
        float before = CaveControl.currentKey;
        key.GetComponent<CaveControl.ItemBehaviour>().Take();
        // The second Take on the same key must add nothing, even though the object still answers
        // in the same frame.
        key.GetComponent<CaveControl.ItemBehaviour>().Take();
        Assert.Equal(before + 1f, CaveControl.currentKey);
    }

    [Fact]
    public void The_suit_drawn_differs_from_the_last_one()
    {
        using var t = new CaveControlTestWorld();
        var counts = new int[4];
        int last = -1;
        for (int i = 0; i < 400; i++)
        {
            int s = CavePickups.ChooseSuit();
            Assert.NotEqual(last, s);
            // The stored number is one above the suit's index: suit 0 is kept as 1 and suit 3 as
            // 4.
            Assert.Equal(s + 1, Prefs.GetInt(CavePickups.LastSuitKey));
            counts[s]++;
            last = s;
        }
        // An even draw gives each of the four suits about 100 of the 400; the wide limits allow
        // for chance but catch a suit that is hardly drawn.
        Assert.All(counts, c => Assert.InRange(c, 60, 150));
    }

    [Fact]
    public void Recycled_segments_keep_the_cave_and_its_object_count_bounded()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.Load();
        var ground = (GroundSystem)cave.groundSystem;
        var camera = cave.transform;
        // The controller would place the camera itself; here the test drives it.
        cave.enabled = false;
        Time.timeScale = 1f;
        // Sweep the camera through about 30 minutes of running (11 units a second) in big steps;
        // every segment behind it is replaced by one ahead, and every spawned thing goes too.
        int peak = 0, afterWarmUp = 0;
        for (int i = 0; i < 8000; i++)
        {
            var p = camera.position;
            // Each step moves 2.5 units, so 8000 steps cover 20000; the height follows the next
            // segment's start, as the cave does not stay level.
            camera.position = new Vector3(p.X + 2.5f, ground.nextStart.Y + 3f, p.Z);
            t.World.Step(1f / 60f);
            // The first 400 steps, 1000 units, let the object count settle; the later peak may be
            // at most twice this figure, so a leak would show.
            if (i == 400) afterWarmUp = t.World.LiveObjectCount;
            if (i > 400) peak = Math.Max(peak, t.World.LiveObjectCount);
        }
        Assert.Equal(7, GameObject.FindObjectsOfType<GroundSystem.GroudRemoveSelf>().Length);
        Assert.True(ground.nextStart.X > 19000f);
        Assert.Equal("frost", VUKVariable.currentLevel);
        Assert.InRange(peak, 1, afterWarmUp * 2);
    }
}
