/*
 * Tests decorating the house, from the items file to a choice that is saved and applied again.
 * Garden opens the exterior scene on a given settings store, TapSpot opens the panel for one part
 * of the house, and Entries and Price read the row of variants in it. A choice is stored in the
 * settings under the name of its spot, as the path of the picture, and the scene reads it when it
 * loads. The file tests call HouseItems.Load without the scene.
 */
using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Town;

public class HouseTests
{
    /// <summary>
    /// Settings must be in the store before the scene starts, since it applies them while loading.
    /// A test that needs an earlier choice passes its own store; otherwise an empty one is made.
    /// </summary>
    private static ShellTestWorld Garden(MemorySettingsStore store = null)
    {
        store ??= new MemorySettingsStore();
        store.SetString(ChestPrize.HouseShopKey, new string('x', 999) + "o");
        var w = new ShellTestWorld(store, new LiveInput());
        w.Start(SceneNames.Exterior);
        w.World.RunFrames(3);
        return w;
    }

    /// <summary>
    /// Taps the middle of the spot's collider, which may lie beside the object's own position. The
    /// cast holds because Garden gives its world a LiveInput; a world made without one would fail
    /// here.
    /// </summary>
    private static void TapSpot(ShellTestWorld w, string spot)
    {
        var go = GameObject.Find(spot);
        var box = go.GetComponent<BoxCollider2D>();
        var p = go.transform.position + new Vector3(box.offset.X, box.offset.Y, 0);
        ((LiveInput)w.Input).Tap(w.World, p);
    }

    private static List<GameObject> Entries(DecorationSetting s) => s.UI.Children.Select(t => t.gameObject).ToList();
    private static string Price(GameObject entry) => global::UI.Ui.GetText(entry.transform.Find("Price/Text").gameObject);

    [Fact]
    public void The_items_file_has_at_least_six_groups_of_several_variants_each_with_its_pictures()
    {
        using var w = new ShellTestWorld();
        var items = HouseItems.Load();
        // The group is the part of the name before its first digit: "exterior.roof3" belongs to
        // "exterior.roof".
        var groups = items.GroupBy(i => new string(i.item.TakeWhile(c => !char.IsDigit(c)).ToArray())).ToList();
        Assert.True(groups.Count >= 6);
        Assert.All(groups, g => Assert.True(g.Count() >= 3, g.Key));
        Assert.Equal(items.Count, items.Select(i => i.id).Distinct().Count());
        foreach (var i in items)
        {
            // Cutting off the prefix leaves, for example, "roof3", which names both the picture
            // and, with "ic_" before it, the icon in a folder tree of its own.
            string rest = i.item["exterior.".Length..];
            Assert.NotNull(Resources.LoadSprite(DecorationSetting.ExteriorRoot + rest));
            Assert.NotNull(Resources.LoadSprite("Icon" + DecorationSetting.ExteriorRoot + "ic_" + rest));
        }
    }

    [Fact]
    public void A_short_row_of_variants_stands_in_the_middle_of_the_panel()
    {
        using var w = Garden();
        var setting = GameObject.FindObjectOfType<DecorationSetting>();
        TapSpot(w, "RoofOfHouse");
        w.World.RunFrames(3);
        var rows = Entries(setting).Select(e => e.GetComponent<RectTransform>().ScreenRect).ToList();
        var panel = setting.panel.GetComponent<global::UI.Popup>().panel.GetComponent<RectTransform>().ScreenRect;
        // Compares the gap before the leftmost entry with the gap after the rightmost; 2 pixels of
        // difference are allowed for rounding.
        float left = rows.Min(r => r.x) - panel.x, right = panel.xMax - rows.Max(r => r.xMax);
        Assert.True(Math.Abs(left - right) < 2f, $"{left} pixels on the left against {right} on the right");
    }

