/*
 * Checks the Asteroid Dodge minigame, where a duck walks along the ground under falling rocks, by
 * running frames in a test world and reading the game's fields. Most tests start from Alone, which
 * loads the scene, and dispose the world they get from it. To keep stray rocks out, a test
 * replaces the item array with empty slots and fills slot 1 just for the moment of its own drop.
 * The bot plays the long runs.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame2Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(2, t => new Minigame2Bot(t).Play(25f), atLeast: 25f);
        Assert.True(MinigameCenter.score >= 25f * 4f);
    }

    private static (ArcadeTestWorld t, Minigame2 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Asteroid Dodge");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame2>());
    }

    [Fact]
    public void The_drop_ranges_narrow_each_second_to_their_floors_and_stay_there()
    {
        using var t = new ArcadeTestWorld();
        // A bare component without the scene is enough here, as the test concerns nothing but the
        // timing fields.
        var game = new GameObject("Minigame2").AddComponent<Minigame2>();
        game.obstacleTimeMax = new Vector2(3f, 2f);
        game.obstacleTimeMin = new Vector2(1f, 0.5f);
        // obstacleTimeMax is itself the current range and moves to obstacleTimeMin within these 10
        // seconds. Halfway, X has gone from 3 to 2 and Y from 2 to 1.25; after 11 seconds both
        // must equal their floors exactly.
        game.obsMaxToMinTime = 10f;
        t.World.RunFrames(60 * 5 + 2);
        Assert.Equal(2f, game.obstacleTimeMax.X, 0.15f);
        Assert.Equal(1.25f, game.obstacleTimeMax.Y, 0.1f);
        t.World.RunFrames(60 * 6);
        Assert.Equal(new Vector2(1f, 0.5f), game.obstacleTimeMax);
        t.World.RunFrames(60 * 3);
        Assert.Equal(new Vector2(1f, 0.5f), game.obstacleTimeMax);
    }

    [Fact]
    public void The_duck_walks_up_to_a_unit_from_the_edge_and_stops_when_the_window_loses_focus()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Empty slots leave the game nothing to drop, so no rock can end the walk early.
        game.item = new Template[2];
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(120);
        Assert.Equal(CamSize.right - game.margin, game.rig.position.X, 0.15f);
        Assert.True(game.duck.localScale.X > 0f);
        t.Hold(KeyCode.RightArrow, false);
        t.Hold(KeyCode.LeftArrow, true);
        t.World.RunFrames(20);
        Assert.True(game.rig.velocity.X < -1f && game.duck.localScale.X < 0f, "the duck turns and walks left");
        // The key is let go in another window: the duck must not walk on when the focus comes back.
        t.Input.focused = false;
        t.World.RunFrames(3);
        // The key goes up while the window is unfocused, so the game gets no chance to see the
        // release in focus. Movement remembered from before would show as drift in the next 20
        // frames.
        t.Hold(KeyCode.LeftArrow, false);
        t.Input.focused = true;
        float x = game.rig.position.X;
        t.World.RunFrames(20);
        Assert.Equal(x, game.rig.position.X, 0.01f);
    }

    [Fact]
    public void Dragging_beside_the_duck_walks_it_toward_the_pointer()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.item = new Template[2];
        var cam = Camera.main;
        var screen = cam.WorldToScreenPoint(new Vector3(-4f, 0f, 0f));
        t.Input.pointer = new Vector2(screen.X, screen.Y);
        t.Input.held = true;
        t.World.RunFrames(90);
        // The tolerance is wide because the duck stops near the pointer, not exactly on it.
        Assert.Equal(-4f, game.rig.position.X, 0.4f);
        t.Input.held = false;
        t.World.RunFrames(5);
        Assert.Equal(0f, game.rig.velocity.X);
    }

    [Fact]
    public void A_rock_is_announced_falls_and_once_it_has_hit_the_ground_it_is_harmless()
    {
        var (t, game) = Alone();
        using var _ = t;
        // Only the rocks the test drops itself.
        var keep = game.item[1];
        // The rock's template was saved in keep first, since it would be lost with the old array.
        game.item = new Template[2];
        // Far from the duck: the rock lands, bounces and no longer counts.
        game.spawnToplayer = 0;
        var rock = Drop(game, keep, x => x > 3f);
        var item = rock.GetComponent<ItemMinigame2>();
        Assert.NotNull(item.mysymbol);
        // Held in a local so that the mark can still be checked after the rock has passed it.
        var mark = item.mysymbol;
        // thisIsObstacle turning false is the sign of the landing; from then on the rock is faded
        // and can no longer end the run.
        Assert.True(t.World.RunUntil(() => !item.thisIsObstacle, 240), "the rock never reached the ground");
        Assert.True(ArcadeTestWorld.Gone(mark), "the rock's mark stays after the rock passed it");
        Assert.Equal(0.5f, rock.GetComponentInChildren<SpriteRenderer>().color.a, 0.01f);
        t.World.RunFrames(2);
        Assert.True(item.rig.velocity.Y > 2f, "the rock bounces off the ground");
        // The bounced rock must also clean itself up, within 5 seconds.
        Assert.True(t.World.RunUntil(() => ArcadeTestWorld.Gone(rock), 300), "the rock stays after it left the frame");
        Assert.False(game.over);

        // Over the duck, wherever it has walked to: it ends the run, and the panel follows 3 s later.
        t.Hold(KeyCode.RightArrow, true);
        t.World.RunFrames(30);
        t.Hold(KeyCode.RightArrow, false);
        t.World.RunFrames(2);
        // This was 0 for the rock that had to land away from the duck and is 100 for the one that
        // must come down on it.
        game.spawnToplayer = 100;
        game.item[1] = keep;
        game.Drop(1);
        // Emptied again at once, so the frames that follow cannot drop a second rock from this
        // slot.
        game.item[1] = null;
        Assert.True(t.World.RunUntil(() => game.over, 240), "the rock missed a duck standing under it");
        Assert.False(MinigameCenter.gameOver);
        t.World.RunFrames(60 * 3 + 5);
        Assert.True(MinigameCenter.gameOver);
    }

    /// <summary>Drops a rock until one lands where <paramref name="where"/> wants it, removing the others.</summary>
    private static GameObject Drop(Minigame2 game, Template rock, Func<float, bool> where)
    {
        // The slot is filled for the length of this call and cleared in the finally block, even if
        // the search fails, so the game's own drops stay off afterwards.
        game.item[1] = rock;
        try
        {
            // The landing place varies from drop to drop, so it tries up to 50 times and destroys
            // each miss before the next.
            for (int i = 0; i < 50; i++)
            {
                var o = game.Drop(1);
                if (where(o.transform.position.X)) return o;
                GameObject.Destroy(o);
            }
        }
        finally { game.item[1] = null; }
        // Reached after 50 misses; throwing stops the test here instead of letting it go on with a
        // rock in the wrong place.
        throw new InvalidOperationException("no drop where wanted");
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame2Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // If the bot is still alive after 180 seconds, the duck stands still from here and a rock
        // has one minute to hit it.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The duck walks along the ground, so its X is enough to tell two runs apart.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame2Bot(t).Play(30f), game => game.rig.position.X);
    }
}
