/// <summary>
/// A tappable sprite of the creation screen: squashes a little while pressed and runs its action when
/// released over itself. It tests the pointer against its own picture, so it needs no collider.
/// </summary>
public class DuckCreationButton : Behaviour
{
    public Action onClick;
    private Vector3 _scale;
    private bool _pressed;

    public override void Awake() => _scale = transform.localScale;

    public override void Update()
    {
        if (Input.GetMouseButtonDown(0) && PointerOver())
        {
            _pressed = true;
            transform.localScale = _scale * 0.93f;
        }
        else if (Input.GetMouseButtonUp(0) && _pressed)
        {
            _pressed = false;
            transform.localScale = _scale;
            if (PointerOver()) onClick?.Invoke();
        }
    }

    private bool PointerOver()
    {
        var cam = Camera.main;
        var r = GetComponent<SpriteRenderer>();
        if (cam == null || r == null) return false;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return r.bounds.Contains(new Vector2(p.X, p.Y));
    }
}
