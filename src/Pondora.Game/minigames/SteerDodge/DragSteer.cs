namespace MinigameKQ;

/// <summary>
/// Steering by dragging, for the steer-and-dodge games: while the pointer is held on the game's touch area,
/// the side of the duck it is on is the direction pressed (outside a small dead zone around the duck, so a
/// finger resting on the duck holds it still). The keys and the pad win over the pointer while one is held.
/// Letting go, or the window losing its focus, clears both directions.
/// </summary>
public class DragSteer : Behaviour
{
    public MinigameButton key;
    /// <summary>What the pointer steers: the duck's body.</summary>
    public Transform follow;
    public float deadZone = 0.3f;
    /// <summary>Whether the pointer also steers up and down.</summary>
    public bool vertical;
    private string _h = "", _v = "";

    /// <summary>Puts drag steering on a game object, reading the game's touch and steering <paramref name="follow"/>.</summary>
    public static DragSteer On(GameObject game, MinigameButton key, Transform follow, bool vertical = false)
    {
        var steer = game.AddComponent<DragSteer>();
        steer.key = key;
        steer.follow = follow;
        steer.vertical = vertical;
        return steer;
    }

    public override void Update()
    {
        _h = _v = "";
        if (key == null || follow == null || Input.focusLost || !key.touchActive || !Input.GetMouseButton(0)) return;
        var cam = Camera.main;
        if (cam == null) return;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        var p = follow.position;
        _h = Side(world.X - p.X, "L", "R");
        if (vertical) _v = Side(world.Y - p.Y, "D", "U");
    }

    private string Side(float gap, string less, string more) => gap < -deadZone ? less : gap > deadZone ? more : "";

    public string horizontal => key != null && key.keyHorizontal != "" ? key.keyHorizontal : _h;
    public string verticalKey => key != null && key.keyVertical != "" ? key.keyVertical : _v;

    public override void OnDisable() => _h = _v = "";
}
