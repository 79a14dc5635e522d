namespace MinigameKQ;

/// <summary>
/// Gravity Flip: the duck runs right along a corridor and sticks to the floor or the ceiling; each new touch
/// flips gravity. Blocks stand on the floor and hang from the ceiling; running into one holds the duck back
/// while the screen moves on, and a duck pushed out at the left edge ends the run. Coins float in between.
/// </summary>
public class Minigame1 : Behaviour
{
    public struct Range
    {
        public float min, max;
        public Range(float min, float max) { this.min = min; this.max = max; }
        public float Draw() => Rng.Range(min, max);
    }

    // Configuration (scene settings).
    public float speed = 5f, speedUp = 0.1f, upSpeedTime = 4f, score = 1f, scoreTime = 0.5f;
    public Range obstacleDistance = new(3f, 7f), coinXDistance = new(2.5f, 5f), coinYDistance = new(-1.9f, 1.9f);
    public Template[] block = Array.Empty<Template>();
    public Transform blockAll, coinAll;
    public Template coin;
    public float coinValue = 0.5f;
    /// <summary>The camera's body, which carries the frame, the floor and the ceiling along.</summary>
    public Rigidbody2D cameraBody;
    public Minigame1Colider colider;
    public SoundControl loseSound;

    private float _scoreCountdown, _speedCountdown;
    private float? _obstacleCursor, _coinCursor;
    public bool over;

    public override void Start()
    {
        _scoreCountdown = scoreTime;
        _speedCountdown = upSpeedTime;
    }

    public override void Update()
    {
        if (!MinigameCenter.Running)
        {
            if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
            return;
        }
        if (over) return;
        CamSize.Measure();
        SpawnObstacles();
        SpawnCoins();
        _scoreCountdown -= Time.deltaTime;
        if (_scoreCountdown < 0f)
        {
            _scoreCountdown = scoreTime;
            MinigameCenter.AddScore(score);
        }
        _speedCountdown -= Time.deltaTime;
        if (_speedCountdown < 0f)
        {
            _speedCountdown = upSpeedTime;
            speed += speedUp;
        }
        if (cameraBody != null) cameraBody.velocity = new Vector2(speed, 0f);
        if (colider != null && colider.transform.position.X + 0.3f < CamSize.left) Lose();
    }

    /// <summary>Keeps five obstacles ahead, each a random gap (plus 2) after the last, at its template's height.</summary>
    private void SpawnObstacles()
    {
        if (blockAll == null || block.Length == 0) return;
        _obstacleCursor ??= CamSize.right;
        while (blockAll.childCount <= 4)
        {
            var template = block[Rng.Range(0, block.Length)];
            var b = MinigameSpawn.At(template, blockAll, x: _obstacleCursor.Value);
            _obstacleCursor += obstacleDistance.Draw() + 2f;
            OffScreen(b);
        }
    }

    /// <summary>Keeps ten coins ahead, each at a random height, moved to the open lane when a block is in the way.</summary>
    private void SpawnCoins()
    {
        if (coinAll == null || coin == null) return;
        _coinCursor ??= CamSize.right;
        while (coinAll.childCount <= 9)
        {
            float x = _coinCursor.Value, y = coinYDistance.Draw();
            if (BlockAt(x) is { } b) y = b.transform.position.Y > 0f ? -Math.Abs(y) : Math.Abs(y);
            var c = MinigameSpawn.At(coin, coinAll, x, y);
            var pickup = c.GetComponent<Coin>();
            if (pickup != null)
            {
                pickup.target = colider?.gameObject;
                pickup.value = coinValue;
            }
            _coinCursor += coinXDistance.Draw();
            OffScreen(c);
        }
    }

    private GameObject BlockAt(float x)
    {
        foreach (var t in blockAll.Children)
            if (MathF.Abs(t.position.X - x) < 1.2f) return t.gameObject;
        return null;
    }

    private static void OffScreen(GameObject o)
    {
        var live = o.GetComponent<LiveOnCam>() ?? o.AddComponent<LiveOnCam>();
        live.checkOutOfFrame = true;
        live.outSide = LiveOnCam.Side.left;
    }

    /// <summary>The duck was pushed out at the left: the screen stops and the game ends at once.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        if (cameraBody != null) cameraBody.velocity = Vector2.Zero;
        colider?.Stop();
        loseSound?.PlaySFX();
        MinigameCenter.GameOver();
    }

    /// <summary>Flips gravity as a new touch does (for scene events and tests).</summary>
    public void Touch() => colider?.Flip();
}
