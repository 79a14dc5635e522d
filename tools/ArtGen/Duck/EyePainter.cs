/*
 * Renders the back and front layer of each eye as two separate PNGs through ArtContext, with one
 * parallel iteration per id.
 */
using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_eye/duck_eye{n}_back and _front for every eye id.</summary>
public sealed class EyePainter : IPainter
{
    public string Name => "eyes";

    public void Paint(ArtContext ctx)
    {
        // The upper bound is exclusive, so the + 1 brings in id 29.
        Parallel.For(1, EyeArt.Count + 1, id =>
        {
            ctx.Png($"duck_animator/duck_eye/duck_eye{id}_back", EyeArt.Size, EyeArt.Size, c => EyeArt.DrawBack(c, id));
            ctx.Png($"duck_animator/duck_eye/duck_eye{id}_front", EyeArt.Size, EyeArt.Size, c => EyeArt.DrawFront(c, id));
        });
    }
}
