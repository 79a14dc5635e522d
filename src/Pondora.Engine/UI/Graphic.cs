namespace Pondora.Engine;

/// <summary>
/// Something drawn on a canvas in its object's box: a picture or a text. A graphic with
/// <see cref="raycastTarget"/> takes the pointer, so taps on it go to the widgets above it and not to the world.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    private RectTransform _rect;

    public RectTransform rectTransform
    {
        get
        {
            if (_rect != null && _rect.gameObject == gameObject) return _rect;
            _rect = gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
            return _rect;
        }
    }

    public Canvas canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds this graphic's drawing in <paramref name="drawColor"/> (its colour as the widget state shows it; the group alpha comes on top).</summary>
    protected internal abstract void Populate(UIDrawContext ctx, Color drawColor);

    /// <summary>
    /// How far past its box this graphic may draw, in canvas units (a text's outline); a negative value means it
    /// may draw anywhere (a text left to overflow), so it is never left out for lying outside a mask.
    /// </summary>
    internal virtual float DrawsBeyondBox => -1f;

    /// <summary>Whether a point in local space hits this graphic (its box by default).</summary>
    public virtual bool IsRaycastLocationValid(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);

    /// <summary>Sets the alpha at once (the fade itself is the game's own motion helpers' job).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => color = color.WithAlpha(alpha);

    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) =>
        color = useAlpha ? target : new Color(target.r, target.g, target.b, color.a);

    /// <summary>Kept for familiarity: drawing is rebuilt every frame anyway.</summary>
    public void SetAllDirty() { }
    public void SetVerticesDirty() { }

    internal override void EngineEnable() => _ = rectTransform;
}
