/*
 * Holds the texts of NumberTexts to what ordinary formatting gives for the same number, with
 * signs, digit groups and the smallest int among the cases, and checks that reading kept numbers
 * allocates no memory.
 */
using System.Globalization;

namespace Pondora.Game.Tests.Cave;

public class NumberTextsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(9999)]
    [InlineData(10000)]
    [InlineData(1234567)]
    [InlineData(-1)]
    [InlineData(-2500)]
    [InlineData(int.MinValue)]
    public void Kept_texts_read_as_the_number_formatted_afresh(int value)
    {
        // The invariant culture keeps the expected text independent of the machine: -2500 must
        // read "-2500" plain and "-2,500" grouped.
        Assert.Equal(value.ToString(CultureInfo.InvariantCulture), NumberTexts.Plain(value));
        Assert.Equal(value.ToString("N0", CultureInfo.InvariantCulture), NumberTexts.Grouped(value));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(999f)]
    [InlineData(1000f)]
    [InlineData(2.5f)]
    [InlineData(-3f)]
    [InlineData(-0.5f)]
    public void Gains_read_with_their_plus_sign_as_before(float value)
    {
        Assert.Equal("+" + Challenge.FormatNumber(value), NumberTexts.Gain(value));
    }

    [Fact]
    public void A_kept_number_is_shown_without_making_a_text()
    {
        // Warming comes before the first memory reading, so that whatever it allocates is not
        // counted against the lookups.
        NumberTexts.Warm();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int characters = 0;
        // Summing the lengths uses each text without creating anything that would itself add to
        // the count.
        for (int i = 0; i < NumberTexts.Kept; i += 7) characters += NumberTexts.Plain(i).Length + NumberTexts.Grouped(i).Length;
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(characters > 0);
    }
}
