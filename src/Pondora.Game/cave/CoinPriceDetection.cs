/// <summary>
/// The value of a coin laid in the terrain: 40, or 80 for a pure coin. Two seconds after it
/// appears the coin is upgraded, and with the gold purifier gadget it may turn pure.
/// </summary>
public sealed class CoinPriceDetection : Behaviour, ICoinPrice, ICavePooled
{
    public SpriteRenderer spriteRenderer;
    /// <summary>Coin pictures by coin level (0 plain, 1 pure, 2 upgraded, 3 upgraded and pure).</summary>
    public List<Sprite> coinImage = new();
    public bool upgradeCoin;
    public bool upgradeValue;
    public float highValueRate = 50f;
    public int coinLevel;
    private bool coinPure;

    /// <summary>The gold purifier's chance in percent at the owned level and duck level, or null when it is not owned.</summary>
    public static float? GoldPurifierChance()
    {
        int level = CaveGadgets.Level(CaveGadgets.GoldPurifier);
        if (level <= 0) return null;
        return CaveGadgets.Value(CaveGadgets.GoldPurifier, level, "ChanceBase")
            + CaveGadgets.Value(CaveGadgets.GoldPurifier, level, "Bonus") * CaveGadgets.duckLevel;
    }

    public bool isPure => coinPure;

    // Made with the coin, so that laying it again starts its upgrade clock without making a routine body.
    private DelayedCall _upgrade;

    public override void Awake() => _upgrade = new DelayedCall(Upgrade);

    protected override void OnCloned() => _upgrade = null;

    /// <summary>A spare coin hung again: plain and not yet upgraded, its clock started when it comes back into play.</summary>
    public void ReadyAgain()
    {
        upgradeCoin = false;
        upgradeValue = false;
        highValueRate = 50f;
        coinLevel = 0;
        coinPure = false;
        if (spriteRenderer != null)
        {
            spriteRenderer.color = Color.white;
            if (coinImage.Count > 0) spriteRenderer.sprite = coinImage[0];
        }
    }

    public override void Start()
    {
        Draw();
        StartPooledCoroutine((_upgrade ??= new DelayedCall(Upgrade)).Arm(2f));
    }

    private void Upgrade()
    {
        float? chance = GoldPurifierChance();
        if (chance is float c)
        {
            upgradeValue = true;
            highValueRate = c;
        }
        upgradeCoin = true;
        Draw();
    }

    private void Draw()
    {
        coinLevel = upgradeCoin ? 2 : 0;
        if (upgradeValue && highValueRate > Rng.Range(0, 100)) coinPure = true;
        if (coinPure) coinLevel += 1;
        if (spriteRenderer != null && coinLevel < coinImage.Count && coinImage[coinLevel] != null)
            spriteRenderer.sprite = coinImage[coinLevel];
    }

    /// <summary>The coin's value: 10, or 20 when pure, times the coin factor.</summary>
    public float GetPrice() => (coinPure ? 20f : 10f) * MainData.coinFactor;
}
