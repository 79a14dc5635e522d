namespace MyInApp;

/// <summary>
/// The cash shop's two advert offers as a screen shows them: the counters, whether each offer is open,
/// the next coin reward and the description of the tapped offer.
/// </summary>
public sealed class ShopCashMain
{
    public readonly CallAds ads = new();
    public string countAdsText = "", countAdsText2 = "", ads1Info = "", descriptionTxt = "";
    public bool adsNoti, adsNoti2, ads1filter = true, ads2filter = true;
    /// <summary>The selected offer: 0 none, 1 coins, 2 gem.</summary>
    public int selected;

    // Refreshed every frame the cash shop is open: the counts are written again only when they change.
    private readonly UI.NumberPairText _coinCount = new("", " / "), _gemCount = new("", " / ");
    private readonly UI.NumberText _coinReward = new(suffix: " coins");

    public void Refresh()
    {
        countAdsText = _coinCount.For(ShallowayADS.todaycounter, ShallowayADS.CoinAdvertsPerDay);
        countAdsText2 = _gemCount.For(ShallowayADS.todaygemcounter, ShallowayADS.GemAdvertsPerDay);
        adsNoti = ShallowayADS.AdsReadyToShow && !ShallowayADS.RearchLimit;
        adsNoti2 = ShallowayADS.AdsReadyToShow && !ShallowayADS.GemRearchLimit;
        ads1filter = !adsNoti;
        ads2filter = !adsNoti2;
        int n = ShallowayADS.todaycounter;
        if (n >= 0 && n <= 5) ads1Info = _coinReward.For(ShallowayADS.CoinReward(Math.Min(n + 1, 5)));
    }

    public void ClickAds()
    {
        Refresh();
        if (adsNoti) ads.showAds();
        selected = 1;
        descriptionTxt = ShallowayADS.todaycounter is 4 or 5 ? "More coins at midnight" : "Watch ads to get free coins!";
    }

    public void ClickAds_gem()
    {
        Refresh();
        if (adsNoti2) ads.showAdsGem(1);
        selected = 2;
        if (ShallowayADS.todaygemcounter is 0 or 1) descriptionTxt = "More gem at midnight";
    }

    /// <summary>
    /// The screen's way out: the rewards of the adverts just watched go to the cloud copy of the save. The account
    /// service sends nothing while the player is not logged in.
    /// </summary>
    public void Exit() => GameServices.accountServer.UploadSave();
}
