/// <summary>A cache of the duck's animation sprites, loaded once from the folder "duck_animator".</summary>
public static class ResourcesFast
{
    public const string Folder = "duck_animator";
    private static List<Sprite> _resources = new();
    private static bool _loaded;

    /// <summary>The first cached sprite with exactly this name, or null.</summary>
    public static Sprite LoadSprite(string name)
    {
        if (!_loaded)
        {
            _resources = new List<Sprite>(Resources.LoadAllSprites(Folder) ?? Array.Empty<Sprite>());
            _loaded = true;
        }
        foreach (var sprite in _resources)
            if (sprite != null && sprite.name == name) return sprite;
        return null;
    }

    /// <summary>Forgets the cache (tests that swap the asset folder).</summary>
    internal static void Clear()
    {
        _resources = new List<Sprite>();
        _loaded = false;
    }
}
