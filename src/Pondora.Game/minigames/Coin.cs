namespace MinigameKQ;

/// <summary>
/// A coin in a game scene. It may decide on its first frame not to be there at all (<see cref="spawnChance"/>
/// per cent stay); when its <see cref="target"/> touches it, it is collected once and goes.
/// </summary>
public class Coin : Behaviour, ISparePart
{
    /// <summary>The object that collects it, usually the duck's body.</summary>
    public GameObject target;
    /// <summary>Made where the coin is collected (a sparkle with its sound); optional.</summary>
    public Template collectFX;
    public float value = 1f;
    public int spawnChance = 100;
    private bool _taken;

    public override void Start()
    {
        if (Rng.Range(0, 100) >= spawnChance) MinigameSpares.Leave(gameObject);
    }

    public void ReadyAgain() => _taken = false;

    public void StartAgain() => Start();

    public override void OnTriggerEnter2D(Collider2D other) => Touched(other?.gameObject);

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision?.gameObject);

    private void Touched(GameObject other)
    {
        if (_taken || !target || !other) return;
        if (other != target && !other.transform.IsChildOf(target.transform)) return;
        GetCoin();
        MinigameSpares.Leave(gameObject);
    }

    /// <summary>Credits the coin (each is worth four times its value) and shows where it was taken.</summary>
    public void GetCoin()
    {
        if (_taken) return;
        _taken = true;
        MinigameCenter.coin += value * MainData.coinFactor;
        if (collectFX == null) return;
        var p = transform.position;
        MinigameSpawn.At(collectFX, null, p.X, p.Y);
    }
}
