/// <summary>
/// The plain pictures a segment lays (its rock strips, lips, fillers, knobs and props): an object with a sprite
/// and nothing else, one kind of spare for all of them, each set afresh in full when it is hung again.
/// </summary>
public static class CavePictures
{
    /// <summary>The spares' kind of a plain picture.</summary>
    public static readonly object Kind = new PictureKind();

    private sealed class PictureKind
    {
        public override string ToString() => "picture";
    }

    /// <summary>A picture under <paramref name="parent"/> at a local place, turn and scale; tiled at <paramref name="size"/> when one is given.</summary>
    public static SpriteRenderer Lay(Transform parent, string name, Vector3 at, float angleDeg, Vector3 scale, Sprite sprite, int order, Vector2? size = null)
    {
        var go = CavePool.Current?.Take(Kind, parent);
        SpriteRenderer sr;
        if (go == null)
        {
            go = new GameObject(name);
            go.transform.SetParent(parent, false);
            sr = go.AddComponent<SpriteRenderer>();
            CavePool.Mark(go, Kind);
        }
        else
        {
            go.name = name;
            sr = go.GetComponent<SpriteRenderer>();
            sr.color = Color.white;
            sr.flipX = sr.flipY = false;
            sr.enabled = true;
        }
        go.transform.localPosition = at;
        go.transform.localRotation = angleDeg;
        go.transform.localScale = scale;
        sr.sprite = sprite;
        sr.sortingOrder = order;
        if (size is Vector2 s)
        {
            sr.drawMode = SpriteDrawMode.Tiled;
            sr.size = s;
        }
        else
        {
            sr.drawMode = SpriteDrawMode.Simple;
            sr.size = Vector2.One;
        }
        return sr;
    }
}
