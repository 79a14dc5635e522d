namespace MyInApp;

/// <summary>The cash shop's way to ask for an advert: nothing happens past the day's limit or while none is loaded.</summary>
public sealed class CallAds
{
    private static ShallowayADS Listener => GameObject.Find("ADS")?.GetComponent<ShallowayADS>();

    public bool showAds()
    {
        if (ShallowayADS.RearchLimit || !ShallowayADS.AdsReadyToShow) return false;
        return Listener?.Show(0) ?? false;
    }

    public bool showAdsGem(int gems)
    {
        if (ShallowayADS.GemRearchLimit || !ShallowayADS.AdsReadyToShow) return false;
        return Listener?.Show(Math.Max(1, gems)) ?? false;
    }
}
