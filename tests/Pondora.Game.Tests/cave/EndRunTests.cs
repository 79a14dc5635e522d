namespace Pondora.Game.Tests.Cave;

/// <summary>A run ended from the pause overlay banks exactly what the run itself reported at its end.</summary>
public class EndRunTests
{
    [Theory]
    [InlineData(4.0f)]
    [InlineData(5.0f)]
    [InlineData(6.0f)]
    public void End_run_from_the_pause_overlay_banks_what_the_run_reports(float pauseAt)
    {
        using var t = new CaveControlTestWorld(seed: 3);
        var cave = t.LoadAndStart();
        // Keep flying through the coin rows so the run is collecting on every frame when it is paused.
        t.Input.Press(t.FrameNow + 1, 640, 300);
        t.RunSeconds(pauseAt);
        t.Input.KeyTap(t.FrameNow, KeyCode.Escape);
        t.World.RunFrames(2, CaveControlTestWorld.Frame);
        Assert.True(cave.paused);
        int coinsBefore = global::Data.userData.coins;

        GameObject.FindObjectOfType<UISetting>().town();
        Assert.True(t.World.RunUntil(() => t.World.Scenes.ActiveSceneName == SceneNames.CaveEndLower, 120, CaveControlTestWorld.Frame));
        t.World.RunFrames(3, CaveControlTestWorld.Frame);

        var end = t.TraceLines.Single(l => l.StartsWith("cave end "));
        int reported = int.Parse(end.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(reported > 0, end);
        Assert.Equal(reported, global::Data.userData.coins - coinsBefore);
    }

    /// <summary>
    /// A coin the duck touched is paid a moment later, in real time, and that moment can fall on the frame the
    /// run is ended from the pause menu. Every frame of that moment is tried: the results never bank a coin the
    /// run's end did not report.
    /// </summary>
    [Fact]
    public void A_coin_still_on_its_way_when_the_run_is_ended_is_not_banked_past_the_report()
    {
        for (int wait = 0; wait <= 10; wait++)
        {
            using var t = new CaveControlTestWorld(seed: 3);
            var cave = t.LoadAndStart();
            t.Input.KeyTap(t.FrameNow, KeyCode.Escape);
            t.World.RunFrames(2, CaveControlTestWorld.Frame);
            Assert.True(cave.paused);
            int coinsBefore = global::Data.userData.coins;

            // A coin under the duck: it is taken at the next physics step, which the pause holds back, so it is
            // taken by hand, as the trigger would.
            var coin = new GameObject("test coin");
            coin.AddComponent<CoinPriceDetection>();
            var check = coin.AddComponent<HitPlayerCheck>();
            check.destroyImmediate = false;
            check.OnTriggerEnter2D(cave.hitBody.GetComponent<Collider2D>());
            t.World.RunFrames(wait, CaveControlTestWorld.Frame);

            GameObject.FindObjectOfType<UISetting>().town();
            Assert.True(t.World.RunUntil(() => t.World.Scenes.ActiveSceneName == SceneNames.CaveEndLower, 120, CaveControlTestWorld.Frame));
            t.World.RunFrames(3, CaveControlTestWorld.Frame);

            var end = t.TraceLines.Single(l => l.StartsWith("cave end "));
            int reported = int.Parse(end.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
            int banked = global::Data.userData.coins - coinsBefore;
            Assert.True(reported == banked, $"ended {wait} frames after the touch: {end}, banked {banked}");
        }
    }
}
