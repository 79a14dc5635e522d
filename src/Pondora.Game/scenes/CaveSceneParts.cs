/// <summary>
/// The parts the "Cave" scene is built from in one world, each type once, in the order they were added.
/// The install lists add them; a test can build a cave with only the parts it needs.
/// </summary>
public sealed class CaveSceneParts
{
    private readonly List<ICaveScenePart> _parts = new();

    public IReadOnlyList<ICaveScenePart> all => _parts;

    /// <summary>The world's parts (an empty list in a world where no install list added any).</summary>
    public static CaveSceneParts Of(GameWorld world) => world.Services.GetOrAdd<CaveSceneParts>();

    /// <summary>Adds a part once: a second part of the same type is ignored.</summary>
    public void Add(ICaveScenePart part)
    {
        if (!_parts.Any(p => p.GetType() == part.GetType())) _parts.Add(part);
    }
}
