using System.Globalization;

/// <summary>
/// The texts of the whole numbers the cave's interface shows (depth, level, coins), made once in a process
/// for every number below <see cref="Kept"/>, when a run's scene is built: the depth changes every metre and
/// the coins with every pickup, and a new string for each change was most of what a run's frames allocated.
/// Larger numbers are written afresh, as before.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers from 0 up to this one (not included) have their texts kept.</summary>
    public const int Kept = 10_000;

    // Made when the class is first used; the runtime makes them once even with several threads asking.
    private static readonly string[] PlainTexts = Make(grouped: false);
    private static readonly string[] GroupedTexts = Make(grouped: true);
    /// <summary>"+1" to "+999": the floating numbers of coins just taken.</summary>
    private static readonly string[] GainTexts = Enumerable.Range(0, 1000).Select(i => "+" + PlainTexts[i]).ToArray();

    private static string[] Make(bool grouped)
    {
        var texts = new string[Kept];
        for (int i = 0; i < Kept; i++)
            texts[i] = grouped && i >= 1000 ? i.ToString("N0", CultureInfo.InvariantCulture)
                : grouped ? PlainTexts[i] : i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }

    /// <summary>Makes the texts now, at a time when a pause does not show (while a scene is built).</summary>
    public static void Warm() => _ = PlainTexts.Length + GroupedTexts.Length + GainTexts.Length;

    /// <summary>The number as digits only, like <c>ToString(InvariantCulture)</c>.</summary>
    public static string Plain(int value) =>
        (uint)value < Kept ? PlainTexts[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A gain shown with its plus sign, "+" and the number as <see cref="Challenge.FormatNumber"/> writes it.</summary>
    public static string Gain(float value) =>
        value >= 0f && value < GainTexts.Length && value == MathF.Truncate(value) ? GainTexts[(int)value] : "+" + Challenge.FormatNumber(value);

    /// <summary>The number with thousands grouped, like <c>ToString("N0", InvariantCulture)</c>.</summary>
    public static string Grouped(int value) =>
        (uint)value < Kept ? GroupedTexts[value] : value.ToString("N0", CultureInfo.InvariantCulture);
}
