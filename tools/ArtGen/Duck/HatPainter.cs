/*
 * Draws hat ids 1 to HatArt.Count in parallel, one image each; the loop's upper bound is
 * exclusive, hence the + 1.
 */
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_hat/duck_hat{n} for every hat id.</summary>
public sealed class HatPainter : IPainter
{
    public string Name => "hats";

    public void Paint(ArtContext ctx) => Parallel.For(1, HatArt.Count + 1, id =>
        ctx.Png($"duck_animator/duck_hat/duck_hat{id}", DuckShape.HatW, DuckShape.HatH, c => HatArt.Draw(c, id)));
}
