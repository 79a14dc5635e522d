/// <summary>
/// The root of an interface screen. It keeps itself in front of the camera that shows the scene,
/// sized so that its design pixels match the screen, and hands out drawing orders so that pieces
/// made later draw in front of earlier ones.
/// </summary>
public class ScreenRoot : Behaviour
{
    /// <summary>Higher screens draw in front of lower ones.</summary>
    public int order;
    private int _next;

    /// <summary>Distance in front of a perspective camera, where the screen is placed.</summary>
    public const float PerspectiveDistance = 10f;

    internal int NextOrder() => order * 1000 + Math.Min(999, _next++);

    public override void LateUpdate() => Follow();

    public override void Start() => Follow();

    private void Follow()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var c = cam.transform.position;
        float half = cam.orthographic ? cam.orthographicSize : cam.HalfHeightAtDistance(PerspectiveDistance);
        float k = half / (Ui.Height * Ui.Unit / 2f);
        transform.position = new Vector3(c.X, c.Y, cam.orthographic ? 0f : c.Z + PerspectiveDistance);
        transform.localScale = new Vector3(k, k, 1);
    }
}
