/// <summary>A bar that fills from the left, from 0 to 100.</summary>
public class ProgressBar : Behaviour
{
    public SpriteRenderer fill;
    public Vector2 size;
    private float _value;

    public float value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp(value, 0f, 100f);
            Show();
        }
    }

    private void Show()
    {
        if (fill == null) return;
        // The fill's rounded ends need their full width; below that it stays hidden.
        float minimum = fill.sprite != null ? fill.sprite.border.X + fill.sprite.border.Z : 0f;
        float w = size.X * _value / 100f;
        fill.enabled = w >= minimum && _value > 0f;
        w = Math.Max(w, minimum);
        fill.size = new Vector2(w * Ui.Unit, size.Y * Ui.Unit);
        fill.transform.localPosition = new Vector3((-size.X / 2f + w / 2f) * Ui.Unit, 0, 0);
    }
}
