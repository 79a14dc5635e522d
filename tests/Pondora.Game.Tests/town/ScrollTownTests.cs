/*
 * Plays the town street through its input and checks where the camera goes, which scene loads and
 * which popup opens. TownWorld sets up the town; its helpers place the camera, press, drag and tap
 * buildings, and frames are then run until the effect shows. Much of the outcome is static state,
 * such as ShopMain.shopkind, TownButton.displaypopup and ScrollTown.camx, so it outlives scenes
 * and some tests reset it first. The second class covers the keys and the duck with its pet.
 */
using Shop;

namespace Pondora.Game.Tests.Town;

public class ScrollTownTests
{
    /// <summary>
    /// Twenty frames are 0.33 s and 3 pixels 0.038 units, still a tap. Thirty-one frames are 0.52
    /// s, too long, and 5 pixels are 0.064 units, too far even in a short press.
    /// </summary>
    [Theory]
    // Hold frames at 1/60 s, pixels moved (78 pixels a unit at the street): a tap needs under 0.5 s and under 0.05 units.
    [InlineData(1, 0f, true)]
    [InlineData(20, 3f, true)]
    [InlineData(31, 0f, false)]
    [InlineData(5, 5f, false)]
    [InlineData(5, 40f, false)]
    public void A_tap_is_a_short_press_that_hardly_moves(int holdFrames, float pixels, bool tap)
    {
        using var t = new TownWorld();
        t.PutCamera(GameObject.Find("Building Fashion").transform.position.X);
        // Cleared because the static value may be left from another test, and a stale fashion
        // would upset the cases that expect no tap.
        ShopMain.shopkind = ShopMain.ShopkindList.non;
        t.Press(t.ScreenOf(t.Front("Building Fashion")), holdFrames, pixels);
        t.World.RunFrames(30);
        Assert.Equal(tap ? ShopMain.ShopkindList.fashion : ShopMain.ShopkindList.non, ShopMain.shopkind);
        Assert.Equal(tap, t.W.SceneLoads.Contains(SceneNames.Shop));
    }

    [Fact]
    public void A_drag_follows_the_finger_and_a_fling_slows_to_a_stop_inside_the_street()
    {
        using var t = new TownWorld();
        t.PutCamera(0f);
        float before = t.CamX;
        // Drag to the right: the town follows the finger, so the camera goes left.
        t.Press(new Vector2(400, 300), 10, 300f);
        float afterDrag = t.CamX;
        // At 78 pixels a unit, 300 pixels are about 3.8 units; asking for 3 leaves room for the
        // part of the drag that does not move the camera.
        Assert.True(afterDrag < before - 3f, $"camera {before} -> {afterDrag}");
        t.World.RunFrames(5);
        Assert.True(t.CamX < afterDrag, "the fling carries on after the finger lifts");
        t.World.RunFrames(400);
        float settled = t.CamX;
        t.World.RunFrames(10);
        // Compared exactly, so a fling that still crept by tiny amounts would fail.
        Assert.Equal(settled, t.CamX);

        // A finger that stops before it lifts leaves the street where it is.
        t.PutCamera(0f);
        t.Press(new Vector2(400, 300), 10, 300f);
        for (int i = 0; i < 10; i++) t.World.Step();
        float held = t.CamX;
        // A new touch lands while the street is still gliding, moves 60 pixels and then rests for
        // ten frames. The rest has to use up the speed of the move, so that lifting the finger
        // starts no new fling.
        t.Input.pointer = new Vector2(700, 300);
        t.Input.held = true;
        t.World.Step();
        t.Input.pointer = new Vector2(760, 300);
        t.World.Step();
        for (int i = 0; i < 10; i++) t.World.Step();
        float stopped = t.CamX;
        t.Input.held = false;
        t.World.RunFrames(30);
        Assert.Equal(stopped, t.CamX);
        // The camera did go left with the second touch, so the standstill above is not that of a
        // touch which was ignored.
        Assert.True(stopped < held);

        // Flinging hard to the left end never leaves the street.
        for (int i = 0; i < 6; i++) t.Press(new Vector2(100, 300), 4, 900f);
        t.World.RunFrames(200);
        // The camera's position is the middle of the view, so it stops half a view's width short
        // of the street's end, and the view's edge rests on the end itself.
        float h = ScrollTown.HalfWidth(t.Cam, ScrollTown.EdgeDistance);
        Assert.Equal(TownStreet.LeftX + h, t.CamX, 3);
    }

