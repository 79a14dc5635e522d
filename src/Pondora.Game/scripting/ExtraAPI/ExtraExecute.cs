namespace ExtraAPI;

/// <summary>
/// Plays a command list on its own object: each list runs as a routine, and every frame the steps the
/// lists are on move the object's local position. Parallel branches on speed steps add their motions.
/// </summary>
public class ExtraExecute : Behaviour
{
    /// <summary>Added to every step's wait, so a step of no duration still takes one frame.</summary>
    internal const float Epsilon = 0.000001f;

    public ExtraControl mainControl;
    /// <summary>For every list this executor has run, the step it is on or last was on.</summary>
    public Dictionary<ExtraControl, ExtraControl.ExtraCommand> currentStep;

    public override void Start()
    {
        currentStep = new Dictionary<ExtraControl, ExtraControl.ExtraCommand>();
        if (mainControl == null) return;
        // A list that runs itself, or a loop that can never wait, would lock the game up; such a
        // choreography is refused whole, before any of it moves.
        var problem = ExtraCheck.FirstProblem(mainControl);
        if (problem != null)
        {
            Log.Error("ExtraExecute on " + name + ": " + problem + "; the command list is not run");
            return;
        }
        StartCoroutine(Execute(mainControl));
    }

    public override void Update()
    {
        float dt = Time.deltaTime;
        foreach (var entry in currentStep)
        {
            var step = entry.Value;
            step.iduration -= dt;
            if (step.iduration > 0f && step.command == "SpeedGoto")
                transform.localPosition += step.vector * dt;
        }
    }

    private IEnumerator<Wait> Execute(ExtraControl list)
    {
        list.finish = false;
        var commands = list.command;
        for (int i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            c.iduration = c.duration;
            switch (c.command)
            {
                case "Parallel":
                    if (c.loop <= 0) c.loop = 1;
                    for (int k = 0; k < c.loop; k++) StartCoroutine(Execute(c.parallelTask));
                    currentStep[list] = c;
                    yield return Wait.Seconds(c.duration + Epsilon);
                    break;
                case "Loop":
                    for (int pass = 0; c.loop <= 0 || pass < c.loop; pass++)
                    {
                        StartCoroutine(Execute(c.parallelTask));
                        currentStep[list] = c;
                        // An endless loop over a list that ended without waiting would spin within
                        // one frame for ever; it goes on with the next frame instead.
                        if (c.loop <= 0 && c.parallelTask.finish) yield return Wait.NextFrame;
                        else yield return Wait.Until(c.parallelTask.Finished);
                    }
                    break;
                default:
                    var step = list.Handle(c);
                    if (step == null)
                    {
                        Log.Error("ExtraExecute on " + name + ": list " + ExtraCheck.Label(list) + " step " + (i + 1) + " has no command \"" + c.command + "\"; the list stops here");
                        yield break;
                    }
                    currentStep[list] = step;
                    yield return Wait.Seconds(c.duration + Epsilon);
                    break;
            }
        }
        list.finish = true;
    }
}
