/*
 * Runs every pet of the table through one full cycle in a real cave run: wait for the gauge, press
 * the skill button, then look for the matching trace line.
 */
using Pondora.Game.Tests.Cave;

namespace Pondora.Game.Tests.Companions;

/// <summary>Every pet of the table in a real run: once its gauge is full, the skill button sends it, and the trace says how.</summary>
public class PetRunTests
{
    public static TheoryData<int> Pets()
    {
        var data = new TheoryData<int>();
        // Pet ids start at 1 and the last one equals Count, so both ends are included.
        for (int id = 1; id <= PetTable.Count; id++) data.Add(id);
        return data;
    }

    [Theory, MemberData(nameof(Pets))]
    public void Each_pet_flies_with_the_duck_and_acts_when_its_gauge_is_full(int id)
    {
        using var t = CompanionRun.With(pet: id, petLevel: 5);
        var cave = CompanionRun.Run(t);
        var companions = CompanionRun.Companions(cave);
        Assert.NotNull(companions.pet);
        Assert.Contains(t.TraceLines, l => l.StartsWith("cave pet " + id + " level ", StringComparison.Ordinal));

        // timeLeft is in game seconds, hence the division by the time scale.
        t.RunSeconds(companions.petcd.timeLeft / Time.timeScale + 0.3f);
        Assert.True(companions.petcd.ready, $"pet {id}'s gauge never filled");
        global::UI.Ui.Click(companions.bskill);
        t.RunSeconds(1f);
        var e = PetTable.Of(id)!.Value;
        // The space after the id keeps pet 1 from matching a line of pet 11. Movers and shooters
        // write different lines, so the table's mode decides which is expected.
        string acted = e.mode == PetTable.Move ? $"pet move {id} " : $"pet shoot {id} shots {e.volley.shots}";
        Assert.Contains(t.TraceLines, l => l.StartsWith(acted, StringComparison.Ordinal));
        Assert.False(companions.petcd.ready);
    }
}
