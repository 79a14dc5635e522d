using System.Globalization;

namespace ExtraAPI;

/// <summary>
/// One timed command list. An <see cref="ExtraExecute"/> plays it; lists reference each other through
/// "Parallel" and "Loop" steps, so a whole choreography is a tree of these components.
/// </summary>
public class ExtraControl : Component
{
    /// <summary>False while an execution of this list runs; true once one reached the end.</summary>
    public bool finish;
    public ExtraCommand[] command = Array.Empty<ExtraCommand>();
    /// <summary>The list's name in its behaviour file, so a message can say which list of an actor is meant.</summary>
    public string listName = "";

    private Func<bool> _finished;

    // The sub-lists the steps name, kept beside the records: a copy of an actor made with Instantiate
    // points references held by components at the copy's own lists, but not those inside plain records.
    private ExtraControl[] _tasks;

    /// <summary>One cached condition per list, so waiting on a sub-list costs nothing per loop pass.</summary>
    internal Func<bool> Finished => _finished ??= () => finish;

    /// <summary>One step of a list: plain data, copied by value when it runs.</summary>
    public sealed class ExtraCommand
    {
        public string name = "Free-Command";
        public string command = "Wait";
        public float duration;
        public Vector3 vector;
        public string action = "";
        public bool waitAnimation;
        public int loop = -1;
        public ExtraControl parallelTask;
        public bool createObject;
        public Template create;
        public float delay;
        public Vector3 position;
        public float iduration;
        public bool v_duration, v_vector, v_action, v_waitAnimation, v_loop, v_parallelTask, v_delay, v_position, v_iduration;

        public ExtraCommand Clone() => (ExtraCommand)MemberwiseClone();
    }

    /// <summary>Notes the sub-lists the steps name, so a copy of this actor can find its own.</summary>
    internal void Seal()
    {
        _tasks = new ExtraControl[command.Length];
        for (int i = 0; i < command.Length; i++) _tasks[i] = command[i]?.parallelTask;
    }

    /// <summary>
    /// A copy gets records of its own (their run-time state must not be shared with the original) whose
    /// sub-lists are the copy's lists wherever the copy has them.
    /// </summary>
    protected override void OnCloned()
    {
        _finished = null;
        finish = false;
        var records = new ExtraCommand[command.Length];
        for (int i = 0; i < command.Length; i++)
        {
            records[i] = command[i]?.Clone();
            if (records[i] != null && _tasks != null && i < _tasks.Length) records[i].parallelTask = _tasks[i];
        }
        command = records;
    }

    // The handlers, one per command kind; each returns the record that becomes the list's current step.

    public ExtraCommand _Wait(ExtraCommand cmd) => Logged(cmd);
    public ExtraCommand _SpeedGoto(ExtraCommand cmd) => Logged(cmd);
    public ExtraCommand _Play(ExtraCommand cmd) => Logged(cmd);
    public ExtraCommand _Parallel(ExtraCommand cmd) => Logged(cmd);
    public ExtraCommand _Loop(ExtraCommand cmd) => Logged(cmd);

    /// <summary>A displacement becomes the speed that covers it in the step's duration.</summary>
    public ExtraCommand _PositionGoto(ExtraCommand cmd)
    {
        var c = cmd.Clone();
        c.command = "SpeedGoto";
        c.vector = cmd.vector / (cmd.duration + ExtraExecute.Epsilon);
        return c;
    }

    private static ExtraCommand Logged(ExtraCommand cmd)
    {
        ScriptLog.Step(cmd.command);
        return cmd.Clone();
    }

    /// <summary>The handler named "_" + the command's kind; null for a kind that has none.</summary>
    internal ExtraCommand Handle(ExtraCommand cmd) => cmd.command switch
    {
        "Wait" => _Wait(cmd),
        "SpeedGoto" => _SpeedGoto(cmd),
        "Play" => _Play(cmd),
        "PositionGoto" => _PositionGoto(cmd),
        "Parallel" => _Parallel(cmd),
        "Loop" => _Loop(cmd),
        _ => null,
    };

    internal static bool IsKnownKind(string kind) =>
        kind is "Wait" or "SpeedGoto" or "Play" or "PositionGoto" or "Parallel" or "Loop";

    /// <summary>Recomposes the labels and shown fields the way the authoring tool does after an edit.</summary>
    public void OnValidate()
    {
        foreach (var c in command)
        {
            if (c == null) continue;
            c.v_duration = c.v_vector = c.v_action = c.v_waitAnimation = c.v_loop = c.v_parallelTask = c.v_delay = c.v_position = false;
            switch (c.command)
            {
                case "Play":
                    c.v_action = c.v_waitAnimation = true;
                    c.name = c.command + " " + c.action + " " + (c.waitAnimation ? "True" : "False");
                    break;
                case "Loop":
                    c.v_loop = c.v_parallelTask = true;
                    if (c.loop < 0) c.loop = 0;
                    c.name = c.command + " " + c.loop.ToString(CultureInfo.InvariantCulture) + "*(" + TextOf(c.parallelTask) + ")";
                    break;
                case "Parallel":
                    c.v_duration = c.v_loop = c.v_parallelTask = true;
                    if (c.loop <= 0) c.loop = 1;
                    c.name = c.command + " (" + TextOf(c.parallelTask) + ")";
                    break;
                case "Wait":
                    c.v_duration = c.v_delay = c.v_position = true;
                    c.name = c.command + " " + c.duration.ToString(CultureInfo.InvariantCulture);
                    break;
                default:
                    c.v_duration = c.v_vector = c.v_delay = c.v_position = true;
                    c.name = c.command + " " + VectorText(c.vector);
                    break;
            }
            if (c.create != null) c.name += "->[" + c.create.name + " (Template)]";
        }
    }

    private static string TextOf(ExtraControl list) => list ? list.ToString() : "";

    internal static string VectorText(Vector3 v) => string.Format(CultureInfo.InvariantCulture, "({0:0.00}, {1:0.00}, {2:0.00})", v.X, v.Y, v.Z);
}
