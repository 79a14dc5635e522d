namespace UI;

/// <summary>
/// A bar that fills from the left, from 0 to 100. The fill is nine-sliced with rounded ends, so below the width
/// of its two ends it hides rather than squashing them.
/// </summary>
public sealed class ProgressBar : Behaviour
{
    public Image fill;
    private float _value;

    public float value
    {
        get => _value;
        set
        {
            _value = Mathf.Clamp(float.IsNaN(value) ? 0f : value, 0f, 100f);
            Show();
        }
    }

    public override void Start() => Show();

    private void Show()
    {
        if (fill == null) return;
        var bar = gameObject.GetComponent<RectTransform>().rect;
        float minimum = fill.sprite != null ? fill.sprite.border.X + fill.sprite.border.Z : 0f;
        float w = bar.width * _value / 100f;
        fill.enabled = _value > 0f && w >= minimum;
        var rt = fill.rectTransform;
        rt.anchorMin = new Vector2(0f, 0.5f);
        rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0f, 0.5f);
        rt.sizeDelta = new Vector2(Math.Max(w, minimum), bar.height);
        rt.anchoredPosition = Vector2.Zero;
    }
}
