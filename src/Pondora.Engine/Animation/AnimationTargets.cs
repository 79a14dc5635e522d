/*
 * Turns an AnimationProperty into the value behind it, so that the animator can handle position,
 * rotation, scale, colour, the active flag and interface values as plain floats. While applying a
 * pose, Animator sends float bindings to Write and sprites to WriteSprite, and it calls Read when
 * a fade brings in a property that the outgoing clip does not drive. No state is kept between
 * calls: components are looked up each time, and a missing one makes a write do nothing and a read
 * give a default.
 */
namespace Pondora.Engine;

/// <summary>Reads and writes the animatable properties of an object.</summary>
internal static class AnimationTargets
{
    /// <summary>
    /// Changes one part of a value and leaves its neighbours alone, so curves for x and y of the
    /// same object can run side by side. A property without a case, such as Sprite, is ignored.
    /// </summary>
    public static void Write(Transform t, AnimationProperty p, float v)
    {
        switch (p)
        {
            // The vector is copied out, changed and assigned back whole, because changing the copy
            // alone would not move the transform.
            case AnimationProperty.LocalPositionX: { var q = t.localPosition; q.X = v; t.localPosition = q; break; }
            case AnimationProperty.LocalPositionY: { var q = t.localPosition; q.Y = v; t.localPosition = q; break; }
            case AnimationProperty.LocalPositionZ: { var q = t.localPosition; q.Z = v; t.localPosition = q; break; }
            case AnimationProperty.LocalRotationZ: { var e = t.localEulerAngles; e.Z = v; t.localEulerAngles = e; break; }
            case AnimationProperty.EulerY: { var e = t.localEulerAngles; e.Y = v; t.localEulerAngles = e; break; }
            case AnimationProperty.EulerX: { var e = t.localEulerAngles; e.X = v; t.localEulerAngles = e; break; }
            case AnimationProperty.LocalScaleX: { var s = t.localScale; s.X = v; t.localScale = s; break; }
            case AnimationProperty.LocalScaleY: { var s = t.localScale; s.Y = v; t.localScale = s; break; }
            case AnimationProperty.ColorR: WriteColor(t.gameObject, 0, v); break;
            case AnimationProperty.ColorG: WriteColor(t.gameObject, 1, v); break;
            case AnimationProperty.ColorB: WriteColor(t.gameObject, 2, v); break;
            case AnimationProperty.ColorA: WriteColor(t.gameObject, 3, v); break;
            case AnimationProperty.Active:
                // The comparison binds tighter than !=, so this reads activeSelf != (v > 0.5f).
                // Poses are applied every tick, and the test keeps SetActive to real changes;
                // exactly 0.5 counts as off.
                if (t.gameObject.activeSelf != v > 0.5f) t.gameObject.SetActive(v > 0.5f);
                break;
            case AnimationProperty.AnchoredPositionX:
                if (t.gameObject.GetComponent<RectTransform>() is { } r1) { var a = r1.anchoredPosition; a.X = v; r1.anchoredPosition = a; }
                break;
            case AnimationProperty.AnchoredPositionY:
                if (t.gameObject.GetComponent<RectTransform>() is { } r2) { var a = r2.anchoredPosition; a.Y = v; r2.anchoredPosition = a; }
                break;
            case AnimationProperty.SizeDeltaX:
                if (t.gameObject.GetComponent<RectTransform>() is { } r3) r3.sizeDelta = new Vector2(v, r3.sizeDelta.Y);
                break;
            case AnimationProperty.SizeDeltaY:
                if (t.gameObject.GetComponent<RectTransform>() is { } r4) r4.sizeDelta = new Vector2(r4.sizeDelta.X, v);
                break;
            case AnimationProperty.FillAmount:
                if (t.gameObject.GetComponent<Image>() is { } img) img.fillAmount = v;
                break;
            case AnimationProperty.CanvasGroupAlpha:
                if (t.gameObject.GetComponent<CanvasGroup>() is { } g) g.alpha = v;
                break;
        }
    }

