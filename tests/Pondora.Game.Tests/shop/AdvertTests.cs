/*
 * Checks what rewarded adverts pay, their daily limits, and how both hold up over midnight, a
 * changed clock and a restart. AdsWorld installs the game at a chosen local time; its Cash taps an
 * offer, the Service shows the card, and the Listener is told the result and pays. Coins, gems and
 * counters are static game state, so a test that restarts passes the same settings store to a
 * second AdsWorld. Time moves only when a test calls Seconds or Watch.
 */
using MyInApp;

namespace Pondora.Game.Tests.Shops;

/// <summary>The rewarded adverts through the game's own sponsor-card service, with a clock the test sets.</summary>
public class AdvertTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A started game at a moment of the test's choosing, sharing one settings store across restarts.</summary>
    private sealed class AdsWorld : IDisposable
    {
        public readonly GameWorld World;
        public readonly List<string> LogLines = new();
        public readonly ShallowayADS Listener;
        public readonly SponsorAdvertService Service;
        public readonly ShopCashMain Cash = new();
        private readonly Action<string> _previous;

        /// <summary>
        /// The order matters: the game is installed, then the saved data loaded, and only then the
        /// listener started. The last wait lets the first advert finish loading, with 0.1 s to
        /// spare.
        /// </summary>
        public AdsWorld(MemorySettingsStore store, DateTime startsAt)
        {
            World = new GameWorld(new WorldOptions
            {
                Settings = store,
                AssetsRoot = ResourceStore.FindAssetsRoot(),
                Seed = 1,
                ClockStartsAt = startsAt,
            });
            _previous = Log.Sink;
            Log.Sink = LogLines.Add;
            GameSetup.Install(World);
            global::Data.Load();
            Service = (SponsorAdvertService)World.Services.Get<IAdvertService>();
            Listener = ShallowayADS.startAds();
            Seconds(Service.loadSeconds + 0.1f);
        }

        /// <summary>
        /// Rounds up to whole frames so that at least the asked time passes: 0.11 s is 6.6 frames
        /// and runs 7.
        /// </summary>
        public void Seconds(float s) => World.RunFrames((int)MathF.Ceiling(s / Frame), Frame);

        /// <summary>Taps an offer and watches the card to its end.</summary>
        public bool Watch(bool gem = false)
        {
            // Waits the full load time before each tap, because the next advert has to be loaded
            // after the last card closes.
            Seconds(Service.loadSeconds + 0.1f);
            if (gem) Cash.ClickAds_gem();
            else Cash.ClickAds();
            // No card on screen means the offer was refused, as when the day's limit is reached;
            // false tells the test so.
            if (Service.showing == null) return false;
            Seconds(Service.cardSeconds + 0.1f);
            Cash.Refresh();
            return true;
        }

        public void Dispose()
        {
            Log.Sink = _previous;
            World.Dispose();
        }
    }

    /// <summary>
    /// Far enough from midnight that a handful of cards cannot run into the next day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    [Fact]
    public void Five_coin_adverts_a_day_pay_more_each_time_and_then_the_offer_closes()
    {
        using var t = new AdsWorld(new MemorySettingsStore(), Noon);
        t.Cash.Refresh();
        Assert.Equal("0 / 5", t.Cash.countAdsText);
        Assert.Equal("6000 coins", t.Cash.ads1Info);
        Assert.True(t.Cash.adsNoti);
        for (int n = 1; n <= 5; n++) Assert.True(t.Watch(), $"advert {n} did not show");

        // The pay starts at 6000 and grows by 1000 with each advert of the day, 40000 for the
        // five.
        Assert.Equal(6000 + 7000 + 8000 + 9000 + 10000, global::Data.userData.coins);
        Assert.Equal("5 / 5", t.Cash.countAdsText);
        Assert.True(ShallowayADS.RearchLimit);
        Assert.True(t.Cash.ads1filter);
        Assert.False(t.Watch());
        Assert.Equal("More coins at midnight", t.Cash.descriptionTxt);
        // The refused sixth tap has changed the message and left the coins alone.
        Assert.Equal(40000, global::Data.userData.coins);
    }

    [Fact]
    public void One_gem_advert_a_day_and_an_advert_not_watched_to_the_end_pays_nothing()
    {
        using var t = new AdsWorld(new MemorySettingsStore(), Noon);
        t.Seconds(1f);
        t.Cash.ClickAds_gem();
        // Skipping ends the card early: no pay, no use of the daily count, and no gem reward left
        // pending.
        t.Service.Skip();
        t.Seconds(2f);
        t.Cash.Refresh();
        Assert.Equal((0, 0), (global::Data.userData.gems, global::Data.userData.coins));
        Assert.Equal("0 / 1", t.Cash.countAdsText2);
        Assert.False(ShallowayADS.GemReward);

        // A skipped gem advert leaves no gem reward behind: the next coin advert pays coins.
        Assert.True(t.Watch());
        Assert.Equal((0, 6000), (global::Data.userData.gems, global::Data.userData.coins));

        t.Seconds(2f);
        t.Cash.ClickAds();
        // A failed advert is logged with the warning text and pays nothing, so the coins stay at
        // the 6000 already earned.
        t.Service.Fail();
        Assert.Contains(t.LogLines, l => l.Contains(ShallowayADS.ErrorWarning));
        Assert.Equal(6000, global::Data.userData.coins);

        Assert.True(t.Watch(gem: true));
        Assert.Equal(1, global::Data.userData.gems);
        Assert.Equal("1 / 1", t.Cash.countAdsText2);
        Assert.True(ShallowayADS.GemRearchLimit);
        Assert.False(t.Watch(gem: true));
    }

    [Fact]
    public void Midnight_opens_the_offers_again_while_the_game_runs()
    {
        // Two minutes before midnight leaves time for all six cards to count towards the old day.
        using var t = new AdsWorld(new MemorySettingsStore(), new DateTime(2026, 3, 14, 23, 58, 0, DateTimeKind.Local));
        for (int n = 0; n < 5; n++) t.Watch();
        t.Watch(gem: true);
        Assert.True(ShallowayADS.RearchLimit && ShallowayADS.GemRearchLimit);

        while (Time.now.Date == new DateTime(2026, 3, 14)) t.Seconds(10f);
        // A little more time after the date changes lets the listener notice the new day and clear
        // its counters.
        t.Seconds(0.1f);
        Assert.False(ShallowayADS.RearchLimit || ShallowayADS.GemRearchLimit);
        Assert.True(t.Watch());
        Assert.Equal(1, ShallowayADS.todaycounter);
        // The pay scale starts again at 6000 for the new day, on top of the 40000 from the day
        // before.
        Assert.Equal(40000 + 6000, global::Data.userData.coins);
    }

    [Fact]
    public void A_clock_set_back_a_day_does_not_give_the_adverts_again()
    {
        var store = new MemorySettingsStore();
        using (var t = new AdsWorld(store, Noon))
            for (int n = 0; n < 5; n++) t.Watch();

        using var back = new AdsWorld(store, Noon.AddDays(-1));
        back.Seconds(0.1f);
        // The stored day is later than the clock, so its count of 5 stands and the offer stays
        // closed.
        Assert.Equal(5, ShallowayADS.todaycounter);
        Assert.True(ShallowayADS.RearchLimit);
        Assert.False(back.Watch());
        // The counters are kept up to date every step: the out-of-order day is said once, and reading
        // the stored days again costs nothing.
        back.Seconds(2f);
        Assert.Single(back.LogLines, l => l.Contains("the clock is before the counted day"));
        // One call outside the measurement, so that anything done only the first time is not
        // counted as a cost of each step.
        back.Listener.FixedUpdate();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) back.Listener.FixedUpdate();
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(5, ShallowayADS.todaycounter);

        // Using declarations are disposed in reverse order, so this world hands the log sink back
        // to the one before it, which then restores the sink that stood at first.
        using var next = new AdsWorld(store, Noon.AddDays(1));
        next.Seconds(0.1f);
        // The clock is now past the counted day, so the count starts again from 0.
        Assert.Equal(0, ShallowayADS.todaycounter);
        Assert.True(next.Watch());
    }

    [Fact]
    public void A_restart_mid_advert_pays_nothing_twice_and_loses_no_offer()
    {
        var store = new MemorySettingsStore();
        using (var t = new AdsWorld(store, Noon))
        {
            t.Watch();
            t.Seconds(2f);
            // The first advert has been paid with 6000; this second card is left open, so the save
            // catches it unpaid and uncounted.
            t.Cash.ClickAds();
            Assert.NotNull(t.Service.showing);
            // The game closes here, with the card on screen; what the store holds is what was saved.
            Prefs.Save();
        }

        using var again = new AdsWorld(store, Noon.AddMinutes(5));
        again.Seconds(0.1f);
        Assert.Equal(6000, global::Data.userData.coins);
        // Still one advert counted: the unfinished one did not use up an offer.
        Assert.Equal(1, ShallowayADS.todaycounter);
        // A result that comes for an advert this game never asked for pays nothing.
        again.Listener.OnAdsDidFinish(ShallowayADS.PlacementId, ShowResult.Finished);
        Assert.Equal(6000, global::Data.userData.coins);

        Assert.True(again.Watch());
        // The interrupted advert's place in the scale was kept, so the second of the day pays
        // 7000.
        Assert.Equal(6000 + 7000, global::Data.userData.coins);
        // A second report of the same finish is not paid again.
        again.Listener.OnAdsDidFinish(ShallowayADS.PlacementId, ShowResult.Finished);
        Assert.Equal(13000, global::Data.userData.coins);
        Assert.Equal(2, ShallowayADS.todaycounter);
    }
}
