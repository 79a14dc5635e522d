/*
 * Drives the tower climb scene in a simulated arcade world and checks its rows, jumping, ending,
 * narrowing and replay. Most tests get a seeded world and its Minigame15 from Alone, then either
 * press Space and place the duck by hand or let TowerClimbBot play, and read the game's own fields
 * afterwards. Time passes only as frames are run, 60 to the second, so waits are written as frame
 * counts. The score, coins and game-over flag are read from the static MinigameCenter, not from
 * the game object.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class TowerClimbTests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        // After the bot, the duck stands still and its row carries it into a wall.
        using var t = ArcadeFlow.FromArcadeToPanel(15, t => new TowerClimbBot(t).Play(40f), atLeast: 40f);
        // Two points for each of the 40 seconds is the least accepted, so 80.
        Assert.True(MinigameCenter.score >= 2f * 40f, $"score {MinigameCenter.score}");
    }

    /// <summary>
    /// Loads the scene directly, without the arcade around it, and runs 20 frames so that the duck
    /// has come to stand on the floor. The caller owns the returned world and must dispose it,
    /// which the tests do with "using var _ = t".
    /// </summary>
    private static (ArcadeTestWorld t, Minigame15 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Tower Climb");
        t.World.RunFrames(20);
        return (t, GameObject.FindObjectOfType<Minigame15>());
    }

    /// <summary>
    /// Finds a row by its object name, counting from 1 at the bottom. Single throws when the name
    /// is missing or doubled, so a renamed row fails here and not in a later assertion.
    /// </summary>
    private static PlatformMinigame15 Row(Minigame15 game, int n) =>
        game.platformGroup.Children.Select(c => c.gameObject).Single(o => o.name == "Pmain" + n).GetComponent<PlatformMinigame15>();

    [Fact]
    public void Rows_slide_both_ways_by_turns_and_let_the_duck_through_only_on_its_way_up()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.Equal(7, game.platformGroup.childCount);
        Assert.True(game.allowJump, "the duck should stand on the floor");
        var (one, two) = (Row(game, 1), Row(game, 2));
        Assert.Equal((-game.platformSpeed, game.platformSpeed), (one.speed, two.speed));
        Assert.Equal(game.verticalDistance / 100f, two.transform.position.Y - one.transform.position.Y, 3);
        // Row 1 starts at the left edge of the camera and has slid further left for at most the 20
        // frames run by Alone, that is 20/60 of a second at platformSpeed; 0.01 allows for
        // rounding.
        Assert.InRange(one.transform.position.X, -CamSize.width / 2f - 20f / 60f * game.platformSpeed - 0.01f, -CamSize.width / 2f);
        Assert.All(one.transform.Children, c => Assert.StartsWith("Pmain1_", c.gameObject.name));
        // The sign of distance is opposite to the sign of the row's speed: the left-going row has
        // it above its width, the right-going one below minus its width.
        Assert.True(one.distance > one.width && two.distance < -two.width);
        Assert.Equal(LiveOnCam.Side.left, one.transform.GetChild(0).gameObject.GetComponent<LiveOnCam>().outSide);
        Assert.Equal(LiveOnCam.Side.right, two.transform.GetChild(0).gameObject.GetComponent<LiveOnCam>().outSide);

        // A tap takes a couple of frames to reach the game, hence three frames before the jump is
        // checked.
        t.Hold(KeyCode.Space, true);
        t.World.RunFrames(3);
        Assert.True(game.trigger && game.isJump && !game.allowJump);
        Assert.All(one.transform.Children, c => Assert.True(c.gameObject.GetComponent<BoxCollider2D>().isTrigger));
        Assert.True(t.World.RunUntil(() => !game.isJump, 120));
        // The colliders turn solid again a frame after isJump drops, so one more step is needed
        // before checking them.
        t.World.Step();
        Assert.False(game.trigger);
        Assert.All(one.transform.Children, c => Assert.False(c.gameObject.GetComponent<BoxCollider2D>().isTrigger));
    }

    [Fact]
    public void Coming_down_on_the_end_of_a_platform_does_not_hold_the_duck_but_its_middle_does()
    {
        var (t, game) = Alone();
        using var _ = t;
        var row = Row(game, 1);
        float half = row.width / 2f;
        foreach (var (offset, held) in new[] { (half + 0.2f, false), (half - 0.2f, true) })
        {
            // The duck already stands on the floor, and the first pass leaves its own state
            // behind. Clearing allowJump, the parent and the body type makes both assertions
            // depend on this drop alone.
            game.allowJump = false;
            game.rig.transform.SetParent(null, true);
            game.rig.bodyType = RigidbodyType2D.Dynamic;
            var piece = row.transform.Children.OrderBy(c => MathF.Abs(c.position.X)).First();
            // Dropped from just above, moving with the row, its circle over the platform's end or middle.
            float dir = -MathF.Sign(row.speed);
            // The duck goes over the trailing end: a row moving left has a negative speed, so dir
            // is +1. It gets the row's own speed as well, which keeps the offset unchanged while
            // it falls. With half the width at 1, the centres tried are 1.2 (missed) and 0.8
            // (held).
            game.rig.transform.position = new Vector3(piece.position.X + dir * offset, piece.position.Y + 1.2f, 0f);
            game.rig.velocity = new Vector2(row.speed, -1f);
            t.World.RunFrames(20);
            Assert.Equal(held, game.allowJump);
            Assert.Equal(held, game.rig.transform.parent == piece);
        }
    }

    [Fact]
    public void Standing_still_rides_into_the_wall_and_the_panel_opens_three_seconds_later()
    {
        var (t, game) = Alone();
        using var _ = t;
        Assert.True(t.World.RunUntil(() => game.over, 60 * 15), "the duck never reached a wall");
        Assert.True(MathF.Abs(game.rig.transform.position.X) > Minigame15Scene.WallX - 1f);
        Assert.True(game.looks.showHurtEye);
        // Three seconds are 180 frames. The panel must still be closed after 170 and open after
        // 190, which leaves ten frames of play on either side.
        t.World.RunFrames(60 * 3 - 10);
        Assert.False(MinigameCenter.gameOver);
        t.World.RunFrames(20);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void The_platforms_narrow_to_their_smallest_and_no_further()
    {
        var (t, game) = Alone();
        using var _ = t;
        float start = game.width;
        var bot = new TowerClimbBot(t);
        BotLoop.Play(t, bot.Step, 30f);
        // The width shrinks linearly, losing the whole span from platformWidth.X to
        // platformWidth.Y in reduceWidthTime seconds. Precision 0 compares the two rounded to
        // whole units.
        Assert.Equal(start - 30f / game.reduceWidthTime * (game.platformWidth.X - game.platformWidth.Y), game.width, 0);
        // Starting 0.1 above the smallest width, one second is enough to reach it. The exact
        // comparison then shows that the width stops there and does not overshoot.
        game.width = game.platformWidth.Y + 0.1f;
        BotLoop.Play(t, bot.Step, 1f);
        Assert.Equal(game.platformWidth.Y, game.width);
    }

    [Fact]
    public void A_steady_player_climbs_for_minutes_and_the_run_still_ends()
    {
        var (t, game) = Alone(seed: 5);
        using var _ = t;
        float played = new TowerClimbBot(t).Play(150f);
        Console.WriteLine($"tower climb bot: {played} s, {game.count} rows, score {MinigameCenter.score}, coins {MinigameCenter.coin}, y {game.rig.transform.position.Y}");
        Assert.True(played >= 60f, $"the bot lasted only {played} s");
        Assert.True(game.count > 30, $"only {game.count} rows");
        // With the bot no longer pressing Space, the duck rides its row into a wall, so 20 seconds
        // are enough for the run to end.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 20), "the run never ended");
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The world is passed as a factory, so that a run can begin from a new world with seed 9.
        // Position and row count at the end are what gets compared.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new TowerClimbBot(t).Play(30f), game =>
        {
            var p = game.rig.transform.position;
            return (p.X, p.Y, game.count);
        });
    }
}
