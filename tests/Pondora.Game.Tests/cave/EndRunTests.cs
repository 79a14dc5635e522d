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
}
