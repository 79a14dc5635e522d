namespace ArtGen.Core;

/// <summary>
/// One family of generated files. Every non-abstract class in this assembly that implements
/// the interface and has a parameterless constructor is found by reflection and run, so a new
/// painter only needs a new file.
/// </summary>
public interface IPainter
{
    /// <summary>Short name used on the command line (<c>--only name</c>) and in the log.</summary>
    string Name { get; }

    /// <summary>Writes this painter's files through the context. Must be deterministic.</summary>
    void Paint(ArtContext ctx);
}
