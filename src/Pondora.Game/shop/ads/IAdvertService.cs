namespace MyInApp;

/// <summary>How an advert ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>What the advert service reports back.</summary>
public interface IAdvertListener
{
    /// <summary>An advert of the placement is loaded and can be shown.</summary>
    void OnAdsReady(string placementId);

    /// <summary>The advert being shown ended: watched to the end, skipped, or broken off by an error.</summary>
    void OnAdsDidFinish(string placementId, ShowResult result);

    void OnAdsDidError(string message);

    void OnAdsDidStart(string placementId);
}

/// <summary>
/// The platform's advert service as the game uses it: initialise with the game's identifier, register
/// the listener, show an advert of a placement; everything else comes back through the listener.
/// </summary>
public interface IAdvertService
{
    void Initialize(string gameId, bool testMode);

    void AddListener(IAdvertListener listener);

    void RemoveListener(IAdvertListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);

    /// <summary>Lets the service's own time pass (real seconds); called once a frame by the listener's object.</summary>
    void Advance(float realSeconds) { }
}
