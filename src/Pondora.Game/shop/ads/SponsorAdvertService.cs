namespace MyInApp;

/// <summary>
/// The game's own advert service: there is no advert network, so an "advert" is a short in-game
/// sponsor card for the town's shops and arcade. It loads for a moment after initialising and after
/// every advert, runs for <see cref="cardSeconds"/> of real time unless skipped, and reports through the
/// same callbacks a network would. The card's screen shows <see cref="showing"/> and calls <see cref="Skip"/>.
/// </summary>
public sealed class SponsorAdvertService : IAdvertService
{
    /// <summary>The placement the card is offered for.</summary>
    public string placement = "rewardedVideo";
    public float loadSeconds = 1f;
    public float cardSeconds = 5f;

    public string gameId { get; private set; }
    public bool testMode { get; private set; }
    public bool initialised { get; private set; }
    /// <summary>The card being shown (null while none is), and its real seconds left.</summary>
    public string showing { get; private set; }
    public float secondsLeft { get; private set; }

    private readonly List<IAdvertListener> _listeners = new();
    private float _loadLeft = -1f;
    private bool _ready;

    public void Initialize(string id, bool test)
    {
        if (string.IsNullOrEmpty(id))
        {
            Report(l => l.OnAdsDidError("the advert service needs the game's identifier"));
            return;
        }
        gameId = id;
        testMode = test;
        initialised = true;
        _loadLeft = loadSeconds;
    }

    public void AddListener(IAdvertListener listener)
    {
        if (!_listeners.Contains(listener)) _listeners.Add(listener);
    }

    public void RemoveListener(IAdvertListener listener) => _listeners.Remove(listener);

    public bool IsReady(string placementId) => _ready && placementId == placement && showing == null;

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            Report(l => l.OnAdsDidError($"no advert of \"{placementId}\" is ready"));
            Report(l => l.OnAdsDidFinish(placementId, ShowResult.Failed));
            return;
        }
        _ready = false;
        showing = placementId;
        secondsLeft = cardSeconds;
        Report(l => l.OnAdsDidStart(placementId));
    }

    /// <summary>The card's skip button.</summary>
    public void Skip() => End(ShowResult.Skipped);

    /// <summary>The card could not be shown to its end (its screen failed to open).</summary>
    public void Fail() => End(ShowResult.Failed);

    public void Advance(float realSeconds)
    {
        if (!initialised) return;
        if (showing != null)
        {
            secondsLeft -= realSeconds;
            if (secondsLeft <= 0f) End(ShowResult.Finished);
            return;
        }
        if (_loadLeft < 0f) return;
        _loadLeft -= realSeconds;
        if (_loadLeft > 0f) return;
        _loadLeft = -1f;
        _ready = true;
        Report(l => l.OnAdsReady(placement));
    }

    private void End(ShowResult result)
    {
        if (showing == null) return;
        string shown = showing;
        showing = null;
        secondsLeft = 0f;
        _loadLeft = loadSeconds;
        Report(l => l.OnAdsDidFinish(shown, result));
    }

    private void Report(Action<IAdvertListener> call)
    {
        foreach (var listener in _listeners.ToArray())
        {
            try { call(listener); }
            catch (Exception e) { Log.Error("advert listener failed: " + e); }
        }
    }
}
