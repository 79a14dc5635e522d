/*
 * Renders the costume pictures in parallel, ids 1 to 69; the + 1 is needed because Parallel.For
 * excludes its upper bound.
 */
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_costume/duck_costume{n} for every shirt id.</summary>
public sealed class CostumePainter : IPainter
{
    public string Name => "costumes";

    public void Paint(ArtContext ctx) => Parallel.For(1, CostumeArt.Count + 1, id =>
        ctx.Png($"duck_animator/duck_costume/duck_costume{id}", DuckShape.ShirtW, DuckShape.ShirtH, c => CostumeArt.Draw(c, id)));
}
