/// <summary>
/// A gentle up and down float for a duck shown on a canvas, in design pixels and real time, so it keeps
/// breathing under a pause. It moves the holder box; the duck inside follows.
/// </summary>
public class DuckFigureBob : Behaviour
{
    public float pixels = 6f, seconds = 1.4f;
    private Vector2 _rest;
    private float _t;

    public static DuckFigureBob Add(GameObject holder, float pixels, float seconds)
    {
        var b = holder.AddComponent<DuckFigureBob>();
        (b.pixels, b.seconds) = (pixels, seconds);
        return b;
    }

    public override void Start() => _rest = UI.Ui.GetPosition(gameObject);

    public override void Update()
    {
        _t += Time.unscaledDeltaTime;
        // Up and back down once per period, easing at both ends.
        float phase = (1f - MathF.Cos(_t / seconds * 2f * MathF.PI)) / 2f;
        UI.Ui.SetPosition(gameObject, _rest + new Vector2(0, pixels * phase));
    }
}
