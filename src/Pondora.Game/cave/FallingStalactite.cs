/// <summary>
/// A stalactite that hangs still until the camera comes within reach, shivers for a moment so
/// the player can see it coming, then drops. It is removed once it has fallen out of view.
/// </summary>
public sealed class FallingStalactite : Behaviour, ICavePooled
{
    /// <summary>How far ahead of the camera's centre it starts to shiver.</summary>
    public float triggerAhead = 7f;
    public float shiverTime = 0.45f;
    public float gravity = 30f;

    private float _shiver = -1f;
    private float _speed;
    private Vector3 _rest;
    private bool _falling;

    public override void Start() => _rest = transform.localPosition;

    /// <summary>A kept stalactite laid again: hanging still, not yet shivering; its rest is taken where it is now hung.</summary>
    public void ReadyAgain()
    {
        _shiver = -1f;
        _speed = 0f;
        _falling = false;
    }

    public override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        float dt = Time.deltaTime;
        if (!_falling && _shiver < 0f && transform.position.X < cam.transform.position.X + triggerAhead) _shiver = 0f;
        if (_shiver >= 0f && !_falling)
        {
            _shiver += dt;
            float jiggle = MathF.Sin(_shiver * 60f) * 0.06f;
            transform.localPosition = _rest + new Vector3(jiggle, 0, 0);
            if (_shiver >= shiverTime) _falling = true;
            return;
        }
        if (!_falling) return;
        _speed += gravity * dt;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y - _speed * dt, p.Z);
        if (transform.position.Y < cam.transform.position.Y - 25f)
        {
            // A kept one waits, switched off, for its segment to go back with it.
            if (CavePool.Keeps(gameObject)) gameObject.SetActive(false);
            else Destroy(gameObject);
        }
    }
}
