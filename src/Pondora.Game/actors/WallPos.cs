/// <summary>Puts four walls just outside the screen of a camera centred on the origin, when the scene starts.</summary>
public class WallPos : Behaviour
{
    public GameObject leftWall, rightWall, topWall, bottomWall;
    /// <summary>The world position of the screen's top-right corner.</summary>
    public Vector3 border;

    public override void Start()
    {
        var camera = Camera.main;
        if (camera == null) return;
        border = camera.ScreenToWorldPoint(new Vector3(camera.pixelWidth, camera.pixelHeight, 0f));
        Log.Info("borderUnit : " + border);
        float bx = border.X, by = border.Y;
        Place(leftWall, s => new Vector3(-(s.X / 2f + bx), 0f, 0f));
        Place(rightWall, s => new Vector3(s.X / 2f + bx, 0f, 0f));
        Place(topWall, s => new Vector3(0f, s.Y / 2f + by, 0f));
        Place(bottomWall, s => new Vector3(0f, -(s.Y / 2f + by), 0f));
    }

    private static void Place(GameObject wall, Func<Vector2, Vector3> at)
    {
        var box = wall?.GetComponent<BoxCollider2D>();
        if (box == null) return;
        wall.transform.position = at(box.size);
    }
}
