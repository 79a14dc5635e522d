namespace MinigameKQ;

/// <summary>Making a game's pieces from their templates.</summary>
public static class MinigameSpawn
{
    /// <summary>
    /// A piece of a template under a parent, placed before it wakes: at x, and at y unless the template keeps
    /// its own height. Placing it while it is made matters: a trigger moved after it has woken would keep
    /// sensing at the place it woke, so a coin could not be picked up where it is drawn. The piece is one of
    /// the game's spares of that template when there is one (see <see cref="MinigameSpares.Leave"/>).
    /// </summary>
    public static GameObject At(Template template, Transform parent, float x, float? y = null) =>
        MinigameSpares.Current.Of(template).Take(parent, x, y);
}