    [Fact]
    public void The_street_starts_at_its_start_and_comes_back_to_where_a_building_was_opened()
    {
        using var t = new TownWorld();
        Assert.Equal(TownStreet.StartX, t.CamX, 3);
        t.TapBuilding("Building Gadget");
        float at = GameObject.Find("Building Gadget").transform.position.X;
        t.W.RunUntilScene(SceneNames.Shop);
        // The static camx carries the position over the scene change, and the next town puts its
        // camera there instead of at StartX.
        Assert.Equal(at, ScrollTown.camx, 2);
        t.World.Scenes.LoadScene(SceneNames.Town);
        t.World.RunFrames(3);
        Assert.Equal(at, t.CamX, 2);
    }

    /// <summary>
    /// The cases come from the street's own list, so a shop building added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> ShopBuildings => new(TownStreet.Buildings
        .Where(b => b.goScene == SceneNames.Shop).Select(b => b.name));

    [Theory]
    [MemberData(nameof(ShopBuildings))]
    public void Every_shop_building_opens_the_shop_of_its_kind(string building)
    {
        using var t = new TownWorld();
        t.TapBuilding(building);
        t.W.RunUntilScene(SceneNames.Shop);
        Assert.Equal(TownStreet.Find(building).shopType, ShopMain.shopkind);
    }

    [Fact]
    public void The_other_buildings_lead_where_they_stand_for()
    {
        using var t = new TownWorld();
        t.TapBuilding("Building Scoreboard");
        Assert.True(GameObject.Find("popupLeaderBoard").activeInHierarchy);
        Assert.True(GameObject.Find("popupLeaderBoard/Panel/LeaderbodyDisConnect").activeInHierarchy, "no account: the connect prompt shows");
        // While this flag is set, taps on buildings are ignored; closing the popup must clear it
        // or the street would stay dead.
        Assert.True(TownButton.displaypopup);
        // Under an open popup the street takes no taps.
        t.TapBuilding("Building Fashion");
        t.World.RunFrames(20);
        Assert.DoesNotContain(SceneNames.Shop, t.W.SceneLoads);
        GameObject.Find("popupLeaderBoard").GetComponent<global::UI.Popup>().Close();
        Assert.False(TownButton.displaypopup);

        t.TapBuilding(TownStreet.Broker);
        t.World.RunFrames(10);
        Assert.True(GameObject.Find("House Sale").activeInHierarchy);
        // The broker opens a dialog in place, where a shop building would load a scene.
        Assert.Equal(SceneNames.Town, t.W.Active);
        GameObject.Find("House Sale").GetComponent<global::UI.Popup>().Close();
        Assert.False(ScrollTown.houseDialog);

        t.TapBuilding(TownStreet.CaveSign);
        Assert.True(TownShowLevel.movetoCave);
        // The signpost sends the camera on a journey, and movetoCave stays true until it arrives.
        // The 400 frames allow for the whole way.
        t.World.RunFrames(400);
        Assert.False(TownShowLevel.movetoCave);
        // The camera may stop up to 2 units short of the cave; the extra 0.01 takes up rounding.
        Assert.True(t.CamX > TownStreet.CaveX - 2.01f);

        t.TapBuilding("Building Prize Machine");
        t.W.RunUntilScene(SceneNames.PrizeMachine);
    }

    [Fact]
    public void The_cave_entrance_opens_the_run_with_its_loading_sign()
    {
        using var t = new TownWorld();
        t.TapBuilding(TownStreet.Cave);
        t.World.RunFrames(5);
        // The entrance goes through Transition, so five frames after the tap the target is read
        // there rather than from the active scene.
        Assert.Equal(SceneNames.CaveLoading, Transition.targetScene);
        Assert.True(Transition.showLoading);
    }

    [Fact]
    public void Buying_the_house_opens_the_street_to_the_left_and_the_house_leads_to_its_garden()
    {
        using var t = new TownWorld();
        // One gem short of the price is the nearest case that must still be refused.
        Data.userData.gems = SellHouseDialog.housecoin - 1;
        t.TapBuilding(TownStreet.Broker);
        t.World.RunFrames(5);
        var buy = GameObject.Find("House Sale/Panel/Buy");
        Assert.False(global::UI.Ui.IsInteractable(buy), "the buy button waits for enough gems");
        Data.userData.gems = SellHouseDialog.housecoin + 5;
        // The button takes its state from the gems during a frame, so it needs one step before it
        // can be tapped.
        t.World.Step();
        t.W.Tap(buy);
        Assert.True(ChestPrize.isHouseUnlock());
        // The price plus 5 was given, so 5 left shows that the price was taken exactly once.
        Assert.Equal(5, Data.userData.gems);
        Assert.True(GameObject.Find("House Sold").activeInHierarchy);
        GameObject.Find("House Sold").GetComponent<global::UI.Popup>().Close();

        // The street's left limit moves in the frame after the purchase, and the house lies in the
        // part it opens.
        t.World.Step();
        Assert.Equal(TownStreet.OpenLeftX, GameObject.Find("L").transform.position.X);
        t.TapBuilding(TownStreet.House);
        t.W.RunUntilScene(SceneNames.Exterior);
    }
}

