/*
 * Checks the jetpack offer at the start of a cave run and the flight that follows when it is
 * taken. Each test builds its own world and, where a jetpack is needed, stores it before the cave
 * loads. The tests then read the offer's state from the cave, or call its jetpack use directly and
 * step frames until the flight ends.
 */
namespace Pondora.Game.Tests.Cave;

public class CaveControlJetpackTests
{
    // The run's duck reloads the save when it is made, so what is held must be in the stored save.
    private static void Hold(global::Data.ItemList item, int count)
    {
        global::Data.itemData.convenienceStore[(int)item] = count;
        global::Data.Save();
    }

    /// <summary>
    /// The finish depth depends on the stored best as well as on the item: SuperJetpackMKII ends at
    /// 3000 with a best of 5000 but at 2000 with a best of 2500. A null best leaves the key out of
    /// the store.
    /// </summary>
    [Theory]
    [InlineData(null, global::Data.ItemList.Jetpack, 1000f)]
    [InlineData(null, global::Data.ItemList.UltraJetpack, 2000f)]
    [InlineData(5000, global::Data.ItemList.SuperJetpackMKII, 3000f)]
    [InlineData(2500, global::Data.ItemList.SuperJetpackMKII, 2000f)]
    [InlineData(10000, global::Data.ItemList.JetpackMKII, 3000f)]
    [InlineData(9000, global::Data.ItemList.UltraJetpack, 9000f)]
    public void The_best_jetpack_held_is_offered_with_its_finish_depth(int? best, global::Data.ItemList held, float finish)
    {
        using var t = new CaveControlTestWorld(prepare: s => { if (best.HasValue) s.SetInt(CaveControl.CaveBestKey, best.Value); });
        Hold(held, 1);
        var cave = t.Load();
        Assert.Equal(held, cave.itemwilluse);
        Assert.Equal(finish, cave.jetFinish);
        Assert.Equal(1f, cave.jetpackButton.transform.localScale.X);
    }

    [Fact]
    public void Without_a_jetpack_the_button_is_invisible_but_stands_through_the_offer()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        Assert.Equal(0f, cave.jetpackButton.transform.localScale.X);
        Assert.True(cave.jetpackOfferOpen);
        for (int i = 0; i < 30; i++)
        {
            t.RunSeconds(0.1f);
            Assert.Equal(0f, cave.jetpackImage.transform.localScale.X);
        }
        // The offer lasts in game time, so 5.5 is divided by the time scale to get real seconds.
        // The 3 taken off is what the loop above has already run, 30 steps of 0.1 s.
        t.RunSeconds(5.5f / cave.baseTimeScale + 0.3f - 3f);
        Assert.False(cave.jetpackOfferOpen);
    }

    [Fact]
    public void A_jetpack_flight_spends_the_jetpack_shields_the_duck_and_ends_at_its_finish_depth()
    {
        using var t = new CaveControlTestWorld();
        Hold(global::Data.ItemList.Jetpack, 2);
        var cave = t.LoadAndStart();
        cave.jetPackUse();
        Assert.Equal(1, global::Data.itemData.convenienceStore[(int)global::Data.ItemList.Jetpack]);
        Assert.True(cave.jetpackActive);
        t.RunSeconds(0.5f);
        Assert.True(Time.timeScale >= CaveControl.MinJetSpeed);

        // Nothing hurts the flying duck.
        var hazard = t.HazardOnDuck(cave, CaveLayers.Enemy);
        t.KeepOnDuck(hazard, cave);
        Assert.True(t.World.RunUntil(() => !cave.jetpackActive, 3000, CaveControlTestWorld.Frame), $"the flight never ended, depth {cave.deepi}");
        Assert.False(cave.stopProcessPlayerAction);
        // The flight may end up to 1 short of the finish depth or less than 40 past it, so a
        // finish of 1000 accepts 999 up to 1040.
        Assert.True(cave.deepi >= cave.jetFinish - 1f && cave.deepi < cave.jetFinish + 40f, $"ended at {cave.deepi}");
        Assert.Equal(cave.baseTimeScale, Time.timeScale, 3);
        Assert.Contains(t.TraceLines, l => l.StartsWith("cave depth ") && int.Parse(l["cave depth ".Length..]) > 500);
    }
}
