namespace Pondora.Game.Tests.Actors;

public class MagnetTests
{
    /// <summary>
    /// A magnet's item speeds up every frame on its way. Caught by a pause (or the near-stop of a room or the
    /// continue offer) it must still arrive once the game goes on, not shoot off past every number.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.0001f)]
    public void An_item_on_its_way_to_the_magnet_through_a_long_stop_still_arrives(float stoppedTimeScale)
    {
        // Stops of every length over the span where the item's speed up would pass the largest number.
        for (int stop = 100; stop < 180; stop++) StopAndGo(stoppedTimeScale, stop);
    }

    private static void StopAndGo(float stoppedTimeScale, int stop)
    {
        using var w = GameWorld.CreateForTests();
        GameSetup.Install(w);
        var target = new GameObject("magnet target");
        var item = new GameObject("key");
        item.transform.position = new Vector3(3f, 1f, 0f);
        var magnet = item.AddComponent<TakeItemInRange>();
        magnet.target = target.name;
        magnet.useCodeRange = true;
        magnet.range = 5f;
        w.Step();
        Assert.True(magnet.moving);

        Time.timeScale = stoppedTimeScale;
        w.RunFrames(stop);
        Time.timeScale = 1f;
        w.RunFrames(10);
        Assert.True(w.ErrorCount == 0, $"a stop of {stop} frames: {w.ErrorCount} errors");
        Assert.True(magnet.finished);
        Assert.Equal(target.transform.localPosition, item.transform.localPosition);
    }
}
