/*
 * Renders every hair id in parallel at the hat canvas size, matching the centre DuckTemplate gives
 * both slots.
 */
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_hair/duck_hair{n} for every hair id.</summary>
public sealed class HairPainter : IPainter
{
    public string Name => "hair";

    public void Paint(ArtContext ctx) => Parallel.For(1, HairArt.Count + 1, id =>
        ctx.Png($"duck_animator/duck_hair/duck_hair{id}", DuckShape.HatW, DuckShape.HatH, c => HairArt.Draw(c, id)));
}