    /// <summary>
    /// Gives the present value in the units Write takes, as the start of a blend. Without the
    /// component, rectangle and fill values read as 0 but CanvasGroupAlpha as 1, since no group
    /// means no fading.
    /// </summary>
    public static float Read(Transform t, AnimationProperty p) => p switch
    {
        AnimationProperty.LocalPositionX => t.localPosition.X,
        AnimationProperty.LocalPositionY => t.localPosition.Y,
        AnimationProperty.LocalPositionZ => t.localPosition.Z,
        AnimationProperty.LocalRotationZ => t.localEulerAngles.Z,
        AnimationProperty.EulerY => t.localEulerAngles.Y,
        AnimationProperty.EulerX => t.localEulerAngles.X,
        AnimationProperty.LocalScaleX => t.localScale.X,
        AnimationProperty.LocalScaleY => t.localScale.Y,
        AnimationProperty.ColorR => ReadColor(t.gameObject).r,
        AnimationProperty.ColorG => ReadColor(t.gameObject).g,
        AnimationProperty.ColorB => ReadColor(t.gameObject).b,
        AnimationProperty.ColorA => ReadColor(t.gameObject).a,
        AnimationProperty.Active => t.gameObject.activeSelf ? 1f : 0f,
        AnimationProperty.AnchoredPositionX => t.gameObject.GetComponent<RectTransform>()?.anchoredPosition.X ?? 0f,
        AnimationProperty.AnchoredPositionY => t.gameObject.GetComponent<RectTransform>()?.anchoredPosition.Y ?? 0f,
        AnimationProperty.SizeDeltaX => t.gameObject.GetComponent<RectTransform>()?.sizeDelta.X ?? 0f,
        AnimationProperty.SizeDeltaY => t.gameObject.GetComponent<RectTransform>()?.sizeDelta.Y ?? 0f,
        AnimationProperty.FillAmount => t.gameObject.GetComponent<Image>()?.fillAmount ?? 0f,
        AnimationProperty.CanvasGroupAlpha => t.gameObject.GetComponent<CanvasGroup>()?.alpha ?? 1f,
        _ => 0f,
    };

    public static void WriteSprite(Transform t, Sprite s)
    {
        // With both components present the SpriteRenderer wins and the Image keeps its sprite. A
        // null sprite, which an empty sprite curve evaluates to, is assigned too.
        if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = s;
        else if (t.gameObject.GetComponent<Image>() is { } img) img.sprite = s;
    }

    /// <summary>
    /// Changes one channel of the first component found. ReadColor must search in the same order,
    /// or a fade would start from one component's colour and write to another's.
    /// </summary>
    private static void WriteColor(GameObject o, int channel, float v)
    {
        if (o.GetComponent<SpriteRenderer>() is { } sr) sr.color = With(sr.color, channel, v);
        else if (o.GetComponent<Graphic>() is { } g) g.color = With(g.color, channel, v);
        else if (o.GetComponent<TextMesh>() is { } tm) tm.color = With(tm.color, channel, v);
    }

    /// <summary>
    /// A missing component gives null, so ?? moves on to the next kind; an object with none of the
    /// three reads as white.
    /// </summary>
    private static Color ReadColor(GameObject o) =>
        o.GetComponent<SpriteRenderer>()?.color ?? o.GetComponent<Graphic>()?.color ?? o.GetComponent<TextMesh>()?.color ?? Color.white;

    /// <summary>
    /// Channels 0 to 2 are r, g and b, and any other number lands on alpha. The caller must assign
    /// the result back.
    /// </summary>
    private static Color With(Color c, int channel, float v)
    {
        switch (channel)
        {
            case 0: c.r = v; break;
            case 1: c.g = v; break;
            case 2: c.b = v; break;
            default: c.a = v; break;
        }
        return c;
    }
}
