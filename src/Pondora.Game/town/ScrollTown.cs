/// <summary>
/// The street's scrolling and tapping, on the street's backdrop and on every building (each has a collider
/// that takes the finger). A drag moves the camera so the town follows the finger, letting go flings it on,
/// and a short press that hardly moved is a tap on what is under it. The camera stays between the objects
/// "L" and "R"; buying the house moves "L" to open the street to the left.
/// </summary>
public class ScrollTown : Behaviour
{
    /// <summary>The largest finger movement, in world units at the street, that still counts as a tap.</summary>
    public static float clickSensitive = 0.05f;
    /// <summary>The longest press, in seconds, that still counts as a tap.</summary>
    public const float TapSeconds = 0.5f;
    /// <summary>Last camera x when a building opened a scene; <see cref="NoCamx"/> means none.</summary>
    public static float camx = NoCamx;
    public const float NoCamx = -9999f;
    /// <summary>True while the house dialog is open.</summary>
    public static bool houseDialog;

    /// <summary>The distance from the camera of the plane the finger's points are read on.</summary>
    public const float FingerPlane = 10f;
    /// <summary>Half the view's width is taken at this distance from the camera for the street's ends.</summary>
    public const float EdgeDistance = 11f;

    public Vector3 down;
    public Vector3 lastdelta;
    public Vector3 slide;
    public float clickactive;
    public GameObject housesell, housesold, buttonbuy, buttonhouse;

    // The finger's screen point at the press and at the last drag step: world points read through a camera
    // that the drag itself moves would always come out where the press was, so travel is measured on the screen.
    private Vector2 _downScreen, _lastScreen;
    // The finger's last drag step in pixels: a finger lifted where it last was still flings on at that speed.
    private float _lastStep;
    private int _lastStepFrame;
    private bool _pressed;
    private bool? _canBuy;

    public override void Awake()
    {
        var broker = GameObject.Find(TownStreet.Broker);
        var source = broker != null && broker != gameObject ? broker.GetComponent<ScrollTown>() : null;
        if (source == null) return;
        housesell ??= source.housesell;
        housesold ??= source.housesold;
        buttonbuy ??= source.buttonbuy;
        buttonhouse ??= source.buttonhouse;
    }

    /// <summary>Whether the street ignores the finger: the tutorial (which only counts finger-ups), a popup, an overlay scene.</summary>
    public static bool Blocked =>
        TownShowLevel.tutorialmode || TownButton.displaypopup || houseDialog || (GameWorld.Current?.Scenes.LoadedScenes.Count ?? 1) > 1;

    public override void OnMouseDown()
    {
        if (Blocked) return;
        _pressed = true;
        _downScreen = _lastScreen = Finger();
        _lastStep = 0f;
        down = lastdelta = FingerWorld(_downScreen);
        clickactive = Time.time;
    }

    public override void OnMouseDrag()
    {
        if (Blocked || !_pressed) return;
        var cam = Camera.main;
        if (cam == null) return;
        Vector2 now = Finger();
        float move = (now.X - _lastScreen.X) / PixelsPerUnit(cam);
        var p = cam.transform.position;
        cam.transform.position = new Vector3(p.X - move, p.Y, p.Z);
        if (now.X != _lastScreen.X)
        {
            _lastStep = now.X - _lastScreen.X;
            _lastStepFrame = Time.frameCount;
        }
        _lastScreen = now;
        lastdelta = FingerWorld(now);
        slide = Vector3.Zero;
    }

    public override void OnMouseUp()
    {
        if (TownShowLevel.tutorialmode)
        {
            TownShowLevel.NextStep();
            return;
        }
        if (Blocked || !_pressed) return;
        _pressed = false;
        var cam = Camera.main;
        Vector2 up = Finger();
        float ppu = cam != null ? PixelsPerUnit(cam) : 100f;
        // The fling carries on the finger's last step, in world units per frame.
        // A finger that stood still before it lifted does not fling.
        float step = up.X != _lastScreen.X ? up.X - _lastScreen.X : Time.frameCount - _lastStepFrame <= 2 ? _lastStep : 0f;
        slide = new Vector3(0.8f * step / ppu, 0, 0);
        float travel = (up - _downScreen).Length() / ppu;
        bool tap = Time.time - clickactive < TapSeconds && travel < clickSensitive;
        if (tap)
        {
            slide = Vector3.Zero;
            Tapped();
        }
    }

    /// <summary>What a tap on this object does: the cave glide, a building's tap effect or the leaderboard.</summary>
    public void Tapped()
    {
        var click = GetComponent<clickTown>();
        if (click != null)
        {
            if (click.goScene == clickTown.GlideToCave) TownShowLevel.movetoCave = true;
            else click.Tap();
            return;
        }
        if (gameObject.name == TownStreet.Scoreboard) TownButton.instance?.LeaderBoardClick();
    }

    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (!TownShowLevel.tutorialmode && MathF.Abs(slide.X) > 0.01f)
        {
            slide *= 0.95f;
            var p = cam.transform.position;
            cam.transform.position = new Vector3(p.X - slide.X, p.Y, p.Z);
        }
        else if (MathF.Abs(slide.X) <= 0.01f) slide = Vector3.Zero;
        Clamp(cam);
    }

    /// <summary>Holds the camera between "L" and "R", opening the street to the left once the house is bought.</summary>
    public void Clamp(Camera cam)
    {
        var left = GameObject.Find("L");
        var right = GameObject.Find("R");
        bool owned = ChestPrize.isHouseUnlock();
        if (owned && left != null && left.transform.position.X != TownStreet.OpenLeftX)
        {
            var l = left.transform.position;
            left.transform.position = new Vector3(TownStreet.OpenLeftX, l.Y, l.Z);
        }
        if (buttonhouse != null) buttonhouse.SetActive(owned);
        bool canBuy = SellHouseDialog.canBuyHouse();
        if (buttonbuy != null && canBuy != _canBuy)
        {
            // The buy button greys out below the price, and takes no taps then.
            _canBuy = canBuy;
            UI.Ui.SetButtonStyle(buttonbuy, canBuy ? UI.Ui.ButtonStyle.Green : UI.Ui.ButtonStyle.Disabled);
        }
        if (left == null || right == null) return;
        float h = HalfWidth(cam, EdgeDistance);
        float min = left.transform.position.X + h, max = right.transform.position.X - h;
        var p = cam.transform.position;
        float x = max < min ? (min + max) / 2f : Math.Clamp(p.X, min, max);
        if (x != p.X)
        {
            cam.transform.position = new Vector3(x, p.Y, p.Z);
            slide = Vector3.Zero;
        }
    }

    /// <summary>Half the view's width at a distance from the camera.</summary>
    public static float HalfWidth(Camera cam, float distance) => cam.HalfHeightAtDistance(distance) * cam.aspect;

    private static Vector2 Finger() { var m = Input.mousePosition; return new Vector2(m.X, m.Y); }

    private static float PixelsPerUnit(Camera cam) => cam.PixelHeight * 0.5f / cam.HalfHeightAtDistance(FingerPlane);

    private static Vector3 FingerWorld(Vector2 screen)
    {
        var cam = Camera.main;
        return cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, FingerPlane));
    }
}