public class TownKeysAndDuckTests
{
    [Fact]
    public void The_keys_pick_buildings_in_street_order_and_space_goes_in()
    {
        using var t = new TownWorld();
        t.PutCamera(GameObject.Find("Building Pet Shop").transform.position.X);
        t.Input.PressKey(t.World, KeyCode.E);
        var keys = GameObject.FindObjectOfType<TownKeys>();
        // A key only chooses the building; the camera then glides there, hence the wait and the
        // loose comparison to one decimal.
        t.World.RunFrames(60);
        Assert.Equal(GameObject.Find("Building Convenience Store").transform.position.X, t.CamX, 1);
        // Back past the pet shop and the cave's signpost between it and the fashion house.
        for (int i = 0; i < 3; i++) t.Input.PressKey(t.World, KeyCode.Q);
        t.World.RunFrames(60);
        Assert.Equal(GameObject.Find("Building Fashion").transform.position.X, t.CamX, 1);
        t.Input.PressKey(t.World, KeyCode.Space);
        t.W.RunUntilScene(SceneNames.Shop);
        Assert.Equal(Shop.ShopMain.ShopkindList.fashion, Shop.ShopMain.shopkind);
        Assert.NotNull(keys);
    }

    [Theory]
    [InlineData(30, "pet1")]
    [InlineData(31, "pet1_master")]
    public void The_duck_walks_with_its_pet_in_its_master_form_past_level_30(int level, string picture)
    {
        using var t = new TownWorld(prepare: _ => { });
        // The pet and its level are set after the world is built, so the town is loaded again to
        // make the duck with them. Level 30 still gives the plain picture and 31 the master one.
        Data.duckData.pet = 3;
        Data.itemData.pet[3] = level;
        t.World.Scenes.LoadScene(SceneNames.Town);
        t.World.RunFrames(3);
        var duck = GameObject.FindObjectOfType<TownDuckMove>();
        Assert.Equal(picture, duck.pet.GetComponent<SpriteRenderer>().sprite.name);
        // The view moves far off: the duck is brought to the view's edge and runs in.
        t.PutCamera(20f);
        t.World.RunFrames(130);
        float x = duck.transform.position.X;
        // The duck has been brought to within 12 units left of the camera at 20. The later, larger
        // x shows that it goes on by running.
        Assert.InRange(x, 20f - 12f, 20f);
        t.World.RunFrames(120);
        Assert.True(duck.transform.position.X > x, "it runs towards the view");
    }
}
