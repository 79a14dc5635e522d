namespace ExtraAPI;

/// <summary>Grows or shrinks the object to a scale over a time, then holds it.</summary>
public class LerpScale : Behaviour
{
    public Vector3 to = Vector3.One;
    public float inSec = 1f;

    private Vector3 _start;
    private float _timer;

    public override void Start()
    {
        _start = transform.localScale;
        _timer = 0f;
    }

    public override void Update()
    {
        _timer += Time.deltaTime;
        float t = inSec > 0f ? Mathf.Clamp01(_timer / inSec) : 1f;
        transform.localScale = _start + (to - _start) * t;
    }
}
