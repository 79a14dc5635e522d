/*
 * Plays the prize machine down from two keys to none and checks that its message line offers a
 * price for exactly the keys left. CheckOffer runs inside the wait conditions, so the line is
 * checked while eggs open and not only at the end.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Cave;

public class PrizeMachineScreenTests
{
    [Fact]
    public void The_sell_offer_always_matches_the_keys_left_and_is_gone_with_the_last_key()
    {
        using var t = new HudTestWorld();
        // Set before the scene opens, so that the machine starts with these two keys; at 100 coins
        // each the first offer is 200.
        CaveControl.currentKey = 2;
        t.Open(SceneNames.PrizeMachine);
        var machine = GameObject.FindObjectOfType<PrizeMachineCtrl>();
        // Fixes both prizes as coins, so the course of the test does not hang on a draw.
        machine.gameObject.AddComponent<EggPrize>().Set(("coin", 1, 250), ("coin", 1, 250));
        t.World.RunFrames(60);
        Assert.Contains("200 coins", Status(machine));

        machine.ClickEgg(GameObject.Find("0"));
        CheckOffer(machine);
        Assert.Contains("100 coins", Status(machine));
        Assert.True(t.World.RunUntil(() => { CheckOffer(machine); return !machine.delayClick && machine.opening == 0; }, 600));

        machine.ClickEgg(GameObject.Find("1"));
        Assert.Equal(0, PrizeMachineCtrl.keycount);
        Assert.True(t.World.RunUntil(() => { CheckOffer(machine); return t.Active == SceneNames.CaveEnd; }, 900));
    }

    private static string Status(PrizeMachineCtrl machine) => Kit.GetText(machine.status);

    /// <summary>An offer on the message line names what the keys left sell for, and shows only while some are left.</summary>
    private static void CheckOffer(PrizeMachineCtrl machine)
    {
        // Spending the last key leads on to the results scene, where the machine or its message
        // line may be gone while the wait still runs.
        if (machine == null || machine.status == null) return;
        string status = Status(machine);
        if (!status.Contains("sell")) return;
        Assert.True(PrizeMachineCtrl.keycount > 0, "offers to sell with no key left: " + status);
        // The price is worked out from the current key count, so an offer left over from before
        // the last egg fails here.
        Assert.Contains((machine.keyprice * PrizeMachineCtrl.keycount) + " coins", status);
    }
}
