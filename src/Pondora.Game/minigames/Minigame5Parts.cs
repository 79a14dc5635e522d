namespace MinigameKQ;

/// <summary>
/// The duck's bubble: its picture follows the game's size, and when its target (the ball) touches it, it
/// pops: the bubble turns clear, the pop ring grows and fades, and the bubble goes a second later.
/// Touches are found by distance every step, both being round.
/// </summary>
public class Bubble : Behaviour
{
    public Minigame5 minigame;
    public BallMinigame5 target;
    public Transform bubble;
    public SpriteRenderer bubbleImg, bubblePop;
    public SoundControl popSound;
    /// <summary>The picture's diameter at scale 1.</summary>
    public float pictureSize = 1f;
    private bool _popped;
    private float _popTime;

    public void Resize(float size)
    {
        if (bubbleImg != null && !_popped) bubbleImg.transform.localScale = new Vector3(size / pictureSize, size / pictureSize, 1f);
    }

    public override void FixedUpdate()
    {
        if (_popped || minigame == null || target == null || minigame.over) return;
        var a = transform.position;
        var b = target.transform.position;
        if (Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) > minigame.size / 2f + target.radius) return;
        Pop();
    }

    public void Pop()
    {
        _popped = true;
        minigame?.Lose();
        if (bubbleImg != null) bubbleImg.color = bubbleImg.color.WithAlpha(0f);
        if (bubblePop != null) bubblePop.gameObject.SetActive(true);
        popSound?.PlaySFX();
        StartCoroutine(Gone());
    }

    public override void Update()
    {
        if (!_popped || bubblePop == null || !bubblePop.gameObject.activeSelf) return;
        _popTime += Time.deltaTime;
        var s = bubblePop.transform.localScale;
        float grow = 3f * Time.deltaTime;
        bubblePop.transform.localScale = new Vector3(s.X + grow, s.Y + grow, 1f);
        bubblePop.color = Color.white.WithAlpha(Math.Max(0f, 1f - _popTime / 0.4f));
    }

    private IEnumerator<Wait> Gone()
    {
        yield return Wait.Seconds(1f);
        if (bubble != null) GameObject.Destroy(bubble.gameObject);
    }
}

/// <summary>The bouncing ball: it flies straight and bounces off the frame's edges, spinning as it goes.</summary>
public class BallMinigame5 : Behaviour
{
    public Vector2 velocity;
    public float radius = 0.5f;

    public override void FixedUpdate()
    {
        CamSize.Measure();
        var p = transform.position;
        p += new Vector3(velocity.X, velocity.Y, 0f) * Time.fixedDeltaTime;
        if (p.X < CamSize.left + radius && velocity.X < 0f || p.X > CamSize.right - radius && velocity.X > 0f) velocity.X = -velocity.X;
        if (p.Y < CamSize.bottom + radius && velocity.Y < 0f || p.Y > CamSize.top - radius && velocity.Y > 0f) velocity.Y = -velocity.Y;
        transform.position = p;
        transform.rotation -= velocity.X * 40f * Time.fixedDeltaTime;
    }
}

/// <summary>A row of tiles drifting sideways at <see cref="speed"/>, each wrapped to the far end once it is off the frame.</summary>
public class ScrollLoop : Behaviour
{
    public float speed, tileWidth = 12.8f;
    public readonly List<Transform> tiles = new();

    public override void FixedUpdate()
    {
        if (speed == 0f || tiles.Count == 0) return;
        CamSize.Measure();
        float dx = speed * Time.fixedDeltaTime;
        foreach (var t in tiles)
        {
            var p = t.position;
            p.X += dx;
            if (p.X < CamSize.left - tileWidth / 2f) p.X += tileWidth * tiles.Count;
            t.position = p;
        }
    }
}
