/*
 * Checks the weighted item table of a chest, the coins, keys and gems a chest roll gives, and the
 * price and upgrade of a single coin. The loot tests build a ChestPrize through Loot, draw from it
 * thousands of times and compare the counts with the weights, leaving a margin for chance. The
 * coin test steps the shared _world frame by frame and looks at the coin before and after its
 * upgrade time. xUnit makes a new instance of the class for each test and disposes it afterwards,
 * so no two tests share a world.
 */
namespace Pondora.Game.Tests.Cave;

public class ChestTests : IDisposable
{
    private readonly GameWorld _world = GameWorld.CreateForTests(11);

    public void Dispose() => _world.Dispose();

    private static ChestPrize Loot(params (string type, int rate)[] items)
    {
        var loot = new GameObject("loot").AddComponent<ChestPrize>();
        foreach (var (type, rate) in items) loot.lootOfItem.Add(new dropItem(type, rate, "1"));
        return loot;
    }

    [Fact]
    public void Item_weights_become_ranges_and_draws_follow_them()
    {
        // The weights add up to 10. Each start is the sum of the weights before it and each end is
        // start + weight - 1, so hat, after a weight of 1, covers 1 to 3. The fence's zero weight
        // gives 4 to 3, an empty range that no draw can fall in.
        var loot = Loot(("none", 1), ("hat", 3), ("exterior.fence", 0), ("shirt", 6));
        loot.Prepare();
        Assert.Equal(10, loot.sample);
        Assert.Equal(new[] { (0, 0), (1, 3), (4, 3), (4, 9) }, loot.lootOfItem.Select(i => (i.start, i.end)));
        Assert.Equal("TownDecoration/HomeExterior/", loot.lootOfItem[2].houseIconPath);
        Assert.Equal("", loot.lootOfItem[1].houseIconPath);

        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 4000; i++)
        {
            var got = loot.checkItemloot();
            counts[got.type] = counts.GetValueOrDefault(got.type) + 1;
        }
        Assert.False(counts.ContainsKey("exterior.fence"), "a zero weight is never drawn");
        // Over 4000 draws the weights 1, 3 and 6 in 10 lead to about 400, 1200 and 2400; the
        // ranges leave room for chance.
        Assert.InRange(counts["none"], 300, 500);
        Assert.InRange(counts["hat"], 1050, 1350);
        Assert.InRange(counts["shirt"], 2250, 2550);
    }

    [Fact]
    public void A_table_without_weight_gives_no_item()
    {
        var log = new List<string>();
        // The sink is static, so it is put back in the finally block even when an assertion
        // throws.
        var previous = Log.Sink;
        Log.Sink = log.Add;
        try
        {
            Assert.Null(Loot().checkItemloot());
            Assert.Null(Loot(("hat", 0)).checkItemloot());
        }
        finally { Log.Sink = previous; }
        Assert.Equal(2, log.Count(l => l.Contains("no positive weight")));
    }

    [Fact]
    public void The_default_chest_always_pays_coins_and_keys_and_gems_about_half_the_time()
    {
        var pickups = new GameObject("p").AddComponent<CavePickups>();
        pickups.ChestLoot = Loot(("none", 1));
        int gems = 0;
        for (int i = 0; i < 2000; i++)
        {
            pickups.RollChest();
            Assert.True(pickups.chestCoin && pickups.chestKey);
            Assert.Contains(pickups.coinAmount, new[] { 3000f, 6000f, 9000f });
            Assert.Contains(pickups.keyAmount, new[] { 4f, 5f, 6f });
            // The amount is checked on every roll, so it must be 1 or 2 even when chestGem is
            // false.
            Assert.Contains(pickups.gemAmount, new[] { 1f, 2f });
            // About 2000 * 55 / 99 = 1111 rolls should count here.
            if (pickups.chestGem) gems++;
        }
        // Gems come when a draw in 0..98 is below 55: 55 in 99.
        Assert.InRange(gems, 1000, 1230);
    }

    [Fact]
    public void A_coin_is_worth_forty_and_upgrades_after_two_seconds()
    {
        CaveGadgets.Reset();
        global::Data.itemData = new global::Data.sourceItemData();
        var go = new GameObject("coin");
        var sr = go.AddComponent<SpriteRenderer>();
        var coin = go.AddComponent<CoinPriceDetection>();
        coin.spriteRenderer = sr;
        var pics = Enumerable.Range(0, 4).Select(i => new Sprite(Texture.White, new RectInt(0, 0, 1, 1), Vector2.Zero, 100, default, "c" + i)).ToList();
        coin.coinImage.AddRange(pics);
        Time.timeScale = 1f;
        _world.RunFrames(30);
        Assert.Equal(40f, coin.GetPrice());
        Assert.Same(pics[0], sr.sprite);
        // The coin has now lived 140 frames, past its upgrade time, while the 30 frames above fell
        // short of it. The level doubles as the index of the picture, and the price stays at 40.
        _world.RunFrames(110);
        Assert.Equal(2, coin.coinLevel);
        Assert.Same(pics[2], sr.sprite);
        Assert.Equal(40f, coin.GetPrice());
    }
}
