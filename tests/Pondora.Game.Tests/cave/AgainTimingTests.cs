using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Cave;

public class AgainTimingTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// After a run, "Again!" on the results screen to the duck answering a press: the sliding panel,
    /// the loading screen and the run's start countdown, counted in frames of 1/60 s.
    /// </summary>
    [Fact]
    public void Again_gives_the_duck_back_after_the_countdown_and_well_under_a_second_more()
    {
        using var w = new ShellTestWorld(input: new LiveInput());
        w.Start(SceneNames.CaveLoading);
        w.RunUntilScene(SceneNames.Cave);
        Scenes.LoadScene(SceneNames.CaveEnd);
        w.RunUntilScene(SceneNames.CaveEnd);
        w.World.RunFrames(30, Frame);
        var again = w.Find("Retry");
        Assert.NotNull(again);
        w.Tap(again);

        int frames = 0, countdownFrom = -1;
        CaveControl cave = null;
        while (frames < 1200)
        {
            w.World.Step(Frame);
            frames++;
            cave ??= w.Active == SceneNames.Cave ? GameObject.FindObjectOfType<CaveControl>() : null;
            if (cave != null && countdownFrom < 0 && cave.countdown != null) countdownFrom = frames;
            if (cave != null && cave.goTime > 0f) break;
        }
        Assert.NotNull(cave);
        float seconds = frames * Frame, countdown = (frames - countdownFrom) * Frame;
        // The countdown of 3, 2, 1 and "GO!" runs its four seconds; the panel and the loading screen take well under one.
        Assert.InRange(countdown, 3.95f, 4.1f);
        Assert.True(seconds - countdown < 0.8f, $"{seconds - countdown:0.00} s from the tap to the countdown");
    }
}
