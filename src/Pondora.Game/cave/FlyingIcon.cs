/// <summary>
/// A HUD icon that a room's reward sends flying: it starts where the duck is and glides back to
/// where the HUD placed it, in real time, so it also flies while the game is frozen. The flight is worked
/// out in the HUD's own space: on a canvas, from the duck's point on the screen as the main camera sees it.
/// Icons that have no place of their own on the HUD (an item, a story find) show only while they fly.
/// </summary>
public sealed class FlyingIcon : Behaviour
{
    public float flightTime = 0.6f;
    /// <summary>Shown for the flight only, and hidden once it has rested at home for <see cref="holdTime"/>.</summary>
    public bool hideWhenHome;
    public float holdTime = 0.4f;
    private Vector3 _home;
    private Vector3 _homeScale;
    private bool _hasHome;
    private Vector3 _from;
    private float _t = -1f;

    public bool isFlying => _t >= 0f;

    public override void Start()
    {
        if (hideWhenHome && !isFlying) SetVisible(false);
    }

    public void Launch(GameObject from, float scale)
    {
        if (!_hasHome)
        {
            _home = transform.localPosition;
            _homeScale = transform.localScale;
            _hasHome = true;
        }
        var start = _home;
        if (from != null)
        {
            var p = StartFrom(from);
            start = new Vector3(p.X, p.Y, _home.Z);
        }
        _from = start;
        transform.localPosition = start;
        transform.localScale = _homeScale * scale;
        SetVisible(true);
        _t = 0f;
    }

    public override void Update()
    {
        if (_t < 0f) return;
        _t += Time.unscaledDeltaTime / flightTime;
        float k = Math.Min(1f, _t);
        float ease = 1f - (1f - k) * (1f - k);
        transform.localPosition = Vector3.Lerp(_from, _home, ease);
        if (_t < 1f + holdTime / flightTime) return;
        _t = -1f;
        if (hideWhenHome) SetVisible(false);
        transform.localScale = _homeScale;
    }

    /// <summary>Where the flight starts, in the parent's space: under the duck as the player sees it.</summary>
    private Vector2 StartFrom(GameObject from)
    {
        var world = from.transform.position;
        var box = transform.parent?.gameObject.GetComponent<RectTransform>();
        if (gameObject.GetComponent<RectTransform>() != null && box != null && Camera.main is { } camera)
        {
            var screen = camera.WorldToScreenPoint(world);
            return UIMath.ScreenToLocal(box, new Vector2(screen.X, screen.Y));
        }
        var p = transform.parent != null ? transform.parent.InverseTransformPoint(world) : world;
        return new Vector2(p.X, p.Y);
    }

    private void SetVisible(bool visible)
    {
        bool on = visible || !hideWhenHome;
        if (GetComponent<SpriteRenderer>() is { } r) r.enabled = on;
        if (GetComponent<Graphic>() is { } g) g.enabled = on;
    }
}
