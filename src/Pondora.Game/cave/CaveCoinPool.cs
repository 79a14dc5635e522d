/// <summary>
/// The run's spare coins: coins taken by the duck or left behind are switched off and kept here, and the
/// segments laid next hang them again instead of building new ones (a segment carries a dozen coins, and
/// building them was most of what laying it cost). A coin taken from here starts as a new one does: not
/// taken, plain, at its own size, its upgrade clock started afresh.
/// </summary>
public sealed class CaveCoinPool
{
    /// <summary>More than the coins of the segments behind the duck: the lists never grow during a run.</summary>
    private const int Room = 128;
    private readonly List<GameObject> _spare = new(Room);
    private GameObject _holder;

    /// <summary>The running cave's pool, or null outside a run (a segment built for a showcase builds its coins).</summary>
    public static CaveCoinPool Current => CaveControl.current ? CaveControl.current.coinPool : null;

    public int spareCount => _spare.Count;

    /// <summary>Takes a coin out of play and keeps it for a later segment.</summary>
    public void Park(GameObject coin)
    {
        if (!coin) return;
        coin.SetActive(false);
        // Out of its segment, which goes on its own when it falls behind, into a holder that stays switched off.
        if (!_holder)
        {
            _holder = new GameObject("spare coins");
            _holder.SetActive(false);
            _holder.transform.ReserveChildren(Room);
        }
        coin.transform.SetParent(_holder.transform, false);
        _spare.Add(coin);
    }

    /// <summary>A spare coin hung under <paramref name="parent"/>, set back to how a new coin starts; null when none is left.</summary>
    public GameObject Take(Transform parent)
    {
        while (_spare.Count > 0)
        {
            var coin = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            if (!coin) continue;
            coin.transform.SetParent(parent, false);
            coin.transform.localScale = CaveObjectTemplates.CoinScale;
            coin.GetComponent<HitPlayerCheck>()?.ReadyAgain();
            coin.GetComponent<CoinPriceDetection>()?.ReadyAgain();
            coin.SetActive(true);
            return coin;
        }
        return null;
    }
}
