namespace Pondora.Engine;

/// <summary>
/// A sprite in its box: stretched (simple), nine-sliced, tiled or partly filled (bars, timers, pies).
/// Without a sprite it is a plain rectangle of its colour.
/// </summary>
public class Image : Graphic
{
    /// <summary>Lets the nested type names read as they do in scripts: Image.Type.Filled.</summary>
    public sealed class Type
    {
        public const ImageType Simple = ImageType.Simple, Sliced = ImageType.Sliced, Tiled = ImageType.Tiled, Filled = ImageType.Filled;
    }

    public Sprite sprite;
    public ImageType type = ImageType.Simple;
    public FillMethod fillMethod = FillMethod.Radial360;
    public int fillOrigin;
    private float _fillAmount = 1f;
    public bool fillClockwise = true;
    public bool preserveAspect;
    /// <summary>Scales the borders of sliced sprites.</summary>
    public float pixelsPerUnitMultiplier = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    public Sprite overrideSprite
    {
        get => sprite;
        set => sprite = value;
    }

    /// <summary>Canvas units per sprite pixel.</summary>
    private float UnitsPerPixel
    {
        get
        {
            float reference = GetComponentInParent<Canvas>()?.referencePixelsPerUnit ?? 100f;
            return sprite == null ? 1f : reference / sprite.pixelsPerUnit;
        }
    }

    /// <summary>Sizes the box to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        float k = UnitsPerPixel;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width * k, sprite.rect.height * k);
    }

    internal override float DrawsBeyondBox => 0f;

    public float preferredWidth => sprite == null ? 0f : sprite.rect.width * UnitsPerPixel;
    public float preferredHeight => sprite == null ? 0f : sprite.rect.height * UnitsPerPixel;

    protected internal override void Populate(UIDrawContext ctx, Color drawColor)
    {
        var r = rectTransform.rect;
        var c = drawColor;
        c.a *= ctx.alpha;
        if (c.a <= 0f) return;
        if (sprite == null)
        {
            if (type == ImageType.Filled) ImageFill.Draw(this, ctx, r, c);
            else ctx.AddBox(DrawKind.Rect, r, c);
            return;
        }
        switch (type)
        {
            case ImageType.Sliced when sprite.border != Vector4.Zero:
            {
                float perTexel = UnitsPerPixel / Math.Max(0.01f, pixelsPerUnitMultiplier);
                ctx.AddBox(DrawKind.Sliced, r, c, sprite.texture, sprite.rect, sprite.border * perTexel, sprite.border, perTexel);
                break;
            }
            case ImageType.Tiled:
                ctx.AddBox(DrawKind.Tiled, r, c, sprite.texture, sprite.rect, sprite.border * UnitsPerPixel, sprite.border, UnitsPerPixel);
                break;
            case ImageType.Filled:
                ImageFill.Draw(this, ctx, preserveAspect ? Fit(r) : r, c);
                break;
            default:
                ctx.AddSprite(sprite.texture, sprite.rect, preserveAspect ? Fit(r) : r, c);
                break;
        }
    }

    /// <summary>The largest box of the sprite's proportions inside the rectangle, placed by the pivot.</summary>
    private Rect Fit(Rect r)
    {
        if (sprite == null || sprite.rect.height == 0 || r.height == 0) return r;
        float spriteRatio = sprite.rect.width / (float)sprite.rect.height, boxRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        if (spriteRatio > boxRatio)
        {
            float h = r.width / spriteRatio;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        float w = r.height * spriteRatio;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }
}
