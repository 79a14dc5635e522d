namespace MinigameKQ;

/// <summary>
/// Bug Catcher: thieves and innocent ducklings pop up out of nine pipes. Every thief must be knocked before it
/// gets away; knocking an innocent, or letting a thief escape, ends the run. A new wave comes once every pipe
/// is empty, with more figures as time goes on, and the thieves stay up for less and less time.
/// </summary>
public class Minigame4 : Behaviour
{
    // Configuration (scene settings).
    public int spawnNum = 2;
    /// <summary>Seconds between one more figure a wave (up to nine).</summary>
    public float timeIncreaseNumberSpawn = 9f;
    /// <summary>x = the shortest time a thief stays up, y = the current one.</summary>
    public Vector2 escapeTime = new(0.75f, 2.2f);
    /// <summary>Seconds for the current escape time to shrink by the whole span down to the shortest.</summary>
    public float timeDecreaseEscape = 150f;
    public float score = 1f;
    public bool over;
    public ButtonMinigame4[] button = Array.Empty<ButtonMinigame4>();
    /// <summary>Thieves still up.</summary>
    public int thiefTotal;
    public SoundControl popSound, hitSound, loseSound;

    private float _spawnIncrease, _span, _increaseCountdown;
    private float _shakeTime, _shakeLength, _shakeSize;
    private Vector2 _shakeDir;
    private Vector3 _cameraHome;
    private bool _homeKnown;
    /// <summary>The holes still free while a wave is drawn, kept between waves.</summary>
    private readonly List<ButtonMinigame4> _free = new();

    public override void Start()
    {
        _spawnIncrease = timeIncreaseNumberSpawn;
        _increaseCountdown = _spawnIncrease;
        _span = escapeTime.Y - escapeTime.X;
    }

    public override void Update()
    {
        if (!MinigameCenter.Running || over) return;
        float dt = Time.deltaTime;
        escapeTime.Y -= dt / timeDecreaseEscape * _span;
        if (button.Length > 0 && button.All(b => b.kind == ButtonMinigame4.kindList.non)) Wave();
        if (Every.Restart(ref _increaseCountdown, dt, _spawnIncrease))
            if (spawnNum <= 8) spawnNum++;
    }

    /// <summary>A new wave: up to spawnNum − 1 innocents, the rest of spawnNum thieves, in holes drawn without repeats.</summary>
    private void Wave()
    {
        var free = _free;
        free.Clear();
        free.AddRange(button);
        int count = Rng.Range(0, spawnNum);
        for (int i = 0; i < count && free.Count > 0; i++) Draw(free).Open(ButtonMinigame4.kindList.innocent);
        if (escapeTime.Y < escapeTime.X) escapeTime.Y = escapeTime.X;
        _span = escapeTime.Y - escapeTime.X;
        for (int i = 0; i < spawnNum - count && free.Count > 0; i++)
        {
            Draw(free).Open(ButtonMinigame4.kindList.thief);
            thiefTotal++;
        }
    }

    private static ButtonMinigame4 Draw(List<ButtonMinigame4> free)
    {
        int i = Rng.Range(0, free.Count);
        var b = free[i];
        free.RemoveAt(i);
        return b;
    }

    /// <summary>Shakes the camera for <paramref name="length"/> s in a random direction, at most <paramref name="size"/> far.</summary>
    public void Shake(float length, float size)
    {
        float angle = Rng.Range(0f, MathF.PI * 2f);
        _shakeDir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        _shakeLength = _shakeTime = length;
        _shakeSize = Rng.Range(0f, size);
    }

    public override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (!_homeKnown)
        {
            _cameraHome = cam.transform.position;
            _homeKnown = true;
        }
        if (_shakeTime <= 0f) return;
        _shakeTime -= Time.deltaTime;
        float k = Math.Max(0f, _shakeTime) / _shakeLength;
        // Back and forth along the direction, dying away.
        float swing = MathF.Sin(_shakeTime * 90f) * _shakeSize * k;
        cam.transform.position = _cameraHome + new Vector3(_shakeDir.X * swing, _shakeDir.Y * swing, 0f);
    }

    /// <summary>A thief got away or an innocent was knocked: the panel opens 3 s later.</summary>
    public void Lose()
    {
        if (over) return;
        over = true;
        loseSound?.PlaySFX();
        StartCoroutine(MinigameEnd.GameOverAfter(3f));
    }

}
