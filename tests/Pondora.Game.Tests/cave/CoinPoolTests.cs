namespace Pondora.Game.Tests.Cave;

/// <summary>Coins that leave play are kept by the run and hung again in later segments, as good as new.</summary>
public class CoinPoolTests
{
    private static IEnumerable<CoinPriceDetection> LiveCoins(GameWorld world) =>
        world.AllObjects(false).Select(o => o.GetComponent<CoinPriceDetection>()).Where(c => c != null);

    [Fact]
    public void A_coin_taken_and_hung_again_starts_plain_untaken_and_pays_again()
    {
        using var t = new CaveControlTestWorld(1);
        Trace.Sink = null;
        var cave = t.LoadAndStart();
        cave.immortal = true;
        var world = t.World;
        // The coins are carried to the duck here, so they sense where they are carried.
        world.GetSystem<Physics2DSystem>().triggersSenseWhereMoved = true;
        // Old enough to have been upgraded, so the coin has something to forget.
        t.RunSeconds(2.5f);
        var duck = cave.hitBody.transform;
        var taken = LiveCoins(world).OrderBy(c => c.transform.position.X).First(c => c.transform.position.X > duck.position.X + 2f);
        float coins = CaveControl.currentCoin;
        Assert.True(world.RunUntil(() =>
        {
            if (taken.gameObject.activeInHierarchy) taken.transform.position = cave.hitBody.transform.position;
            return !taken.gameObject.activeInHierarchy;
        }, 120, CaveControlTestWorld.Frame), "the coin was not taken");
        Assert.True(CaveControl.currentCoin > coins);
        Assert.False(taken.IsDestroyed);

        // Laid again in a new segment: every kept coin goes back into play before any is built.
        var ground = world.AllObjects(false).Select(o => o.GetComponent<GroundSystem>()).First(g => g != null);
        GameObject seg = null;
        for (int i = 0; i < 20 && taken.transform.parent?.gameObject != seg; i++)
            seg = ground.AddOne(-1) ?? seg;
        Assert.True(taken.gameObject.activeInHierarchy, "the kept coin was never hung again");
        Assert.Same(seg.transform, taken.transform.parent);
        Assert.Equal(0, taken.coinLevel);
        Assert.False(taken.isPure);
        Assert.Equal(CaveObjectTemplates.CoinScale, taken.transform.localScale);
        Assert.Equal(Resources.LoadSprite("cave/pickups/coin0"), taken.GetComponent<SpriteRenderer>().sprite);
        // Its collider stands where the coin now hangs.
        world.RunFrames(1, CaveControlTestWorld.Frame);
        var p = taken.transform.position;
        Assert.Contains(Physics2D.OverlapPointAll(new Vector2(p.X, p.Y)), c => c.gameObject == taken.gameObject);
        // Its upgrade clock starts afresh.
        t.RunSeconds(2.2f);
        Assert.Equal(2, taken.coinLevel & 2);

        // And the duck can take it once more.
        coins = CaveControl.currentCoin;
        Assert.True(world.RunUntil(() =>
        {
            if (taken.gameObject.activeInHierarchy) taken.transform.position = cave.hitBody.transform.position;
            return !taken.gameObject.activeInHierarchy;
        }, 120, CaveControlTestWorld.Frame), "a coin hung again could not be taken");
        Assert.True(CaveControl.currentCoin > coins);
    }
}
