/*
 * Holds one way-point command as a name plus the parameters of all command kinds side by side, so
 * which fields matter depends on the command. The command string is the source: OnValidate derives
 * the kind flags and the label from it and overwrites whatever they held. Call it after changing
 * the command, note, wait time or loop, or those derived fields go stale.
 */
namespace ExtraAPI;

/// <summary>One command of a way-point's list: plain data. The flag that bears a command's name marks the kind for the authoring tool.</summary>
public sealed class Addition
{
    public string label = "command x loop";
    public string command = "";
    public int loop = 1;
    public string note = "what process do";
    public bool ScaleSet;
    public Vector3 scale;
    public bool ScaleReset;
    public bool Action;
    public string playAction = "";
    public string returnAction = "";
    public bool Orbit;
    public float OrbitRadian;
    public float OrbitSpeed;
    public float OrbitXScale = 1f;
    public float OrbitYScale = 1f;
    public bool Orbit_Off;
    public bool Wait;
    public float WaitTime;
    public bool WaitRange;
    public Vector2 WaitTimeRange = new(-1f, -1f);
    public bool Next;
    public bool DisableWait;
    public bool EnableWait;
    public bool Create;
    public Template master;
    public string parent = "scene";
    public bool parentIndexMode;
    public int parentIndex;
    public bool ignorePosition;
    public bool parentPositionMode;
    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    public Vector3 eulerAngles;

    /// <summary>
    /// The same spellings OnValidate compares against; a new command needs an entry here and a flag
    /// there.
    /// </summary>
    internal static readonly string[] Commands =
        { "ScaleSet", "ScaleReset", "Action", "Orbit", "Orbit_Off", "Wait", "Next", "DisableWait", "EnableWait", "Create" };

    /// <summary>
    /// A shallow copy: numbers and vectors become independent, while master still refers to the
    /// same template.
    /// </summary>
    public Addition Clone() => (Addition)MemberwiseClone();

    /// <summary>Recomposes the kind flags and the label the way the authoring tool does after an edit.</summary>
    public void OnValidate()
    {
        // Matching is exact and case-sensitive, so at most one flag ends up true and an unknown
        // command clears them all.
        ScaleSet = command == "ScaleSet";
        ScaleReset = command == "ScaleReset";
        Action = command == "Action";
        Orbit = command == "Orbit";
        Orbit_Off = command == "Orbit_Off";
        Wait = command == "Wait";
        Next = command == "Next";
        DisableWait = command == "DisableWait";
        EnableWait = command == "EnableWait";
        Create = command == "Create";
        if (loop <= 0) loop = 1;
        // A "Wait" of 1.5 seconds looped twice with note "pause" reads "[pause] ->Wait(1.5sec)
        // X2"; the invariant culture keeps the decimal point on every system.
        label = "[" + note + "] ->" + command + "(" + WaitTime.ToString(System.Globalization.CultureInfo.InvariantCulture) + "sec) X" + loop;
    }
}