    [Fact]
    public void Variant_one_is_free_a_dear_one_shows_no_buy_button_and_a_bought_one_stays_after_leaving()
    {
        using (var w = Garden())
        {
            var setting = GameObject.FindObjectOfType<DecorationSetting>();
            TapSpot(w, "RoofOfHouse");
            Assert.True(setting.panel.activeInHierarchy);
            var entries = Entries(setting);
            Assert.Equal(4, entries.Count);
            // Entries follow the variants' order, so index 0 is variant 1, owned from the start,
            // and index 2 is variant 3, priced at 1500.
            Assert.Equal(DecorationSetting.decordata.Own, Price(entries[0]));
            Assert.NotEqual(DecorationSetting.decordata.Own, Price(entries[2]));

            Data.userData.coins = 100;
            w.Tap(entries[2]);
            Assert.False(setting.buyButton.activeSelf, "too few coins: no buy button");

            Data.userData.coins = 5000;
            // The same entry is tapped again because the buy button is decided at the tap;
            // changing the coins alone does not bring it up.
            w.Tap(entries[2]);
            Assert.True(setting.buyButton.activeSelf);
            w.Tap(setting.buyButton);
            Assert.Equal(5000 - 1500, Data.userData.coins);
            Assert.Equal(DecorationSetting.decordata.Own, Price(entries[2]));
            Assert.Equal(DecorationSetting.ExteriorRoot + "roof3", Prefs.GetString("RoofOfHouse"));
            Assert.Equal("roof3", GameObject.Find("RoofOfHouse").GetComponent<SpriteRenderer>().sprite.name);

            // Variant 1 back, without paying.
            w.Tap(entries[0]);
            // Tapping an owned variant applies it at once without the buy button. The coins stay
            // at 5000 - 1500 = 3500 both for the free variant and on the return to the bought one.
            Assert.Equal(3500, Data.userData.coins);
            Assert.Equal(DecorationSetting.ExteriorRoot + "roof1", Prefs.GetString("RoofOfHouse"));
            w.Tap(entries[2]);
            Assert.Equal(3500, Data.userData.coins);
            Data.Save();
        }
    }

    [Fact]
    public void A_choice_is_applied_again_on_load_and_its_spot_has_no_marker()
    {
        var store = new MemorySettingsStore();
        store.SetString("DoorOfHouse", DecorationSetting.ExteriorRoot + "door2");
        using var w = Garden(store);
        Assert.Equal("door2", GameObject.Find("DoorOfHouse").GetComponent<SpriteRenderer>().sprite.name);
        w.World.RunFrames(2);
        // The door has a stored choice and so no marker, while the roof, still without one, keeps
        // its highlight.
        Assert.Null(GameObject.Find("DoorOfHouse Marker"));
        Assert.NotNull(GameObject.Find("RoofOfHouse Marker")?.GetComponent<colorhilight>());
        Assert.Equal("has", Prefs.GetString(ExteriorNoti.EnteredKey));
        var setting = GameObject.FindObjectOfType<DecorationSetting>();
        Assert.True(setting.guide.activeSelf);
        w.Tap(setting.guide.transform.Find("OK").gameObject);
        Assert.Equal("true", Prefs.GetString(DecorationSetting.GuideKey));
        w.World.RunFrames(200);
        // Holds whether the whole marker has gone or only its highlight component.
        Assert.Null(GameObject.Find("RoofOfHouse Marker")?.GetComponent<colorhilight>());
    }

    [Fact]
    public void A_damaged_items_file_is_logged_and_lists_nothing_to_buy()
    {
        using var w = new ShellTestWorld();
        var lines = new List<string>();
        Log.Sink = lines.Add;
        string dir = Directory.CreateTempSubdirectory("house").FullName;
        File.WriteAllText(Path.Combine(dir, "house.json"), "{\"items\": [ {\"item\": \"exterior.roof2\", \"id\": ");
        // The first item lacks an id and is skipped; the second is complete, so one bad item does
        // not cost the rest of the file.
        File.WriteAllText(Path.Combine(dir, "odd.json"), "{\"items\": [ {\"item\": \"exterior.roof2\"}, {\"item\": \"exterior.roof3\", \"id\": 7, \"gold\": 10} ]}");
        // The loader takes a path relative to the resource root and without ".json", so the
        // temporary files are addressed from there.
        string Rel(string f) => Path.GetRelativePath(w.World.Resources.Root, Path.Combine(dir, f));
        Assert.Empty(HouseItems.Load(Rel("house")));
        Assert.Contains(lines, l => l.Contains("not valid JSON"));
        var odd = HouseItems.Load(Rel("odd"));
        Assert.Equal(7, Assert.Single(odd).id);
        Assert.Contains(lines, l => l.Contains("skipped"));
    }
}
