namespace Pondora.Game.Tests.Cave;

public class FlyingIconTests
{
    [Fact]
    public void A_chests_loot_flies_from_the_duck_to_the_hud_and_an_item_icon_hides_again()
    {
        using var t = new HudTestWorld();
        var (_, cave) = t.Hud();
        // The run's camera: perspective, a little above the duck's plane.
        cave.transform.position = new Vector3(0f, 3f, -10f);
        var camera = cave.gameObject.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 48f;
        var duck = new GameObject("duck");
        duck.transform.position = new Vector3(-3f, 1f, 0f);
        var pickups = new GameObject("pickups").AddComponent<CavePickups>();
        pickups.chestCoin = true;
        pickups.coinAmount = 250;
        var coinIcon = GameObject.Find("icm_coin");
        var home = HudTestWorld.ScreenCentre(coinIcon);
        var duckOnScreen = camera.WorldToScreenPoint(duck.transform.position);

        pickups.StartCoroutine(pickups.getItem(CaveGUIControl.ChestItem, duck));
        t.World.Step();
        Assert.Equal(250f, CaveControl.currentCoin);
        // Just launched: the coin picture is on the duck as the player sees it, far from its place on the HUD.
        // One frame of a 0.6 s flight has covered a few hundredths of the way.
        var start = new Vector2(duckOnScreen.X, duckOnScreen.Y);
        Assert.True(Vector2.Distance(HudTestWorld.ScreenCentre(coinIcon), start) < 0.1f * Vector2.Distance(start, home));
        t.World.RunFrames(90);
        Assert.True(Vector2.Distance(HudTestWorld.ScreenCentre(coinIcon), home) < 0.5f);
        Assert.True(coinIcon.GetComponent<Image>().enabled);

        // An icon with no place of its own shows only while it flies.
        var item = GameObject.Find("icm_item").GetComponent<FlyingIcon>();
        Assert.False(item.GetComponent<Image>().enabled);
        item.Launch(duck, 0.5f);
        t.World.Step();
        Assert.True(item.GetComponent<Image>().enabled);
        t.World.RunFrames(90);
        Assert.False(item.GetComponent<Image>().enabled);
        Assert.Equal(0, t.World.ErrorCount);
    }
}
