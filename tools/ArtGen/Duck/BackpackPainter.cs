using ArtGen.Core;

namespace ArtGen.Duck;

/// <summary>Writes duck_back{n} into the root of duck_animator for every backpack id.</summary>
public sealed class BackpackPainter : IPainter
{
    public string Name => "backpacks";

    public void Paint(ArtContext ctx) => Parallel.For(1, BackpackArt.Count + 1, id =>
        ctx.Png($"duck_animator/duck_back{id}", BackpackArt.W, BackpackArt.H, c => BackpackArt.Draw(c, id)));
}
