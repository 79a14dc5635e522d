namespace MinigameKQ;

/// <summary>The sparkle where a coin was taken: it swells and fades, then goes.</summary>
public class CoinFx : Behaviour, ISparePart
{
    public float life = 0.35f;
    public SpriteRenderer sprite;
    private float _t;

    public override void Update()
    {
        _t += Time.deltaTime;
        float k = Math.Clamp(_t / life, 0f, 1f);
        transform.localScale = new Vector3(0.6f + 0.8f * k, 0.6f + 0.8f * k, 1f);
        if (sprite != null) sprite.color = Color.white.WithAlpha(1f - k);
        if (_t >= life) MinigameSpares.Leave(gameObject);
    }

    public void ReadyAgain() => _t = 0f;
}
