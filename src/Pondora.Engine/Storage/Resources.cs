/*
 * Forwards static asset loads to a store looked up afresh on each call, except templates, which go
 * through Templates.
 */
namespace Pondora.Engine;

/// <summary>The current world's assets, for game code.</summary>
public static class Resources
{
    /// <summary>
    /// With no current world, or one whose Resources is null, the first call creates a fallback
    /// store that later such calls reuse.
    /// </summary>
    private static ResourceStore Store => GameWorld.Current?.Resources ?? (_fallback ??= new ResourceStore(ResourceStore.FindAssetsRoot()));
    private static ResourceStore _fallback;

    public static string LoadText(string path) => Store.LoadText(path);
    public static Sprite LoadSprite(string path) => Store.LoadSprite(path);
    public static Sprite[] LoadAllSprites(string folder) => Store.LoadAllSprites(folder);
    public static AudioClip LoadAudioClip(string path) => Store.LoadAudioClip(path);
    public static Template LoadTemplate(string path) => Templates.Get(path);
}
