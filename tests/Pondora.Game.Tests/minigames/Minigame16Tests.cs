/*
 * Checks the Meteor Storm minigame by loading its scene into a test world, running frames and
 * reading the state of the game object and the static MinigameCenter. Alone builds the world and
 * hands it over with the game, and the receiving test owns that world and disposes it through its
 * using line. Tests of a single rule empty spawnSet first, so that the pieces in play are the ones
 * they launch by hand. The long runs give the input to Minigame16Bot instead.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

public class Minigame16Tests
{
    [Fact]
    public void A_game_from_the_arcade_machine_to_the_game_over_panel_credits_the_score_and_the_coins()
    {
        using var t = ArcadeFlow.FromArcadeToPanel(16, t => new Minigame16Bot(t).Play(30f), atLeast: 30f);
        // The bound is 120 points, 4 for each of the 30 seconds the bot must last.
        Assert.True(MinigameCenter.score >= 30f * 4f);
    }

    /// <summary>
    /// The game is looked up after two frames, once the loaded scene has begun to run. The seed
    /// fixes the world's random choices, so pass another one to get a different run.
    /// </summary>
    private static (ArcadeTestWorld t, Minigame16 game) Alone(int seed = 1)
    {
        var t = new ArcadeTestWorld(seed);
        t.World.Scenes.LoadScene("Meteor Storm");
        t.World.RunFrames(2);
        return (t, GameObject.FindObjectOfType<Minigame16>());
    }

    [Fact]
    public void The_launch_interval_shortens_to_its_floor_and_stays_there()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnSet = Array.Empty<SpawnMinigame16>();
        game.spawnTime = new Vector2(1f, 0.4f);
        // The interval goes from 1 to 0.4 in 6 seconds, or 0.1 a second. After 3 seconds it is
        // 0.7; after 8 it is past the end and must equal 0.4 exactly, with no overshoot.
        game.increaseSpawnTime = 6f;
        game.interval = 1f;
        t.World.RunFrames(60 * 3);
        Assert.Equal(0.7f, game.interval, 0.03f);
        t.World.RunFrames(60 * 5);
        Assert.Equal(0.4f, game.interval);
    }

    [Fact]
    public void The_duck_chases_the_dragged_point_and_the_keys_fly_it_the_way_they_point()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnSet = Array.Empty<SpawnMinigame16>();
        // The pointer is in screen coordinates, so the world point has to be converted first.
        var screen = Camera.main.WorldToScreenPoint(new Vector3(3f, 1.5f, 0f));
        t.Input.pointer = new Vector2(screen.X, screen.Y);
        t.Input.held = true;
        t.World.RunFrames(60);
        Assert.True(Vector2.Distance(game.point2.position, new Vector2(3f, 1.5f)) < 0.1f, $"the duck is at {game.point2.position}");
        Assert.True(game.duck.localScale.X > 0f, "the duck faces where it flew");
        t.Input.held = false;
        t.Hold(KeyCode.LeftArrow, true);
        t.World.RunFrames(30);
        Assert.True(game.point2.velocity.X < -3f && game.duck.localScale.X < 0f, "the duck flies left while the key is held");
        t.Hold(KeyCode.LeftArrow, false);
        t.World.RunFrames(30);
        Assert.True(game.point2.velocity.Length() < 0.05f, "the duck stops once the key is let go");
        // The point never leaves the frame, so neither does the duck.
        t.Hold(KeyCode.UpArrow, true);
        t.World.RunFrames(120);
        Assert.True(game.point2.position.Y < CamSize.top - 0.4f);
    }

    [Fact]
    public void A_coin_is_named_meteor_and_the_sweeper_takes_it_without_a_burst_but_bursts_a_meteor()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnSet = Array.Empty<SpawnMinigame16>();
        var spawn = new GameObject("test spawn").AddComponent<SpawnMinigame16>();
        spawn.transform.position = new Vector3(4f, 2f, 0f);
        // No spread and a fixed angle take chance out of the launch, so both pieces start at the
        // same place with the same heading.
        spawn.spread = 0f;
        spawn.angle = 180f;
        var coin = game.Launch(spawn, isCoin: true);
        var meteor = game.Launch(spawn, isCoin: false);
        Assert.Equal(("meteor", "meteor"), (coin.name, meteor.name));
        // A half turn may be stored as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(meteor.transform.rotation), 0.01f);
        var sweeper = new GameObject("test Saper").AddComponent<Saper>();
        sweeper.transform.position = new Vector3(4f, 2f, 0f);
        sweeper.meteorAll = game.meteorAll;
        t.World.RunFrames(2);
        Assert.True(ArcadeTestWorld.Gone(coin));
        Assert.True(ArcadeTestWorld.Gone(meteor));
        // Two pieces are gone but one burst exists. Together with the untouched coin count this
        // shows that a swept coin neither bursts nor is credited.
        Assert.Single(GameObject.FindObjectsOfType<CoinFx>().Where(f => f.gameObject.name == "meteor burst"));
        Assert.Equal(0f, MinigameCenter.coin);
    }

    [Fact]
    public void A_meteor_on_the_duck_ends_the_run_the_duck_falls_and_every_meteor_bursts()
    {
        var (t, game) = Alone();
        using var _ = t;
        game.spawnSet = Array.Empty<SpawnMinigame16>();
        var spawn = new GameObject("test spawn").AddComponent<SpawnMinigame16>();
        spawn.transform.position = new Vector3(5f, game.point2.position.Y, 0f);
        spawn.spread = 0f;
        spawn.angle = 180f;
        // The start is swept clear for a moment: wait it out.
        t.World.RunFrames(150);
        var far = game.Launch(spawn, isCoin: false);
        // Lifted off the duck's line, this meteor cannot be the one that hits, so its
        // disappearance shows that the hit clears the others too.
        far.transform.position = new Vector3(5f, 3f, 0f);
        game.Launch(spawn, isCoin: false);
        Assert.True(t.World.RunUntil(() => game.over, 180), "the meteor flew through the duck");
        float y = game.point2.position.Y;
        t.World.RunFrames(30);
        Assert.True(game.point2.position.Y < y - 0.5f, "the duck falls once hit");
        Assert.True(ArcadeTestWorld.Gone(far));
        // The run ends in two stages: game.over is set at the hit, MinigameCenter.gameOver about 3
        // seconds later. Half a second after the hit the second must still be unset.
        Assert.False(MinigameCenter.gameOver);
        t.World.RunFrames(60 * 3);
        Assert.True(MinigameCenter.gameOver);
    }

    [Fact]
    public void A_careful_player_lasts_minutes_and_the_run_ends_once_the_player_lets_go()
    {
        var (t, game) = Alone(seed: 4);
        using var _ = t;
        float played = new Minigame16Bot(t).Play(180f);
        Assert.True(played >= 90f, $"the bot lasted only {played} s");
        // Play releases the pointer when it returns. If the bot survived all 180 seconds, the idle
        // duck now has 3600 frames, one minute, to be hit.
        Assert.True(t.World.RunUntil(() => MinigameCenter.gameOver, 60 * 60), "the run never ended");
        Assert.True(game.over);
    }

    [Fact]
    public void A_seeded_run_replays_exactly()
    {
        // The factory gives its world seed 9 and the bot reads nothing but game state, so the
        // duck's position should come out the same in a replay.
        SeededReplay.AssertReplays(() => Alone(seed: 9), t => new Minigame16Bot(t).Play(30f), game => game.point2.position);
    }
}
