namespace Pondora.Game.Tests.Cave;

public class FlyingIconTests
{
    [Fact]
    public void A_chests_loot_flies_from_the_duck_to_the_hud_and_an_item_icon_hides_again()
    {
        using var t = new HudTestWorld();
        var (gui, _) = t.Hud();
        var duck = new GameObject("duck");
        duck.transform.position = new Vector3(-3f, -1.5f, 0f);
        var pickups = new GameObject("pickups").AddComponent<CavePickups>();
        pickups.chestCoin = true;
        pickups.coinAmount = 250;
        var coinIcon = GameObject.Find("icm_coin");
        var home = coinIcon.transform.position;

        pickups.StartCoroutine(pickups.getItem(CaveGUIControl.ChestItem, duck));
        t.World.Step();
        Assert.Equal(250f, CaveControl.currentCoin);
        // Just launched: the coin picture is near the duck, far from its place on the HUD.
        Assert.True(Vector2.Distance(coinIcon.transform.position.ToV2(), duck.transform.position.ToV2()) < 0.5f);
        t.World.RunFrames(90);
        Assert.True(Vector2.Distance(coinIcon.transform.position.ToV2(), home.ToV2()) < 0.01f);
        Assert.True(coinIcon.GetComponent<SpriteRenderer>().enabled);

        // An icon with no place of its own shows only while it flies.
        var item = GameObject.Find("icm_item").GetComponent<FlyingIcon>();
        Assert.False(item.GetComponent<SpriteRenderer>().enabled);
        item.Launch(duck, 0.5f);
        t.World.Step();
        Assert.True(item.GetComponent<SpriteRenderer>().enabled);
        t.World.RunFrames(90);
        Assert.False(item.GetComponent<SpriteRenderer>().enabled);
        Assert.Equal(0, t.World.ErrorCount);
    }
}
