namespace MinigameKQ;

/// <summary>Asteroid Dodge's warning mark: it pulses so that a drop is seen coming from the corner of the eye.</summary>
public class MarkBlink : Behaviour, ISparePart
{
    public float rate = 7f;
    private float _t;

    public override void Update()
    {
        _t += Time.deltaTime;
        float s = 1f + 0.15f * MathF.Sin(_t * rate);
        transform.localScale = new Vector3(s, s, 1f);
    }

    public void ReadyAgain() => _t = 0f;
}
