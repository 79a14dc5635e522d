/*
 * Plays short stretches of a real cave run and checks the countdown, hits with and without a suit,
 * the continue offer, and the jump and glide controls. Each test loads the scene through the test
 * world, acts on the duck by scripted input or by a hazard placed on it, then steps frames of 1/60
 * s and reads the cave's state. Waits are counted in real seconds, so they go on even while the
 * game's time scale is zero.
 */
namespace Pondora.Game.Tests.Cave;

public class CaveControlRunTests
{
    [Fact]
    public void The_countdown_freezes_the_run_for_four_real_seconds_showing_three_to_zero()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.Load();
        float camX = cave.transform.position.X;
        float exp = CaveControl.currentExp;
        var shown = new List<string>();
        // 235 frames are about 3.92 s, and with the two that Load has run the loop stops just
        // short of the four-second mark, so the time scale must still be zero on each step.
        for (int i = 0; i < 235; i++)
        {
            t.World.Step(CaveControlTestWorld.Frame);
            var name = CaveView.GetSprite(cave.countdown)?.name;
            // A name is added only when it differs from the last one, so a picture that stays up
            // for many frames counts once and the list holds the order of changes.
            if (name != null && (shown.Count == 0 || shown[^1] != name)) shown.Add(name);
            Assert.Equal(0f, Time.timeScale);
        }
        Assert.Equal(new[] { "countdown_3", "countdown_2", "countdown_1", "countdown_0" }, shown);
        Assert.True(cave.deepi <= 2f, $"depth {cave.deepi} cam {cave.transform.position.X} was {camX}");
        Assert.Equal(camX, cave.transform.position.X);
        Assert.Equal(exp, CaveControl.currentExp);

        t.RunSeconds(0.2f);
        Assert.True(Time.timeScale >= cave.baseTimeScale * 0.9f);
        Assert.True(cave.countdown == null, "the countdown picture goes once the run starts");
        t.RunSeconds(3f);
        Assert.True(cave.deepi > 20f, $"the duck should run on, depth {cave.deepi}");
        Assert.True(CaveControl.currentExp > exp);
        Assert.Contains(t.TraceLines, l => l.StartsWith("cave depth "));
    }

    [Fact]
    public void A_hit_in_a_suit_removes_the_suit_and_never_kills()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        cave.currentsuit = CaveControl.FireBirdName;
        cave.fireBird.BuildSuit();
        t.RunSeconds(0.5f);

        var hazard = t.HazardOnDuck(cave);
        t.RunSeconds(0.1f);
        Assert.Equal(CaveControl.UnsuitName, cave.currentsuit);
        Assert.False(cave.stopProcessPlayerAction);
        // More than a second must be left here, because the hazard is held on the duck for one
        // more second below.
        Assert.True(cave.immortalTime > 1f);

        // The hazard keeps touching the duck through the invulnerability, and the duck runs on.
        t.KeepOnDuck(hazard, cave);
        t.RunSeconds(1f);
        Assert.False(cave.stopProcessPlayerAction);
        Assert.False(cave.sureDead);
    }

    [Fact]
    public void A_fatal_hit_without_skills_knocks_the_duck_out_and_opens_the_continue_offer()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.HazardOnDuck(cave, CaveLayers.Enemy);
        t.RunSeconds(0.1f);
        Assert.True(cave.stopProcessPlayerAction);
        // The wait is capped at 600 frames, ten real seconds, so an offer that fails to open ends
        // the test with a message.
        Assert.True(t.World.RunUntil(() => cave.sureDead, 600, CaveControlTestWorld.Frame), "the continue offer never opened");
        Assert.True(Time.timeScale < 0.01f);
        Assert.True(Assert.IsType<CaveGUIControl>(cave.UI).continueLeft > 0f);

        // A paid continue brings the duck back with three seconds of invulnerability.
        cave.testRevive();
        Assert.False(cave.sureDead);
        Assert.False(cave.stopProcessPlayerAction);
        // No frame is stepped after the revive, so the timer still holds its full starting value
        // and can be compared exactly.
        Assert.Equal(CaveControl.ReviveImmortality, cave.immortalTime);
    }

    [Fact]
    public void Press_jumps_holding_glides_and_climbs_and_release_falls_back()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.5f);
        float floorY = cave.player.position.Y;
        Assert.True(cave.ground.ground);

        t.Input.Press(t.FrameNow, 640, 300);
        // 0.15 s is enough to leave the ground but short of the quarter second after which holding
        // becomes a glide, so the wings must still be in.
        t.RunSeconds(0.15f);
        Assert.False(cave.ground.ground);
        Assert.True(cave.player.position.Y > floorY + 0.5f, "a press jumps");
        var duck = cave.duckAnimation.GetComponent<DuckSpriteAnimationControl>();
        Assert.False(duck.showWing);

        t.RunSeconds(0.5f);
        Assert.True(duck.showWing, "holding past a quarter second glides with wings out");
        // A duck that has reached the ceiling may have no upward speed left, so being within 0.05
        // of the ceiling counts as well as rising.
        Assert.True(cave.player.velocity.Y > 0f || cave.player.position.Y >= cave.FlightCeiling() - 0.05f, "and climbs, up to the flight ceiling");
        float high = cave.player.position.Y;

        t.Input.Release(t.FrameNow);
        t.RunSeconds(2.5f);
        Assert.True(high > floorY + 2f);
        Assert.True(cave.ground.ground, "letting go the duck comes back down to the floor");
        Assert.True(MathF.Abs(cave.player.position.Y - floorY) < 0.2f);
    }

    [Fact]
    public void The_space_key_jumps_like_a_press()
    {
        using var t = new CaveControlTestWorld();
        var cave = t.LoadAndStart();
        t.RunSeconds(0.3f);
        float floorY = cave.player.position.Y;
        t.Input.At(t.FrameNow, s => { });
        t.Input.KeyTap(t.FrameNow, KeyCode.Space);
        t.RunSeconds(0.2f);
        Assert.True(cave.player.position.Y > floorY + 0.5f);
    }
}
