/// <summary>
/// The brick-breaking prototype's paddle: it starts at its place and follows the pointer across the screen
/// (or, playing itself, the object "Ball"), never leaving the screen's width.
/// </summary>
public class Paddle : Behaviour
{
    public float startPosX;
    public float startPosY = -4.7f;
    public bool autoPlay;
    private Transform _ball;

    public override void Start()
    {
        var p = transform.position;
        transform.position = new Vector3(startPosX, startPosY, p.Z);
        if (autoPlay) _ball = GameObject.Find("Ball")?.transform;
    }

    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        float x = autoPlay ? _ball?.position.X ?? transform.position.X : cam.ScreenToWorldPoint(Input.mousePosition).X;
        float half = cam.orthographicSize * cam.aspect;
        float cx = cam.transform.position.X;
        var p = transform.position;
        transform.position = new Vector3(Math.Clamp(x, cx - half, cx + half), p.Y, p.Z);
    }
}
