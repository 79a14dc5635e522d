namespace MinigameKQ;

/// <summary>
/// One room of a platform run, as data: its size, its ledges (floors and the ground are ledges too), its
/// obstacles and its coins, in the room's own units (x from its left edge, or its middle; y from its top
/// edge, or the frame's middle, as the game that uses it says).
/// </summary>
public sealed record RunRoom(string name, float width, float height, RunRoom.Ledge[] ledges, RunRoom.Hazard[] hazards, RunRoom.CoinAt[] coins)
{
    /// <summary>A ledge whose top is at <paramref name="top"/>, centred at <paramref name="x"/>, whole units wide; thick is ground.</summary>
    public sealed record Ledge(float x, float top, int width, bool thick = false, string name = "floor");

    /// <summary>An obstacle standing on the surface at <paramref name="surface"/>, with one of the game's looks.</summary>
    public sealed record Hazard(float x, float surface, string look);

    public sealed record CoinAt(float x, float y);

    /// <summary>A stretch of ground from one x to another (whole units).</summary>
    public static Ledge Ground(float from, float to, float top, string name = "floor") => new((from + to) / 2f, top, (int)MathF.Round(to - from), thick: true, name: name);
}
