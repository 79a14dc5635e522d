/*
 * Covers the town's popups: the daily reward, the challenge list and the tutorial. The reward
 * rules are tested first by passing DailyReward fixed dates, then through the popup with the
 * world's own clock. Badges and tutorial progress live in Prefs, so a test's starting state goes
 * into the store before the town is built. TownButton.instance and TownShowLevel.tut give the
 * tests the objects of the town now loaded.
 */
namespace Pondora.Game.Tests.Town;

public class TownPopupTests
{
    /// <summary>
    /// Tuesday is day 2, a gem day, while the days before and after give coins, so a reward given
    /// for the wrong day shows in the amounts.
    /// </summary>
    private static readonly DateTime Tuesday = new(2026, 3, 10, 15, 0, 0);

    [Theory]
    [InlineData(0, 9000, 0)]
    [InlineData(1, 9000, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 9000, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 9000, 0)]
    [InlineData(6, 0, 1)]
    public void The_week_gives_coins_on_Sunday_and_odd_days_and_a_gem_on_the_others(int day, int coins, int gems)
    {
        Assert.Equal((coins, gems), DailyReward.RewardFor(day));
    }

    [Fact]
    public void One_reward_a_local_day_whatever_the_clock_does()
    {
        using var t = new TownWorld();
        // Set to zero so the total at the end counts only what this test took.
        Data.userData.gems = 0;
        Assert.Equal((0, 1), DailyReward.Take(Tuesday));
        Assert.Equal(1, Data.userData.gems);
        Assert.Equal((0, 0), DailyReward.Take(Tuesday.AddHours(8.5)));             // later the same day, just before midnight
        Assert.Equal((0, 0), DailyReward.Take(Tuesday.AddDays(-1)));               // the clock set back a day
        // Sixteen hours before 15:00 is 23:00 on Monday, an earlier date, so nothing is given.
        Assert.Equal((0, 0), DailyReward.Take(Tuesday.AddHours(-16)));             // a time zone behind: still Monday there
        Assert.True(DailyReward.Available(Tuesday.Date.AddDays(1)));               // just after midnight it is back
        // Wednesday is day 3 and pays 9000 coins, one minute into the day: the date counts, not 24
        // hours since the last reward.
        Assert.Equal((9000, 0), DailyReward.Take(Tuesday.AddDays(1).Date.AddMinutes(1)));
        // The clock set forward two days and back again: the day taken early is not taken twice.
        Assert.Equal((9000, 0), DailyReward.Take(Tuesday.AddDays(3)));
        // Friday was taken, so Thursday is refused although it was never taken itself: a day must
        // be later than the last one taken.
        Assert.False(DailyReward.Available(Tuesday.AddDays(2)));
        Assert.Equal(1, Data.userData.gems);
        // Two coin days, Wednesday and Friday, make 18000. The refused calls added nothing.
        Assert.Equal(18000, Data.userData.coins);
    }

    [Fact]
    public void An_unreadable_stored_day_is_logged_and_offers_the_reward()
    {
        using var t = new TownWorld();
        var lines = new List<string>();
        Log.Sink = lines.Add;
        Prefs.SetString(DailyReward.Key, "not a date");
        // A stored day that cannot be read counts as none, so the player is offered the reward
        // instead of being shut out.
        Assert.True(DailyReward.Available(Tuesday));
        Assert.Contains(lines, l => l.Contains("daily reward"));
    }

    [Fact]
    public void The_daily_popup_marks_today_and_hides_its_button_once_taken()
    {
        using var t = new TownWorld();
        var town = TownButton.instance;
        Assert.True(town.diaryWarn.activeSelf, "today's reward is waiting");
        t.W.Tap(GameObject.Find("B Daily"));
        Assert.True(town.popupDiary.activeInHierarchy);
        // Taken from the world's clock, so the test holds on any weekday. The same number, 0 for
        // Sunday, picks the container and the reward.
        int today = (int)Time.now.DayOfWeek;
        Assert.Equal(global::UI.Ui.GetPosition(town.rewardContainers[today]), global::UI.Ui.GetPosition(town.diaryHilight));
        int coins = Data.userData.coins, gems = Data.userData.gems;
        t.W.Tap(town.diaryGetButton);
        Assert.Equal(DailyReward.RewardFor(today), (Data.userData.coins - coins, Data.userData.gems - gems));
        Assert.False(town.popupDiary.activeInHierarchy);
        Assert.False(town.diaryWarn.activeSelf);
        // The flag must go down with the popup, or the street would take no more taps.
        Assert.False(TownButton.displaypopup);
        // The popup can be opened again the same day, but without its button.
        t.W.Tap(GameObject.Find("B Daily"));
        Assert.False(town.diaryGetButton.activeSelf);
    }

