/*
 * Runs the command list attached to a path point. PointCommands takes the commands in order and
 * gives each to Handle, which calls the matching handler and returns the Addition whose wait
 * settings set the pause before the next step. A null result carries a fault text, which is logged
 * and ends that point's list. Orbit commands hand their work to an Orbit component, and Action
 * starts a coroutine of its own, so both can go on after the list has moved to its next command.
 */
namespace ExtraAPI;

public partial class PathRunner
{
    private bool _warnedNoAnimator;

    private IEnumerator<Wait> PointCommands(PointSystem point)
    {
        var list = point.addition?.List ?? Array.Empty<Addition>();
        for (int i = 0; i < list.Length; i++)
        {
            var cmd = list[i];
            // A loop of 0 or less still runs the command once.
            int times = Math.Max(1, cmd.loop);
            for (int k = 0; k < times; k++)
            {
                var r = Handle(gameObject, cmd, point, " ", out string fault);
                if (r == null)
                {
                    Log.Error("PathRunner on " + name + ": point \"" + point.name + "\" command " + (i + 1) + " (" + cmd.command + "): " + fault + "; the point's list stops here");
                    yield break;
                }
                // The draw is written into the returned object. For an Orbit command that is the
                // data the Orbit component reads, so the pause and the easing share one time.
                if (r.WaitRange) r.WaitTime = Rng.Range(r.WaitTimeRange.X, r.WaitTimeRange.Y);
                // The floor of 0.01 s makes the coroutine yield after each command, even one
                // without a wait.
                yield return Wait.Seconds(r.WaitTime > 0f ? r.WaitTime : 0.01f);
            }
        }
    }

    /// <summary>The handler named "_" + the command; null with the fault when there is none or it cannot run.</summary>
    private Addition Handle(GameObject actor, Addition cmd, PointSystem point, string option, out string fault)
    {
        fault = null;
        switch (cmd.command)
        {
            case "ScaleSet": return _ScaleSet(actor, cmd, point, option);
            case "ScaleReset": return _ScaleReset(actor, cmd, point, option);
            case "Action": return _Action(actor, cmd, point, option);
            case "Orbit": return _Orbit(actor, cmd, point, option);
            case "Orbit_Off": return _Orbit_Off(actor, cmd, point, option);
            // Does nothing itself; the copy only carries the wait settings back, so a drawn time
            // lands on the copy and not on the stored command.
            case "Wait": return cmd.Clone();
            case "Next": run(); return cmd.Clone();
            case "DisableWait": waitMode = false; return cmd.Clone();
            case "EnableWait": waitMode = true; return cmd.Clone();
            case "Create":
                // Checked first because _Create indexes parentList and reads the parent's position
                // without checks of its own.
                fault = CreateFault(cmd, point);
                return fault == null ? _Create(actor, cmd, point, option) : null;
            default:
                fault = "no such command";
                return null;
        }
    }

    public Addition _ScaleSet(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        actor.transform.localScale = cmd.scale;
        return cmd;
    }

    public Addition _ScaleReset(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        actor.transform.localScale = backupScale;
        return cmd;
    }

    public Addition _Action(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        // Plays in a separate coroutine, so the command's own wait, not the clip's length, decides
        // when the list goes on.
        if (Animator) StartCoroutine(PlayAction(cmd.playAction, cmd.returnAction));
        else if (!_warnedNoAnimator)
        {
            // Said once per runner: a patrol repeats its points for as long as it lives.
            _warnedNoAnimator = true;
            Log.Warn("PathRunner on " + name + ": \"Action " + cmd.playAction + "\" has no animator to play on");
        }
        return cmd;
    }

    private IEnumerator<Wait> PlayAction(string play, string back)
    {
        Animator.Play(play, 0, 0f);
        ScriptLog.Step(ToString());
        // Gives the animator time to enter the new state before its progress is read;
        // normalizedTime passes 1 when the clip has played through once.
        yield return Wait.Seconds(0.01f);
        while (Animator && Animator.GetCurrentAnimatorStateInfo(0).normalizedTime <= 1f) yield return Wait.NextFrame;
        if (Animator && !string.IsNullOrEmpty(back)) Animator.Play(back, 0, 0f);
    }

    public Addition _Orbit(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        // An existing Orbit is reused, so Add eases from its current radius and speed instead of
        // from nothing.
        var orbit = actor.GetComponent<Orbit>() ?? actor.AddComponent<Orbit>();
        orbit.data = cmd.Clone();
        orbit.runner = actor;
        orbit.note = "";
        orbit.Add();
        return orbit.data;
    }

    public Addition _Orbit_Off(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        var orbit = actor.GetComponent<Orbit>();
        if (orbit != null && orbit.data != null)
        {
            // Orbit divides its frame time by data.WaitTime, so the time for easing back has to be
            // stored there before Remove.
            orbit.data.WaitTime = cmd.WaitRange ? Rng.Range(cmd.WaitTimeRange.X, cmd.WaitTimeRange.Y) : cmd.WaitTime;
            orbit.Remove();
        }
        return cmd;
    }

    private string CreateFault(Addition cmd, PointSystem point)
    {
        // Scene and camera come first because they do not use parentIndex. A missing listed parent
        // is a fault only when the object is to be placed by it; otherwise the object is created
        // without a parent.
        if (cmd.parent is "scene") return cmd.parentPositionMode && !cmd.ignorePosition ? "placing by the parent needs a parent, not the scene" : null;
        if (cmd.parent is "camera") return cmd.parentPositionMode && !cmd.ignorePosition && Camera.main == null ? "there is no camera to place by" : null;
        if (cmd.parentIndex < 0 || cmd.parentIndex >= point.parentList.Length)
            return "parent index " + cmd.parentIndex + " is outside the point's " + point.parentList.Length + " parents";
        if (cmd.parentPositionMode && !cmd.ignorePosition && !point.parentList[cmd.parentIndex])
            return "the parent \"" + point.parentIndexname[cmd.parentIndex] + "\" to place by was not found";
        return null;
    }

    public Addition _Create(GameObject actor, Addition cmd, PointSystem point, string option)
    {
        // The command's own template wins over the runner's product; with neither, the command is
        // only a pause.
        var template = cmd.master ?? product;
        if (template == null) return cmd;
        var made = template.Instantiate();
        Transform parent = null;
        if (cmd.parent == "camera") parent = Camera.main?.transform;
        else if (cmd.parent != "scene")
        {
            if (ScriptLog.steps) ScriptLog.Step(cmd.parentIndex.ToString());
            var p = point.parentList[cmd.parentIndex];
            if (p) parent = p.transform;
        }
        if (parent != null) made.transform.SetParent(parent, true);
        if (!cmd.ignorePosition)
        {
            var a = actor.transform.position;
            // Placing by the parent takes x and y from it but z from the actor: parent (10, 5),
            // offset (1, 0, 0) and actor z 2 give (11, 5, 2). The offset is added in world space,
            // so the parent's scale and rotation do not affect it.
            made.transform.position = cmd.parentPositionMode
                ? new Vector3(parent.position.X + cmd.localPosition.X, parent.position.Y + cmd.localPosition.Y, a.Z + cmd.localPosition.Z)
                : a + cmd.localPosition;
        }
        // Set after SetParent, which keeps the world transform and would otherwise recompute the
        // local scale.
        made.transform.localScale = cmd.localScale;
        made.transform.eulerAngles = cmd.eulerAngles;
        return cmd;
    }
}
