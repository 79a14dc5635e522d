/// <summary>A panel that slides between its open place and a closed place, an eighth of the way each frame.</summary>
public class UIMovement : Behaviour
{
    /// <summary>Offset from the open place to the closed place.</summary>
    public Vector2 offerClosePos;

    private Vector2 openPos, closePos, target;
    private bool _placed;

    public Vector2 targetPosition => target;

    public override void Start() => Place();

    private void Place()
    {
        if (_placed) return;
        _placed = true;
        var p = transform.localPosition;
        openPos = new Vector2(p.X, p.Y);
        closePos = openPos + offerClosePos;
        target = openPos;
    }

    public override void Update()
    {
        var p = transform.localPosition;
        float x = p.X + (target.X - p.X) / 8f;
        float y = p.Y + (target.Y - p.Y) / 8f;
        transform.localPosition = new Vector3(x, y, p.Z);
    }

    public void Open()
    {
        Place();
        target = openPos;
    }

    public void Close()
    {
        Place();
        target = closePos;
    }
}
