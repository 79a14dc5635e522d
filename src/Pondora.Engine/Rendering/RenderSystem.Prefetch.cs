namespace Pondora.Engine;

/// <summary>
/// Pictures made ready between scenes. On every frame a scene is settling (built within the last few frames,
/// or loading behind a loading screen), the draw list also names every picture the loaded scenes hold and
/// have not decoded yet: the sprites of renderers and images on active and inactive objects (a street beyond
/// the view, a closed popup), whatever <see cref="IPictureHolder"/> components may show later, and pictures
/// asked for through <see cref="Prefetch"/>. The backend decodes them before drawing that frame, so the first
/// frame that shows one does not stop to decode it.
/// </summary>
public sealed partial class RenderSystem
{
    // Pictures asked for, kept until a settling frame takes them; a set, so asking twice costs nothing.
    private readonly HashSet<Texture> _asked = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture> _listed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _held = new();

    /// <summary>Asks for a picture to be decoded on the next frame between scenes, before anything shows it.</summary>
    public void Prefetch(Sprite sprite)
    {
        var t = sprite?.texture;
        if (t != null && t.Native == null) _asked.Add(t);
    }

    /// <summary>Lists the loaded scenes' undecoded pictures in <see cref="DrawList.Prefetch"/>, on settling frames only.</summary>
    private void ListPrefetch(DrawList list)
    {
        if (!World.Scenes.IsSettling) return;
        _listed.Clear();
        foreach (var t in _asked) List(t, list);
        _asked.Clear();
        foreach (var go in World.AllObjects(true))
        {
            var comps = go.components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is SpriteRenderer r) List(r.sprite?.texture, list);
                if (c is Image image) List(image.sprite?.texture, list);
                if (c is IPictureHolder holder)
                {
                    _held.Clear();
                    try { holder.CollectPictures(_held); }
                    catch (Exception ex) { World.ReportError(c, ex); }
                    foreach (var s in _held) List(s?.texture, list);
                }
            }
        }
        _held.Clear();
    }

    private void List(Texture t, DrawList list)
    {
        if (t == null || t.Native != null || ReferenceEquals(t, Texture.White) || !_listed.Add(t)) return;
        list.Prefetch.Add(t);
    }
}
