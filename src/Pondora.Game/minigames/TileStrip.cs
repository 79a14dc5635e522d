namespace MinigameKQ;

/// <summary>
/// An endless row of one picture across the camera frame (a floor rail, far girders). The tiles are laid
/// afresh from the camera's place every frame, so the row never runs out or drifts: with
/// <see cref="parallax"/> 0 it stands still in the world, with 1 it moves with the camera.
/// </summary>
public class TileStrip : Behaviour
{
    public float tileWidth = 2.56f, parallax, y;
    /// <summary>A further shift of the whole row (a path that slides under a duck running on the spot).</summary>
    public float shiftBy;
    public readonly List<Transform> tiles = new();

    public override void LateUpdate() => Lay();

    public void Lay()
    {
        var cam = Camera.main;
        if (cam == null || tiles.Count == 0 || tileWidth <= 0f) return;
        float camX = cam.transform.position.X;
        float shift = camX * parallax + shiftBy;
        float halfWidth = cam.orthographicSize * cam.aspect;
        int first = (int)MathF.Floor((camX - halfWidth - shift) / tileWidth);
        for (int i = 0; i < tiles.Count; i++)
        {
            var p = tiles[i].position;
            tiles[i].position = new Vector3(shift + (first + i + 0.5f) * tileWidth, y, p.Z);
        }
    }
}
