/// <summary>
/// A brick of the brick-breaking prototype: loses a point per hit (at most one per
/// <see cref="blockImmotalTime"/>), shows its damage and breaks at 0, scoring for the session.
/// </summary>
public class Block : Behaviour
{
    public const string BreakableTag = "Breakable Block";

    public int fullHealth = 2;
    public int health;
    public int addScore = 1;
    public float counterTime;
    /// <summary>
    /// Seconds that must pass after a counted hit before another can cost health.
    /// </summary>
    public float blockImmotalTime = 0.1f;
    /// <summary>Healthy, damaged and broken pictures.</summary>
    public Sprite[] blockCondition = new Sprite[3];
    public AudioClip sfxBlockDestroyed;
    public Template vfxBlockDestroyed;

    private GameSession _session;
    private Level _level;

    public override void Start()
    {
        health = fullHealth;
        _session = FindObjectOfType<GameSession>();
        _level = FindObjectOfType<Level>();
        // Uses the same tag test as the collision handler, so the level counts just the blocks
        // that can later report themselves destroyed.
        if (CompareTag(BreakableTag)) _level?.CountBreakbleBlock();
    }

    private static T FindObjectOfType<T>() where T : class => GameObject.FindObjectOfType<T>();

    public override void Update() => counterTime += Time.deltaTime;

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!CompareTag(BreakableTag)) return;
        // The counter starts at 0 and restarts on each counted hit, so with 0.1 a second contact
        // 0.05 seconds later costs nothing.
        if (counterTime >= blockImmotalTime)
        {
            health--;
            counterTime = 0f;
        }
        if (health <= 0) Break();
        ShowCondition();
    }

    private void Break()
    {
        vfxBlockDestroyed?.Instantiate(transform.position, transform.rotation);
        if (sfxBlockDestroyed != null) GetComponent<AudioSource>()?.PlayOneShot(sfxBlockDestroyed);
        var c = GetComponent<Collider2D>();
        // The object outlives the break by a second, letting its own audio source play the sound;
        // collider and picture go off now so it neither blocks nor shows meanwhile.
        if (c != null) c.enabled = false;
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = false;
        Destroy(gameObject, 1f);
        _level?.BlockDestroyed();
        _session?.AddToScore(addScore);
    }

    private void ShowCondition()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r == null || blockCondition == null || blockCondition.Length < 3) return;
        // Percentage of health left, rounded up: 2 of 4 gives 50 and the damaged picture, 2 of 3
        // gives 67 and still the healthy one. The last point shows the broken picture whatever the
        // percentage.
        int p = (int)MathF.Ceiling(health / (float)fullHealth * 100f);
        r.sprite = health == 1 ? blockCondition[2] : p > 66 ? blockCondition[0] : p > 33 ? blockCondition[1] : blockCondition[2];
    }
}
