namespace MinigameKQ;

/// <summary>
/// The main camera's frame in world units, shared by every game: its size and its four edges. Recomputed
/// on the first frame and every frame while there is a main camera; <see cref="Measure"/> lets a game read
/// the frame fresh in the middle of a frame, after it has moved the camera.
/// </summary>
public class CamSize : Behaviour
{
    public static float width, height, left, right, top, bottom;

    public static void ResetStatics() => width = height = left = right = top = bottom = 0f;

    public override void Start() => Measure();
    public override void Update() => Measure();

    /// <summary>Reads the main camera's frame; keeps the last one when there is no camera.</summary>
    public static void Measure()
    {
        var cam = Camera.main;
        if (cam == null) return;
        height = 2f * cam.orthographicSize;
        width = height * cam.aspect;
        var p = cam.transform.position;
        left = p.X - width / 2f;
        right = p.X + width / 2f;
        top = p.Y + height / 2f;
        bottom = p.Y - height / 2f;
    }

    /// <summary>Makes the one persistent tracker, if there is a main camera and no tracker yet.</summary>
    public static void CheckSize()
    {
        if (Camera.main == null || GameObject.Find(StartupObjects.CameraSizeName)) return;
        var go = new GameObject(StartupObjects.CameraSizeName);
        go.AddComponent<CamSize>();
        GameObject.DontDestroyOnLoad(go);
    }
}
