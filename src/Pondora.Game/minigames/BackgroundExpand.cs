namespace MinigameKQ;

/// <summary>
/// Stretches a backdrop over the camera frame on its first frame: along each enabled axis the measured
/// picture is scaled to fill the frame, and the backdrop is centred on the camera.
/// </summary>
public class BackgroundExpand : Behaviour
{
    /// <summary>The picture whose size is measured (this object's own when not set).</summary>
    public SpriteRenderer objectBounds;
    public bool expandX = true, expandY = true;

    public override void Start() => Expand();

    public void Expand()
    {
        CamSize.Measure();
        var picture = objectBounds ?? GetComponent<SpriteRenderer>();
        if (picture == null || picture.sprite == null) return;
        var s = transform.localScale;
        var r = picture.bounds;
        float w = r.width / MathF.Max(1e-4f, MathF.Abs(s.X)), h = r.height / MathF.Max(1e-4f, MathF.Abs(s.Y));
        float sx = expandX && w > 0f ? CamSize.width / w : s.X;
        float sy = expandY && h > 0f ? CamSize.height / h : s.Y;
        transform.localScale = new Vector3(sx, sy, s.Z);
        var cam = Camera.main;
        if (cam != null) transform.position = new Vector3(cam.transform.position.X, cam.transform.position.Y, transform.position.Z);
    }
}
