using Shop;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Every shop under random taps: cards picked, bought, equipped, popups opened and backed out of, and the
/// balance never below nothing nor the save damaged by what was bought. A walk that leaves the shop is sent back in.
/// </summary>
public class ShopSoakTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static IEnumerable<object[]> Cases =>
        from kind in Enum.GetValues<ShopMain.ShopkindList>()
        where kind is not (ShopMain.ShopkindList.non or ShopMain.ShopkindList.arcademachine)
        from seed in SoakRuns.Seeds(1)
        select new object[] { kind, seed };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Random_shopping_throws_nothing_and_keeps_the_balance_and_save_sound(ShopMain.ShopkindList kind, int seed)
    {
        using var w = new SoakWorld(seed, "shop " + kind);
        w.DrawMachine();
        var m = new Monkey(w);
        ShopMain.shopkind = kind;
        w.Start(SceneNames.Shop);
        Wander.GiveMoney(w);
        int visits = 1, actions = 0;
        while (actions < 100)
        {
            if (w.Active == SceneNames.Shop)
            {
                m.Act(Monkey.Menus);
                actions++;
                w.Check(global::Data.userData.coins >= 0 && global::Data.userData.gems >= 0, "a balance went below nothing");
                if (actions % 50 == 0) w.CheckSave();
            }
            else if (w.Active == SceneNames.Town && w.Top == SceneNames.Town)
            {
                w.CheckTownObjects();
                ShopMain.shopkind = kind;
                w.World.Scenes.LoadScene(SceneNames.Shop);
                w.Check(w.StepUntil(() => w.Active == SceneNames.Shop, 600), "the shop never opened again");
                visits++;
            }
            else if (Wander.IsGameScene(w.Active) || w.Active == SceneNames.Cave) WayOut.ToTown(w, m);
            else m.Act(Monkey.Menus);
        }
        WayOut.ToTown(w, m);
        w.CheckSave();
        output.WriteLine($"{w.label}: {visits} visits, {w.Frame} frames, at most {w.mostObjects} objects");
    }
}
