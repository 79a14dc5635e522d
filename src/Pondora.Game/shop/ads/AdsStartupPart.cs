namespace MyInApp;

/// <summary>Starts the advert listener once, as the game starts.</summary>
public sealed class AdsStartupPart : IStartupPart
{
    public void CreateObjects(GameObject autoDetectSave) => ShallowayADS.startAds();
}
