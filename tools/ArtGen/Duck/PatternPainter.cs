/*
 * Draws pattern ids 1 to PatternArt.Count in parallel, each on its own canvas, so PatternArt.Draw
 * must not share changing state between ids.
 */
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_texture/duck_texture{n} for every pattern id.</summary>
public sealed class PatternPainter : IPainter
{
    public string Name => "patterns";

    public void Paint(ArtContext ctx) => Parallel.For(1, PatternArt.Count + 1, id =>
        ctx.Png($"duck_animator/duck_texture/duck_texture{id}", DuckShape.PatternW, DuckShape.PatternH, c => PatternArt.Draw(c, id)));
}
