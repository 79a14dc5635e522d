using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>Plays the same seeded game twice with the same bot: the first run must score, and the second must end exactly as the first.</summary>
public static class SeededReplay
{
    /// <param name="start">Opens the game alone from a fixed seed and returns the world with the game's object.</param>
    /// <param name="play">The bot's run.</param>
    /// <param name="state">What of the game must come out the same, read while the world still stands.</param>
    public static void AssertReplays<TGame, TState>(Func<(ArcadeTestWorld t, TGame game)> start, Action<ArcadeTestWorld> play, Func<TGame, TState> state)
    {
        (float score, float coin, TState rest) Run()
        {
            var (t, game) = start();
            using var _ = t;
            play(t);
            return (MinigameCenter.score, MinigameCenter.coin, state(game));
        }
        var first = Run();
        Assert.True(first.score > 0f, "the bot scored nothing, so the replay shows little");
        Assert.Equal(first, Run());
    }
}
