/// <summary>
/// A HUD icon that a room's reward sends flying: it starts at the duck and glides back to where
/// the HUD placed it, in real time, so it also flies while the game is frozen.
/// </summary>
public sealed class FlyingIcon : Behaviour
{
    public float flightTime = 0.6f;
    private Vector3 _home;
    private Vector3 _homeScale;
    private bool _hasHome;
    private Vector3 _from;
    private float _t = -1f;

    public void Launch(GameObject from, float scale)
    {
        if (!_hasHome)
        {
            _home = transform.position;
            _homeScale = transform.localScale;
            _hasHome = true;
        }
        _from = from != null ? from.transform.position : _home;
        transform.localScale = _homeScale * scale;
        _t = 0f;
    }

    public override void Update()
    {
        if (_t < 0f) return;
        _t += Time.unscaledDeltaTime / flightTime;
        float k = Math.Min(1f, _t);
        float ease = 1f - (1f - k) * (1f - k);
        transform.position = Vector3.Lerp(_from, _home, ease);
        if (k >= 1f) _t = -1f;
    }
}
