/*
 * Pins down AnimatorStateInfo.IsName: the bare name or the exact "Base Layer." prefix before it
 * matches, while a partial name, another prefix, an empty string or null on either side does not.
 */
namespace Pondora.Engine.Tests.Animation;

public class AnimatorStateNameTests
{
    [Theory]
    [InlineData("run", "run", true)]
    [InlineData("Base Layer.run", "run", true)]
    [InlineData("Base Layer.ru", "run", false)]
    [InlineData("Base Layer.runs", "run", false)]
    [InlineData("Base.Layer.run", "run", false)]
    [InlineData("glide", "run", false)]
    [InlineData("", "run", false)]
    [InlineData(null, "run", false)]
    [InlineData("run", null, false)]
    public void A_state_answers_to_its_name_with_or_without_the_layer(string asked, string state, bool expected)
    {
        var info = new AnimatorStateInfo { name = state };
        Assert.Equal(expected, info.IsName(asked));
        // The call above has already run IsName once, so first-call costs stay out of this count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        info.IsName(asked);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
