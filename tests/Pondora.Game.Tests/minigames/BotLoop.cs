using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>The bots' common loop: a decision, then a frame, until the time is up or the game is lost.</summary>
public static class BotLoop
{
    /// <summary>Plays up to <paramref name="seconds"/> of game time or until <paramref name="lost"/>; lets go of Space and returns the seconds played.</summary>
    public static float Play(ArcadeTestWorld t, Action step, float seconds, Func<bool> lost = null)
    {
        int frames = 0, most = (int)(seconds * 60f);
        while (frames < most && !MinigameCenter.gameOver && !(lost?.Invoke() ?? false))
        {
            step();
            t.World.Step();
            frames++;
        }
        t.Hold(KeyCode.Space, false);
        return frames / 60f;
    }
}
