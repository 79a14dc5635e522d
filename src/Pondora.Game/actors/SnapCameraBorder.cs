/// <summary>
/// Keeps an object on one edge of an orthographic camera's view as the camera moves. With the defaults
/// it follows the camera horizontally and keeps its own height, shifted by the offset each frame.
/// </summary>
public class SnapCameraBorder : Behaviour
{
    public enum snapSideType { top = 0, bottom = 1, left = 2, right = 3 }

    public snapSideType snap;
    public Vector2 offset;
    public bool X = true;
    public bool Y;

    private Rigidbody2D _body;

    public override void Start()
    {
        _body = GetComponent<Rigidbody2D>();
        if (_body == null) return;
        _body.bodyType = RigidbodyType2D.Kinematic;
        _body.gravityScale = 0f;
    }

    public override void Update()
    {
        var camera = Camera.main;
        if (camera == null) return;
        var c = camera.transform.position;
        float h = camera.orthographicSize * 2f;
        float w = h * camera.pixelWidth / camera.pixelHeight;
        float x = c.X, y = c.Y;
        switch (snap)
        {
            case snapSideType.top: y = c.Y + h / 2f + offset.Y; break;
            case snapSideType.bottom: y = c.Y - h / 2f + offset.Y; break;
            case snapSideType.left: x = c.X - w / 2f + offset.X; break;
            case snapSideType.right: x = c.X + w / 2f + offset.X; break;
        }
        var own = transform.position;
        if (!X) x = own.X + offset.X;
        if (!Y) y = own.Y + offset.Y;
        if (_body != null) _body.position = new Vector2(x, y);
        else transform.position = new Vector3(x, y, own.Z);
    }
}
