namespace MinigameKQ;

/// <summary>Making a game's pieces from their templates.</summary>
public static class MinigameSpawn
{
    /// <summary>
    /// A copy of a template under a parent, placed before it wakes: at x, and at y unless the template keeps
    /// its own height. Placing it while it is made matters: a trigger moved after it has woken would keep
    /// sensing at the place it woke, so a coin could not be picked up where it is drawn.
    /// </summary>
    public static GameObject At(Template template, Transform parent, float x, float? y = null)
    {
        var world = GameWorld.Current;
        using (world.Deferred())
        {
            var o = template.Instantiate(parent);
            var p = o.transform.position;
            o.transform.position = new Vector3(x, y ?? p.Y, p.Z);
            return o;
        }
    }
}
