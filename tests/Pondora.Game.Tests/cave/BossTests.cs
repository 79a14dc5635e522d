namespace Pondora.Game.Tests.Cave;

public class BossTests
{
    private const float Frame = CaveControlTestWorld.Frame;

    /// <summary>A boss of the run's list, held still beside the duck with one hit point left.</summary>
    private static HpObject BossBesideTheDuck(CaveControl cave, int which)
    {
        var boss = cave.bosslist[which].Instantiate(cave.transform);
        boss.GetComponent<CaveBoss>().enabled = false;
        boss.transform.localPosition = new Vector3(4f, 0f, 10f);
        var hp = boss.GetComponentInChildren<HpObject>();
        hp.HP = 1f;
        return hp;
    }

    private static void Shoot(CaveControl cave, HpObject at)
    {
        var shot = new GameObject("shot");
        shot.transform.position = at.transform.position;
        shot.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var c = shot.AddComponent<CircleCollider2D>();
        c.radius = 0.2f;
        c.isTrigger = true;
        shot.AddComponent<HitPlayerBullet>().cave = cave;
    }

    [Fact]
    public void Bosses_brought_down_by_the_ducks_shots_pay_coins_and_their_hats_and_shirts()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        const int kills = 40;
        for (int i = 0; i < kills; i++)
        {
            // The duck is kept out of harm so that the rewards' seconds of game time pass.
            cave.immortalTime = 100f;
            cave.bosstimer = 1e13f;
            var hp = BossBesideTheDuck(cave, i % 2);
            t.World.RunFrames(1, Frame);
            float coins = CaveControl.currentCoin;
            Shoot(cave, hp);
            t.World.RunFrames(2, Frame);
            Assert.False(hp.mainObject, $"boss {i} still stands");
            Assert.Equal(cave.bosstime, cave.bosstimer, 1);
            t.RunSeconds(6f);
            float won = CaveControl.currentCoin - coins;
            // Running picks up terrain coins too, a few hundred at most in these seconds.
            Assert.True(won < 2000f || (won >= 10000f && won < 18000f), $"boss {i} paid {won}");
        }
        var hats = global::Data.itemData.hat;
        var shirts = global::Data.itemData.costume;
        Assert.True(CaveControl.currentCoin >= 20 * 10000f, $"{CaveControl.currentCoin} coins from {kills} bosses");
        Assert.True(hats.ContainsKey(68) || hats.ContainsKey(66), "no boss hat in forty bosses");
        Assert.True(shirts.ContainsKey(66) || shirts.ContainsKey(64), "no boss shirt in forty bosses");
    }
}
