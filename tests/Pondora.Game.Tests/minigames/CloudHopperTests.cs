/*
 * Tests Cloud Hopper through the paid arcade route and in scenes loaded alone, where the duck,
 * clouds and ropes can be set up and read directly. The game's status ties the checks together: 0
 * is standing on a cloud, 1 is in the air and 2 is hanging on a rope. A jump needs a fresh press
 * of Space, so a test lets go before it jumps again. Longer runs hand Space to the bot, then to
 * blind tapping when the run has to end.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class CloudHopperTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(10, t => Play(t, 40f), atLeast: 40f);
        // Every landing is worth two points on the panel.
        Assert.True(MinigameCenter.score >= 2f * 5f, $"score {MinigameCenter.score}");
    }

    /// <summary>The bot for a while, then blind taps until the duck misses; returns the bot's seconds.</summary>
    private static float Play(ArcadeTestWorld t, float seconds)
    {
        float played = new CloudHopperBot(t).Play(seconds);
        // The bot may well survive its time, so blind taps, two frames held in every 30, bring the
        // game over. The limit of 3600 frames, a minute of play, keeps a run that does not end
        // from hanging the test.
        for (int f = 0; f < 60 * 60 && !MinigameCenter.gameOver; f++)
        {
            CloudHopperBot.Blind(t, f);
            t.World.Step();
        }
        t.Hold(KeyCode.Space, false);
        return played;
    }

    /// <summary>
    /// Loads the scene without the arcade machine and runs 20 frames, enough for the duck to have
    /// landed on the first cloud. The caller must dispose the world.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame10 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Cloud Hopper");
        t.World.RunFrames(20);
        return (t, GameObject.FindObjectOfType<Minigame10>());
    }

    [Fact]
    public void The_duck_lands_on_the_first_cloud_and_the_first_five_clouds_stand_still_while_the_sixth_travels()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.Equal((0, true), (game.status, game.allowTouch));
        Assert.Equal("Platform 1", game.rig.transform.parent.gameObject.name);
        // The duck is a child of the cloud while it stands, so its local height is measured from
        // the cloud and does not change as the cloud drifts.
        Assert.Equal(DuckMinigame10.StandHeight, game.rig.transform.localPosition.Y, 3);
        while (game.count < 7) game.MakePlatform(game.cursor + 3f);
        t.World.RunFrames(30);
        PlatformMinigame10 Cloud(int n) => game.platAll.Children.Select(c => c.gameObject).Single(o => o.name == "Platform " + n).GetComponent<PlatformMinigame10>();
        // ToList takes the positions now; a lazy query would read them after the 60 frames and
        // compare the clouds with themselves.
        var still = Enumerable.Range(1, 5).Select(n => Cloud(n).transform.position).ToList();
        var moving = new[] { Cloud(6).transform.position, Cloud(7).transform.position };
        t.World.RunFrames(60);
        Assert.All(Enumerable.Range(1, 5), n => Assert.False(Cloud(n).enabled));
        Assert.Equal(still, Enumerable.Range(1, 5).Select(n => Cloud(n).transform.position));
        Assert.NotEqual(moving[0], Cloud(6).transform.position);
        Assert.NotEqual(moving[1], Cloud(7).transform.position);
        var six = Cloud(6);
        Assert.InRange(six.distanceX.Y - six.distanceX.X, game.moveDistanceXMin.X - 0.01f, game.moveDistanceXMax.Y);
        // The vertical limits are stored the other way round from the horizontal ones: distanceY.X
        // is the upper bound and distanceY.Y the lower, while distanceX runs from left to right.
        Assert.True(six.distanceY.X >= six.distanceY.Y && six.speedX > 0f);
    }

    [Fact]
    public void A_jump_drops_the_cloud_left_behind_and_the_duck_is_passable_only_on_the_way_up()
    {
        var (t, game) = Alone();
        using var _ = t;
        var cloud = game.rig.transform.parent.gameObject;
        float score = MinigameCenter.score;
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(3);
        var body = game.rig.gameObject.GetComponent<DuckMinigame10>();
        Assert.Equal((1, false), (game.status, game.allowTouch));
        Assert.Null(game.rig.transform.parent);
        Assert.True(body.circle.isTrigger && game.rig.velocity.Y > 0f);
        // The cloud left behind becomes a dynamic body, so gravity takes it down, and a trigger,
        // so it blocks nothing as it falls.
        Assert.Equal(RigidbodyType2D.Dynamic, cloud.GetComponent<Rigidbody2D>().bodyType);
        Assert.True(cloud.GetComponent<BoxCollider2D>().isTrigger);
        Assert.False(cloud.GetComponent<PlatformMinigame10>().enabled);
        // Holding on does not jump again; past the top the circle is solid once more.
        Assert.True(t.World.RunUntil(() => game.rig.velocity.Y < -0.5f, 120));
        // One more step lets the duck's own update see the downward speed and make its circle
        // solid again.
        t.World.Step();
        Assert.False(body.circle.isTrigger);
        t.Hold(KeyCode.Space, false);
        Assert.True(t.World.RunUntil(() => game.status == 0 || MinigameCenter.gameOver, 240));
        // This jump is not aimed, so a miss is accepted as well; only a landing has to add the two
        // points.
        if (game.status == 0) Assert.Equal(score + 2f, MinigameCenter.score);
    }

    [Fact]
    public void Coming_down_on_the_very_edge_of_a_cloud_still_lands()
    {
        var (t, game) = Alone();
        using var _ = t;
        var target = game.platAll.Children.Select(c => c.gameObject).Single(o => o.name == "Platform 2");
        var (min, max) = MinigameKQ.Platform.Edges(target);
        // The jump comes first because the duck must be off its cloud and in the air before it can
        // be moved and land again.
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(3);
        t.Hold(KeyCode.Space, false);
        // Moved to fall past the cloud's right end, the circle overlapping it by a few hundredths.
        game.rig.transform.position = new Vector3(max.X + Minigame10Scene.DuckRadius - 0.05f, max.Y + 1f, 0f);
        game.rig.velocity = new Vector2(0f, -2f);
        // Stops at a landing or once the duck is a unit below the cloud, so a miss fails at the
        // status check instead of using up the frames.
        Assert.True(t.World.RunUntil(() => game.status == 0 || game.rig.transform.position.Y < min.Y - 1f, 120));
        Assert.Equal(0, game.status);
        Assert.Equal(target.transform, game.rig.transform.parent);
    }

    [Fact]
    public void The_clouds_narrow_travel_further_and_faster_and_stop_at_their_limits()
    {
        var (t, game) = Alone();
        using var _ = t;
        float start = game.width;
        // A quarter of the narrowing time must take away a quarter of the span between the widest
        // (Y) and the narrowest (X) cloud.
        game.Ramp(game.reduceWidthTime / 4f);
        Assert.Equal(start - (game.platformWidth.Y - game.platformWidth.X) / 4f, game.width, 3);
        // A hundred steps of a twentieth add up to five times the full ramp time, so the values
        // have to stop at their limits and not run past them.
        for (int i = 0; i < 100; i++) game.Ramp(game.increseMDTime / 20f);
        Assert.Equal((game.platformWidth.X, game.moveDistanceXMax, game.speedXMax), (game.width, game.moveRange, game.speedRange));
    }

    [Fact]
    public void A_rope_swings_quickest_at_the_bottom_and_holds_the_duck_until_it_jumps_off()
    {
        var (t, game) = Alone();
        using var _ = t;
        var rope = GameMaker(game);
        // At 280 and turning upwards the rope is past the bottom and rising, so it slows by 0.035,
        // from 1 to 0.965.
        rope.transform.localRotation = 280f;
        rope.facing = 1;
        rope.speed = 1f;
        rope.Swing();
        Assert.Equal(0.965f, rope.speed, 3);
        // At 250 with the same facing it is still on its way down, so it gains 0.1 and reaches
        // 1.065.
        rope.transform.localRotation = 250f;
        rope.Swing();
        Assert.Equal(1.065f, rope.speed, 3);
        // Beyond the upper angle the rope turns round first, so the same swing already counts as
        // going down and speeds up from 0.5 to 0.6.
        rope.transform.localRotation = rope.upperAngle + 1f;
        rope.speed = 0.5f;
        rope.Swing();
        Assert.Equal((-1, 0.6f), (rope.facing, rope.speed));
        // Catching: the duck in the air near the rope's end hangs on.
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(3);
        t.Hold(KeyCode.Space, false);
        // Placed exactly on the rope's end, the duck is within reach whatever the catch radius.
        game.rig.transform.position = rope.hold.position;
        t.World.Step();
        Assert.Equal((2, true), (game.status, game.allowTouch));
        Assert.Equal(rope.hold, game.rig.transform.parent);
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(3);
        Assert.Equal(1, game.status);
        Assert.False(rope.enabled);
        Assert.Equal(RigidbodyType2D.Dynamic, rope.GetComponent<Rigidbody2D>().bodyType);
    }

    /// <summary>
    /// Spawns a rope three units ahead of the duck, hung just above the top of the view, and links
    /// it to the game and the duck by hand so that it can catch.
    /// </summary>
    private static RopeMinigame10 GameMaker(Minigame10 game)
    {
        var o = MinigameSpawn.At(game.rope, game.platAll, game.rig.transform.position.X + 3f, CamSize.top + 0.4f);
        var rope = o.GetComponent<RopeMinigame10>();
        rope.minigame = game;
        rope.target = game.rig.gameObject;
        return rope;
    }

    [Fact]
    public void A_steady_player_lasts_over_a_minute_and_blind_tapping_soon_ends_the_run()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new CloudHopperBot(t).Play(150f);
        Console.WriteLine($"cloud hopper bot: {played} s, {game.count} clouds, score {MinigameCenter.score}, coins {MinigameCenter.coin}, over {MinigameCenter.gameOver}");
        Assert.True(played >= 60f, $"the bot lasted only {played} s, {game.count} clouds");
        Assert.True(game.count > 25, $"only {game.count} clouds in {played} s");
        // The bot's loop stops early only at game over, so passing here means it lasted the whole
        // 150 seconds.
        Assert.False(MinigameCenter.gameOver);
        for (int f = 0; f < 60 * 60 && !MinigameCenter.gameOver; f++)
        {
            CloudHopperBot.Blind(t, f);
            t.World.Step();
        }
        Assert.True(MinigameCenter.gameOver, "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The cloud count is compared along with the position, so a replay that spawns differently
        // is caught even if the duck ends in the same place.
        SeededReplay.AssertReplays(() => Alone(seed: 11), t => new CloudHopperBot(t).Play(30f), game =>
        {
            var p = game.rig.transform.position;
            return (p.X, p.Y, game.count);
        });
    }
}
