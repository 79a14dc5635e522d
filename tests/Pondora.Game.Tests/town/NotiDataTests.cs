/*
 * Follows the marks for newly unlocked shop items from the item tables to the badges in the town.
 * Loading the cave end scene works out each item's state, which is 2 while locked, 1 when newly
 * unlocked and 0 when there is nothing to show. The states are stored in Prefs, and a loaded town
 * sizes its badges from the marks kept there. User data, Prefs and the states are static, so a
 * test must set levels first, then load the scene and run a few frames before it looks.
 */
using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Town;

public class NotiDataTests
{
    private static ShellTestWorld Started(MemorySettingsStore store = null)
    {
        store ??= new MemorySettingsStore();
        // This has to be stored before the world starts, or the town would open with its tutorial.
        store.SetString(TownShowLevel.TutorialKey, "pass");
        var w = new ShellTestWorld(store, new LiveInput());
        w.Start(SceneNames.Town);
        w.World.RunFrames(3);
        return w;
    }

    private static string HatKeyAtLevel(int level)
    {
        var hats = Shop.ShopTable.Load("Shop/Item_Fashion_Hat");
        // The hat is looked up in the real table rather than named by ID. Hats with a
        // specialRequest are passed over because a level alone does not unlock them. First throws
        // if no hat asks for exactly this level.
        var (id, _) = hats.records.First(r => r.Value.GetValueOrDefault("requestDuckLevel") == level.ToString() && !r.Value.ContainsKey("specialRequest"));
        return "5_5_" + id;
    }

    [Fact]
    public void A_hat_unlocked_by_a_run_marks_the_fashion_house_until_it_is_seen()
    {
        using var w = Started();
        Assert.NotNull(GameObject.Find(NotiData.SystemName));
        string hat = HatKeyAtLevel(5);
        // One level short of the hat's 5, so the check must leave it at 2.
        Data.userData.duckLV = 4;
        w.World.Scenes.LoadScene(SceneNames.CaveEnd);
        w.World.RunFrames(3);
        Assert.Equal(2, NotiData.GetNoti(hat));

        Data.userData.duckLV = 5;
        // The flag is static and outlives the scene, so it is cleared to let the second visit
        // count as a run of its own.
        CaveEnd.banked = false;
        w.World.Scenes.LoadScene(SceneNames.CaveEnd);
        w.World.RunFrames(3);
        Assert.Equal(1, NotiData.GetNoti(hat));
        Assert.Equal(NotiData.Mark, Prefs.GetString("Building Fashion"));

        w.World.Scenes.LoadScene(SceneNames.Town);
        w.World.RunFrames(3);
        Assert.Equal(TownButton.BadgeScale, GameObject.Find("Building Fashion/noti").transform.localScale.X);

        // Looking at every new fashion item clears the states and stores them; the next check drops the mark.
        foreach (var key in NotiData.notiItemData.Where(kv => kv.Value == 1 && kv.Key.StartsWith("5_")).Select(kv => kv.Key).ToList())
            GameServices.notifications.WatchNoti(key);
        // Each stored entry is the item key, a dash and the state, and commas part the entries.
        Assert.Contains(hat + "-0", Prefs.GetString(NotiData.SaveKey).Split(','));
        // Seeing the items changes only their states; the building's mark stays in Prefs until the
        // states are gone through again.
        GameServices.notifications.Recompute();
        Assert.False(Prefs.HasKey("Building Fashion"));
        w.World.Scenes.LoadScene(SceneNames.Town);
        w.World.RunFrames(3);
        Assert.Equal(0f, GameObject.Find("Building Fashion/noti").transform.localScale.X);
    }

    [Fact]
    public void A_zero_requirement_locks_nothing_and_only_a_given_item_leaves_a_special_request()
    {
        using var w = Started();
        var table = Shop.ShopTable.Parse("""
            <Infos>
              <Info ID="1"><Texts><requestDuckLevel>0</requestDuckLevel></Texts></Info>
              <Info ID="2"><Texts><requestIQLevel>3</requestIQLevel></Texts></Info>
              <Info ID="3"><Texts><specialRequest>event</specialRequest></Texts></Info>
            </Infos>
            """, "fixture");
        // The prefix and the Info ID make the key, so ID 2 becomes "9_0_2". The second item starts
        // locked because a new player's IQ level is below 3.
        NotiData.SetData(table, "9_0_");
        Assert.Equal(new[] { 0, 2, 2 }, new[] { "9_0_1", "9_0_2", "9_0_3" }.Select(NotiData.GetNoti));
        Data.userData.iqLV = 99;
        Data.userData.duckLV = 99;
        // The call reports true because item 2 goes from 2 to 1. Item 3 stays at 2 even at level
        // 99, until MarkNew is called for it.
        Assert.True(NotiData.CheckNoti(table, "9_0_"));
        Assert.Equal(new[] { 0, 1, 2 }, new[] { "9_0_1", "9_0_2", "9_0_3" }.Select(NotiData.GetNoti));
        GameServices.notifications.MarkNew("9_0_3");
        Assert.Equal(1, NotiData.GetNoti("9_0_3"));
    }

    [Fact]
    public void A_damaged_store_keeps_what_it_can_read_and_drops_items_that_are_gone()
    {
        var store = new MemorySettingsStore();
        string hat = null;
        using (var probe = Started()) hat = HatKeyAtLevel(5);
        // One good entry stands among an ID the hat table lacks, a word without a state, an empty
        // entry, a state that is no number and a state of 7. The good one must survive its
        // neighbours.
        store.SetString(NotiData.SaveKey, hat + "-1,5_5_99999-1,garbage,,2_0_1-x,0_0_1-7");
        var lines = new List<string>();
        using var w = Started(store);
        // Set once the world is up, so the list holds only what is logged from here on.
        Log.Sink = lines.Add;
        NotiData.NewDataSet();
        Assert.Equal(1, NotiData.GetNoti(hat));
        Assert.False(NotiData.notiItemData.ContainsKey("5_5_99999"));
        Assert.Contains(lines, l => l.Contains("notifications") && l.Contains("3 stored entries"));
    }

    [Fact]
    public void The_house_badge_blinks_until_the_garden_was_visited()
    {
        using var w = Started(Owned());
        var badge = GameObject.Find(TownStreet.House + "/House Badge").GetComponent<SpriteRenderer>();
        var seen = new HashSet<bool>();
        // Ninety frames are 1.5 seconds. Two values in the set mean the badge was both shown and
        // hidden in that time.
        for (int i = 0; i < 90; i++) { w.World.Step(); seen.Add(badge.enabled); }
        Assert.Equal(2, seen.Count);

        var store = Owned();
        store.SetString(ExteriorNoti.EnteredKey, "has");
        using var visited = Started(store);
        var quiet = GameObject.Find(TownStreet.House + "/House Badge").GetComponent<SpriteRenderer>();
        for (int i = 0; i < 90; i++) { visited.World.Step(); Assert.False(quiet.enabled); }
    }

    private static MemorySettingsStore Owned()
    {
        var store = new MemorySettingsStore();
        // The "o" stands at index 999, behind 999 filler characters, and that one position makes
        // the house count as owned.
        store.SetString(ChestPrize.HouseShopKey, new string('x', 999) + "o");
        return store;
    }
}
