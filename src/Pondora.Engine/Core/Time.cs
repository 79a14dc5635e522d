namespace Pondora.Engine;

/// <summary>The current world's clock, for game code. Inside a physics step, deltaTime is the fixed step.</summary>
public static class Time
{
    private static Clock C => GameWorld.Current?.Clock ?? Fallback;
    private static readonly Clock Fallback = new();

    public static float deltaTime => C.inFixedTimeStep ? C.fixedDeltaTime : C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)(C.inFixedTimeStep ? C.fixedTime : C.time);
    public static float unscaledTime => (float)C.unscaledTime;
    public static float realtimeSinceStartup => (float)C.realtimeSinceStartup;
    public static float fixedTime => (float)C.fixedTime;
    public static int frameCount => C.frameCount;
    /// <summary>The local date and time as the world sees it; game rules read this, never the machine's clock.</summary>
    public static DateTime now => C.now;

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = Math.Max(0f, value);
    }

    public static float fixedDeltaTime
    {
        get => C.fixedDeltaTime;
        set => C.fixedDeltaTime = Math.Max(0.001f, value);
    }

    public static int targetFrameRate
    {
        get => C.targetFrameRate;
        set => C.targetFrameRate = value;
    }
}
