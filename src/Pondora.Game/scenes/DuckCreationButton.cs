/// <summary>A tappable sprite of the creation screen: squashes a little while pressed and runs its action on release.</summary>
public class DuckCreationButton : Behaviour
{
    public Action onClick;
    private Vector3 _scale;

    public override void Awake() => _scale = transform.localScale;
    public override void OnMouseDown() => transform.localScale = _scale * 0.93f;
    public override void OnMouseUp() => transform.localScale = _scale;
    public override void OnMouseUpAsButton() => onClick?.Invoke();
}