    [Fact]
    public void Building_badges_follow_the_marks_and_the_challenge_badge_clears_when_the_list_opens()
    {
        // The marks are written before the town loads, because the badges are set from them as the
        // scene starts. The key is the building's own object name.
        using var t = new TownWorld(prepare: s =>
        {
            s.SetString("Building Pet Shop", "mark");
            s.SetString(Challenges.WaitKey, "yes");
        });
        Assert.Equal(TownButton.BadgeScale, GameObject.Find("Building Pet Shop/noti").transform.localScale.X);
        // A badge without a mark is scaled to 0 rather than switched off, so Find still reaches
        // it.
        Assert.Equal(0f, GameObject.Find("Building Fashion/noti").transform.localScale.X);
        var town = TownButton.instance;
        Assert.True(town.warnchall.activeSelf);
        t.W.Tap(GameObject.Find("B Challenge"));
        Assert.True(town.popupChallenge.activeInHierarchy);
        Assert.False(town.warnchall.activeSelf);
        // Opening the list also removes the stored key, so the badge does not return on the next
        // visit.
        Assert.False(Prefs.HasKey(Challenges.WaitKey));
        Assert.True(town.challengeList.count > 0, "the open challenges are listed");
        var row = town.challengeList.content.GetComponentsInChildren<DisplayAchievement>().First();
        // The row's id is an index into the challenge table, so its texts are compared with their
        // source, whichever challenge comes first.
        Assert.Equal(Challenges.challenge[row.id].FormattedDesc, global::UI.Ui.GetText(row.desc));
        Assert.Equal(GameServices.titles.TitleName(Challenges.challenge[row.id].name), global::UI.Ui.GetText(row.title));
    }

    [Fact]
    public void A_new_player_is_walked_through_the_town_once()
    {
        using var t = new TownWorld(tutorialDone: false);
        Assert.True(TownShowLevel.tutorialmode);
        var show = TownShowLevel.tut;
        Assert.True(show.tutpopup.activeSelf);
        Assert.Equal(TownStreet.Tutorial[0].caption, global::UI.Ui.GetText(show.tuttext));
        // A tap on the caption, which asks for one, moves it on.
        t.World.RunFrames(30);
        var caption = show.tutpopup.GetComponent<RectTransform>().ScreenRect;
        t.Press(caption.center, 1);
        Assert.Equal(TownStreet.Tutorial[1].caption, global::UI.Ui.GetText(show.tuttext));
        // So does a finger-up anywhere on the street, and nothing opens meanwhile.
        for (int i = 1; i < TownStreet.Tutorial.Length; i++)
        {
            // The caption tap took the first step and this loop takes one for each remaining step,
            // so the last press ends the tutorial. Each press lands on a building's front, where
            // outside the tutorial it would open that building.
            t.World.RunFrames(30);
            t.Press(t.ScreenOf(t.Front(TownStreet.Tutorial[Math.Min(i, TownStreet.Tutorial.Length - 1)].building)), 1);
        }
        Assert.DoesNotContain(SceneNames.Shop, t.W.SceneLoads);
        Assert.False(TownShowLevel.tutorialmode);
        Assert.Equal("pass", Prefs.GetString(TownShowLevel.TutorialKey));
        // The end of the tutorial leads through TownLoopBack into a fresh town. That town reads
        // the stored "pass" and must not start the tutorial again.
        t.W.RunUntilScene(SceneNames.TownLoopBack);
        t.W.RunUntilScene(SceneNames.Town);
        t.World.RunFrames(3);
        Assert.False(TownShowLevel.tutorialmode);
        Assert.False(TownShowLevel.tut.tutpopup.activeSelf);
    }
}
