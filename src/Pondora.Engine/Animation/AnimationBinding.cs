namespace Pondora.Engine;

/// <summary>One curve of a clip: the child path it drives ("" for the animator's own object), the property and the keys.</summary>
public sealed class AnimationBinding
{
    public string path { get; }
    public AnimationProperty property { get; }
    /// <summary>The keys of a float property (every property except <see cref="AnimationProperty.Sprite"/>).</summary>
    public AnimationCurve curve { get; }
    /// <summary>The keys of a sprite curve, in time order.</summary>
    public SpriteKey[] spriteKeys { get; }

    public AnimationBinding(string path, AnimationProperty property, AnimationCurve curve)
    {
        this.path = path ?? "";
        this.property = property;
        this.curve = curve;
    }

    public AnimationBinding(string path, SpriteKey[] keys)
    {
        this.path = path ?? "";
        property = AnimationProperty.Sprite;
        spriteKeys = keys.OrderBy(k => k.time).ToArray();
    }

    public bool IsDiscrete => property is AnimationProperty.Active or AnimationProperty.Sprite;

    public float Duration => spriteKeys != null ? (spriteKeys.Length == 0 ? 0f : spriteKeys[^1].time) : curve.Duration;

    public float EvaluateFloat(float time)
    {
        float v = curve.Evaluate(time);
        return property == AnimationProperty.Active ? (v > 0.5f ? 1f : 0f) : v;
    }

    public Sprite EvaluateSprite(float time)
    {
        if (spriteKeys.Length == 0) return null;
        var s = spriteKeys[0].sprite;
        foreach (var k in spriteKeys)
        {
            if (k.time <= time) s = k.sprite;
            else break;
        }
        return s;
    }
}
