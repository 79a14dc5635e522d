namespace Pondora.Game.Tests.Cave;

/// <summary>
/// The real "Cave" scene in a headless world with a fresh save, a trace capture and scripted input.
/// Frames are 1/60 s of real time. Dispose it at the end of the test.
/// </summary>
public sealed class CaveControlTestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly GameWorld World;
    public readonly MemorySettingsStore Store = new();
    public readonly ScriptedInput Input = new();
    /// <summary>The window's focus and the game pad's plug, over <see cref="Input"/>.</summary>
    public readonly DeskInput Desk;
    public readonly List<string> TraceLines = new();
    private readonly Action<string> _previousLog;

    public CaveControlTestWorld(int seed = 1, Action<MemorySettingsStore> prepare = null)
    {
        Desk = new DeskInput(Input);
        World = GameWorld.CreateForTests(seed, Store, Desk);
        Trace.Sink = TraceLines.Add;
        _previousLog = Log.Sink;
        Log.Sink = _ => { };
        GameSetup.Install(World);
        prepare?.Invoke(Store);
    }

    /// <summary>Loads the run and runs the frame that builds it and the one that starts it.</summary>
    public CaveControl Load()
    {
        World.Scenes.LoadScene(SceneNames.Cave);
        World.RunFrames(2, Frame);
        Assert.Equal(SceneNames.Cave, World.Scenes.ActiveSceneName);
        return CaveControl.current;
    }

    /// <summary>Loads the run and lets the countdown pass.</summary>
    public CaveControl LoadAndStart()
    {
        var cave = Load();
        RunSeconds(CaveControl.CountdownSeconds + 0.2f);
        Assert.True(Time.timeScale > 0.5f, "the run never started");
        return cave;
    }

    public void RunSeconds(float realSeconds) => World.RunFrames((int)MathF.Ceiling(realSeconds / Frame), Frame);

    public int FrameNow => World.Clock.frameCount + 1;

    /// <summary>Puts an object on a hurting layer right on the duck, the way an enemy runs into it.</summary>
    public GameObject HazardOnDuck(CaveControl cave, int layer = CaveLayers.Hazard)
    {
        var hazard = new GameObject("test hazard") { layer = layer };
        hazard.transform.position = cave.hitBody.transform.position;
        var box = hazard.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1f, 1f);
        box.isTrigger = true;
        return hazard;
    }

    /// <summary>Keeps a hazard on the duck as it runs (a follower, not a child: a child would join the duck's body).</summary>
    public void KeepOnDuck(GameObject hazard, CaveControl cave)
    {
        var follow = hazard.AddComponent<Follow>();
        follow.target = cave.hitBody;
        follow.minX = float.MinValue;
    }

    public void Dispose()
    {
        Trace.Sink = null;
        Log.Sink = _previousLog;
        World.Dispose();
    }
}
