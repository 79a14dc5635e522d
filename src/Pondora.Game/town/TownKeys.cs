/// <summary>
/// The street by keyboard and pad: A and D (or the pad's shoulders held with the stick) scroll it, Q and E
/// (the pad's shoulder buttons) pick the building before or after, the view gliding to it with a pointer
/// over it, and Space (the pad's A) goes in as a tap would. The arrows stay with the interface's buttons.
/// </summary>
public class TownKeys : Behaviour
{
    /// <summary>World units a second the keys scroll the street.</summary>
    public const float ScrollSpeed = 12f;
    public int focus = -1;
    private GameObject _pointer;
    private List<GameObject> _buildings;

    public override void Start()
    {
        _buildings = TownStreet.Buildings.Select(b => GameObject.Find(b.name)).Where(g => g != null)
            .OrderBy(g => g.transform.position.X).ToList();
        _pointer = TownScene.Sprite(null, "Building Pointer", "town/arrow_cave", Vector3.Zero, TownScene.Order.Front, 0.6f);
        _pointer.transform.localEulerAngles = new Vector3(0, 0, -90f);
        _pointer.SetActive(false);
    }

    public override void Update()
    {
        if (ScrollTown.Blocked && !TownShowLevel.tutorialmode) return;
        if (TownShowLevel.tutorialmode)
        {
            if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.PadA)) TownShowLevel.NextStep();
            return;
        }
        var cam = Camera.main;
        if (cam == null) return;
        float dir = (Input.GetKey(KeyCode.D) ? 1 : 0) - (Input.GetKey(KeyCode.A) ? 1 : 0);
        if (dir != 0)
        {
            var p = cam.transform.position;
            cam.transform.position = new Vector3(p.X + dir * ScrollSpeed * Time.deltaTime, p.Y, p.Z);
            focus = -1;
        }
        if (Input.GetKeyDown(KeyCode.E) || Input.GetKeyDown(KeyCode.PadRightShoulder)) Step(cam, 1);
        if (Input.GetKeyDown(KeyCode.Q) || Input.GetKeyDown(KeyCode.PadLeftShoulder)) Step(cam, -1);
        if (focus >= 0 && focus < _buildings.Count)
        {
            var b = _buildings[focus];
            var p = cam.transform.position;
            cam.transform.position = new Vector3(p.X + (b.transform.position.X - p.X) * Math.Min(1f, 6f * Time.deltaTime), p.Y, p.Z);
            var box = b.GetComponent<BoxCollider2D>();
            float top = b.transform.position.Y + (box != null ? box.size.Y : 4f) + 0.5f;
            _pointer.transform.position = new Vector3(b.transform.position.X, top, -0.5f);
            _pointer.SetActive(true);
            if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.PadA)) b.GetComponent<ScrollTown>()?.Tapped();
        }
        else _pointer.SetActive(false);
    }

    private void Step(Camera cam, int by)
    {
        if (_buildings.Count == 0) return;
        if (focus < 0)
        {
            // Start from the building nearest the view's centre.
            float x = cam.transform.position.X;
            focus = _buildings.Select((b, i) => (d: MathF.Abs(b.transform.position.X - x), i)).MinBy(t => t.d).i;
            if (MathF.Abs(_buildings[focus].transform.position.X - x) < 1f) focus += by;
        }
        else focus += by;
        focus = Math.Clamp(focus, 0, _buildings.Count - 1);
        // The house stays out of reach until the street opens to it.
        if (_buildings[focus].name == TownStreet.House && !ChestPrize.isHouseUnlock()) focus = Math.Min(focus + 1, _buildings.Count - 1);
    }
}
