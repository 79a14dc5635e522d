/// <summary>The world's start-up parts, in the order they were installed; the boot scene runs them all.</summary>
public sealed class StartupParts
{
    private readonly List<IStartupPart> _parts = new();

    public IReadOnlyList<IStartupPart> all => _parts;

    public void Add(IStartupPart part) => _parts.Add(part);
}
