namespace ExtraAPI;

/// <summary>
/// The step-by-step lines of the scripts: each command list step's name, "iStartPath Exit" at each way-point,
/// "shift" at each launch. With a cave full of scripted actors they come hundreds a second and would bury
/// everything else in the log (and slow the frame that writes them), so they are written only while a
/// developer turns them on. Faults in lists and paths always go to the log.
/// </summary>
public static class ScriptLog
{
    /// <summary>A developer's switch, like the log itself; no game state depends on it.</summary>
    public static bool steps;

    public static void Step(string line)
    {
        if (steps) Log.Info(line);
    }
}
