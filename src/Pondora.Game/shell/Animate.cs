/// <summary>
/// A general tween of an object's local x, y, scale, rotation and opacity, each along its own curve.
/// The configured value of a property is either where it starts or where it ends; the other end is
/// whatever the object has when the scene starts.
/// </summary>
public partial class Animate : Behaviour
{
    public PlayModes playMode = PlayModes.once;
    public Events animateOnEvent = Events.onLoad;
    /// <summary>
    /// Progress added per second, so 2 crosses the whole range in half a second. The sign is the
    /// direction: bounce flips it and Rewind makes it negative, so the value can change while the
    /// game runs.
    /// </summary>
    public float speed = 1f;
    /// <summary>
    /// Derived from speed on each Update, so a value set here is overwritten; speed is what sets
    /// the pace.
    /// </summary>
    public float animationDuration = 1f;
    public bool ignoreTimeScale;

    public bool animateXAxis;
    public AnimationCurve animationCurveX = MotionCurve.Linear;
    public Positions xPositionToSet = Positions.end;
    public float XPosition;

    public bool animateYAxis;
    public AnimationCurve animationCurveY = MotionCurve.Linear;
    public Positions yPositionToSet = Positions.end;
    public float yPosition;

    public bool animateScale;
    public AnimationCurve animationCurveScale = MotionCurve.Linear;
    public Positions scaleToSet = Positions.end;
    public float scale = 1f;

    public bool animateRotation;
    public AnimationCurve animationCurveRotation = MotionCurve.Linear;
    public Positions rotationToSet = Positions.end;
    public float rotation;

    public bool animateAlpha;
    public AlphaType objectType = AlphaType.spriteRenderer;
    public AnimationCurve animationCurveAlpha = MotionCurve.Linear;
    public Positions alphaToSet = Positions.end;
    public float alpha = 1f;

    private float xStart, xEnd, yStart, yEnd, scaleStart, scaleEnd, rotStart, rotEnd, alphaStart, alphaEnd;
    private bool playing;
    /// <summary>
    /// Progress through the tween, kept within 0 to 1 by Update and passed to each curve as its
    /// input.
    /// </summary>
    private float i;
    /// <summary>
    /// Counts the Updates spent playing; it is not reset by Stop, Rewind or a press.
    /// </summary>
    private int ready;

    public bool isPlaying => playing;
    public float progress => i;

    public override void Start()
    {
        if (animateOnEvent == Events.onLoad) playing = true;
        var lp = transform.localPosition;
        // Both ends are read before the start values are written below, because those writes
        // replace the current values that serve as the other end.
        if (animateXAxis) (xStart, xEnd) = Ends(lp.X, XPosition, xPositionToSet);
        if (animateYAxis) (yStart, yEnd) = Ends(lp.Y, yPosition, yPositionToSet);
        // Only the y scale is read, while SetScale writes one value to both x and y, so an object
        // with unequal scales becomes uniform once this runs.
        if (animateScale) (scaleStart, scaleEnd) = Ends(transform.localScale.Y, scale, scaleToSet);
        if (animateRotation) (rotStart, rotEnd) = Ends(transform.localRotation, rotation, rotationToSet);
        if (animateAlpha) (alphaStart, alphaEnd) = Ends(UI.Ui.GetAlpha(gameObject), alpha, alphaToSet);

        // A configured start value is where the object stands from the very first frame.
        if (animateXAxis && xPositionToSet == Positions.start) SetX(XPosition);
        if (animateYAxis && yPositionToSet == Positions.start) SetY(yPosition);
        if (animateScale && scaleToSet == Positions.start) SetScale(scale);
        if (animateRotation && rotationToSet == Positions.start) transform.localRotation = rotation;
        if (animateAlpha && alphaToSet == Positions.start) UI.Ui.SetAlpha(gameObject, alpha);
    }

    /// <summary>
    /// With a current x of 2 and a configured 6, end gives (2, 6) and start gives (6, 2).
    /// </summary>
    private static (float, float) Ends(float current, float configured, Positions which) =>
        which == Positions.end ? (current, configured) : (configured, current);

    public override void Update()
    {
        animationDuration = speed != 0f ? 1f / speed : 0f;
        if (!playing) return;

        // The first two playing frames use scaled time even when the time scale is to be ignored;
        // unscaled time takes over from the third.
        float dt = ignoreTimeScale && ready >= 2 ? Time.unscaledDeltaTime : Time.deltaTime;
        ready++;
        i += speed * dt;
        // The test is strict, so landing exactly on 1 shows the end value for a frame before a
        // loop or bounce acts.
        if (i > 1f)
        {
            switch (playMode)
            {
                // Playing stays true, so Apply goes on writing the end value each frame and holds
                // the object there.
                case PlayModes.once: i = 1f; break;
                // The overshoot is dropped: 1.03 restarts at 0, not 0.03.
                case PlayModes.loop: i = 0f; break;
                case PlayModes.bounce: i = 1f; speed = -speed; break;
            }
        }
        else if (i < 0f)
        {
            switch (playMode)
            {
                case PlayModes.once: i = 0f; break;
                case PlayModes.loop: i = 1f; break;
                case PlayModes.bounce: i = 0f; speed = Math.Abs(speed); break;
            }
        }
        Apply();
    }

    public override void LateUpdate()
    {
        if (animateOnEvent == Events.GetMouseButtonDown) playing = true;
    }

    public override void OnMouseDown()
    {
        if (animateOnEvent != Events.onMouseDown) return;
        i = 0f;
        playing = true;
    }

    public void Play() => playing = true;
    public void Pause() => playing = false;

    /// <summary>
    /// Progress returns to 0 but nothing is applied, so the object stays where it is until playing
    /// resumes; Pause keeps the progress instead.
    /// </summary>
    public void Stop()
    {
        playing = false;
        i = 0f;
    }

    /// <summary>
    /// Runs backwards from the end value; speed stays negative afterwards, so in once mode progress
    /// comes to rest at 0.
    /// </summary>
    public void Rewind()
    {
        i = 1f;
        speed = -Math.Abs(speed);
        playing = true;
    }

    /// <summary>
    /// Each curve's output is the blend factor: from 2 to 6, an output of 0.5 gives 4. It is not
    /// clamped here, so a curve above 1 overshoots the end.
    /// </summary>
    private void Apply()
    {
        if (animateXAxis) SetX(xStart + (xEnd - xStart) * animationCurveX.Evaluate(i));
        if (animateYAxis) SetY(yStart + (yEnd - yStart) * animationCurveY.Evaluate(i));
        if (animateScale) SetScale(scaleStart + (scaleEnd - scaleStart) * animationCurveScale.Evaluate(i));
        // A plain numeric blend that takes no shorter way round: 350 to 10 passes through 180.
        if (animateRotation) transform.localRotation = rotStart + (rotEnd - rotStart) * animationCurveRotation.Evaluate(i);
        if (animateAlpha) UI.Ui.SetAlpha(gameObject, alphaStart + (alphaEnd - alphaStart) * animationCurveAlpha.Evaluate(i));
    }

    /// <summary>
    /// Reads the position afresh so that x and y, animated in the same frame, do not undo each
    /// other.
    /// </summary>
    private void SetX(float x)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(x, p.Y, p.Z);
    }

    private void SetY(float y)
    {
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, y, p.Z);
    }

    private void SetScale(float s)
    {
        var c = transform.localScale;
        transform.localScale = new Vector3(s, s, c.Z);
    }
}
