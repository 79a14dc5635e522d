/// <summary>
/// On objects the duck collects or breaks by touch (coins, breakables): the duck's hit object takes
/// them, a coin adds its price to the run a moment later, in real time.
/// </summary>
public class HitPlayerCheck : Behaviour, ICavePooled
{
    public bool destroyImmediate = true;
    public Template coinCollectFX;

    private bool _taken;
    // Made with the coin, so that taking it makes nothing; a copy of a coin makes its own.
    private DelayedCall _collect;

    public override void Awake() => _collect = new DelayedCall(Collected);

    /// <summary>A spare coin hung again: it can be taken once more.</summary>
    public void ReadyAgain() => _taken = false;

    /// <summary>Out of play: a coin of a running cave is kept for the segments laid next, anything else goes.</summary>
    private void Leave() => CavePool.Leave(gameObject);

    protected override void OnCloned() => _collect = null;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (_taken || other == null || other.gameObject.name != CaveControl.HitObjectName) return;
        if (destroyImmediate)
        {
            _taken = true;
            Destroy(gameObject);
            return;
        }
        _taken = true;
        StartPooledCoroutine((_collect ??= new DelayedCall(Collected)).Arm(0.125f, realtime: true));
    }

    private void Collected()
    {
        var price = GetComponent<ICoinPrice>();
        // A run that has ended has reported its figures, and the results bank exactly those: a coin still on
        // its way when the player ends the run is not paid into them.
        if (price != null && !CaveControl.runEndReported)
        {
            float value = price.GetPrice();
            CaveControl.currentCoin += value;
            // A row of coins comes a few frames apart; the sound's own gap keeps it a bright tick.
            CaveSound.Play(CaveSound.Coin, 0.55f);
            coinCollectFX?.Instantiate(transform.position);
            CaveControl.coinval.Add(value);
            Challenges.UpdateProgress("Collect {0} coins in one run", value);
            Challenges.UpdateProgress("Collect {0} coins", value);
        }
        Leave();
    }

    public override void Update()
    {
        var camera = Camera.main;
        if (camera != null && transform.position.X < camera.transform.position.X - 10f) Leave();
    }
}
