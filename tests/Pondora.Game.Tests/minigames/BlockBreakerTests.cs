/*
 * Checks the brick-breaking pieces by building them by hand in a fresh world, so no laid-out level
 * is needed. The tests create the objects, call an engine callback directly or let frames run,
 * then read the fields or the active scene. Frames have to pass between a change and its check,
 * because removals and scene loads show up only once the world has stepped.
 */
using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>The brick-breaking prototype's pieces: the session, the level's end, the paddle and the floor line.</summary>
public class BlockBreakerTests
{
    [Fact]
    public void One_session_keeps_the_score_shows_it_sets_the_pace_and_ends_after_the_game_over_scene()
    {
        using var t = new ArcadeTestWorld();
        var session = new GameObject("session").AddComponent<GameSession>();
        session.timeSpeed = 0.5f;
        t.World.RunFrames(1);
        // A second session must give way to the first. After a frame its engine-style truth test
        // reads false, although the C# reference is still set.
        var second = new GameObject("session 2").AddComponent<GameSession>();
        t.World.RunFrames(1);
        Assert.False(second);
        Assert.Single(GameObject.FindObjectsOfType<GameSession>());
        Assert.Equal(0.5f, Time.timeScale);
        session.AddToScore(2);
        // The label turns up later (with a scene's interface): it shows the score at once.
        var label = new GameObject(GameSession.LabelName).AddComponent<Text>();
        t.World.RunFrames(1);
        Assert.Equal("Score: 2", label.text);
        session.AddToScore(1);
        Assert.Equal("Score: 3", label.text);

        // It lasts across scenes, and leaving the game-over scene ends it.
        t.World.Scenes.LoadScene(SceneLoader.GameOverScene);
        t.World.RunFrames(2);
        Assert.True(session);
        // The game-over scene is already active here, so loading from it counts as leaving it,
        // even though the next scene has the same name.
        new GameObject("loader").AddComponent<SceneLoader>().nextSceneName = SceneLoader.GameOverScene;
        GameObject.FindObjectOfType<SceneLoader>().LoadScene2();
        t.World.RunFrames(2);
        Assert.False(session);
        // The session set the static time scale to 0.5, so it is put back to 1 for whatever runs
        // next.
        Time.timeScale = 1f;
    }

    [Fact]
    public void Breaking_the_last_brick_goes_on_to_the_next_scene()
    {
        using var t = new ArcadeTestWorld();
        new GameObject("level").AddComponent<Level>();
        new GameObject("loader").AddComponent<SceneLoader>().nextSceneName = SceneLoader.GameOverScene;
        var session = new GameObject("session").AddComponent<GameSession>();
        // The tag is set in the initializer, before Block is added, so the component can see it
        // from its first moment.
        var bricks = Enumerable.Range(0, 2).Select(i => new GameObject("brick " + i) { tag = Block.BreakableTag }.AddComponent<Block>()).ToList();
        t.World.RunFrames(10);
        Assert.Equal(2, GameObject.FindObjectOfType<Level>().breakableBlocks);
        // Two hits on the first brick bring one point, and with one of the two bricks left the
        // scene must not change.
        foreach (var hit in new[] { 0, 0 }) { bricks[hit].OnCollisionEnter2D(new Collision2D()); t.World.RunFrames(10); }
        Assert.Equal(1, session.currentScore);
        Assert.NotEqual(SceneLoader.GameOverScene, t.Active);
        foreach (var hit in new[] { 1, 1 }) { bricks[hit].OnCollisionEnter2D(new Collision2D()); t.World.RunFrames(10); }
        Assert.Equal(SceneLoader.GameOverScene, t.Active);
    }

    [Fact]
    public void The_paddle_starts_at_its_place_and_follows_the_pointer_or_the_ball_within_the_screen()
    {
        using var t = new ArcadeTestWorld();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        var paddle = new GameObject("Paddle").AddComponent<Paddle>();
        paddle.startPosX = 1f;
        // Start is called directly so the starting place can be read before a frame lets the
        // pointer move the paddle.
        paddle.Start();
        Assert.Equal(new Vector2(1f, -4.7f), new Vector2(paddle.transform.position.X, paddle.transform.position.Y));
        var screen = cam.WorldToScreenPoint(new Vector3(-2f, 0f, 0f));
        t.Input.pointer = new Vector2(screen.X, screen.Y);
        t.World.RunFrames(2);
        Assert.Equal(-2f, paddle.transform.position.X, 0.05f);
        // World x 50 lies far outside the view, so the paddle must stop at the right edge,
        // orthographicSize times aspect from the centre.
        var far = cam.WorldToScreenPoint(new Vector3(50f, 0f, 0f));
        t.Input.pointer = new Vector2(far.X, far.Y);
        t.World.RunFrames(2);
        Assert.Equal(cam.orthographicSize * cam.aspect, paddle.transform.position.X, 0.05f);
        Assert.Equal(-4.7f, paddle.transform.position.Y);

        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0.75f, 2f, 0f);
        var auto = new GameObject("Auto Paddle").AddComponent<Paddle>();
        auto.autoPlay = true;
        t.World.RunFrames(2);
        Assert.Equal(0.75f, auto.transform.position.X, 0.01f);
    }

    [Fact]
    public void Anything_falling_into_the_floor_line_ends_the_game()
    {
        using var t = new ArcadeTestWorld();
        var line = new GameObject("Lose Collider").AddComponent<LoseCollider>();
        // No collider is passed, so the outcome cannot depend on what fell in.
        line.OnTriggerEnter2D(null);
        t.World.RunFrames(2);
        Assert.Equal(SceneLoader.GameOverScene, t.Active);
    }
}
