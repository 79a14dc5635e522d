public sealed partial class SpawnGate
{
    // Gates may start each other; a chain that loops back would recurse without end, so the
    // depth is bounded and a cycle is reported instead of overflowing the stack.
    private const int MaxTriggerDepth = 32;
    private static int _triggerDepth;

    /// <summary>Starts a wave; with <paramref name="unlink"/> the gate also leaves link mode. Chained gates start too.</summary>
    public void Trigger(bool unlink)
    {
        if (_triggerDepth >= MaxTriggerDepth)
        {
            Log.Error("SpawnGate " + name + ": gates trigger each other in a cycle; the chain is cut here");
            return;
        }
        _triggerDepth++;
        try
        {
            allowCreate = true;
            if (unlink) linkMode = false;
            SendTriggers();
        }
        finally { _triggerDepth--; }
    }

    private void SendTriggers()
    {
        GateOf(linkToGate)?.Trigger(false);
        // By index over the count as it stands: a gate started here does not change this list.
        for (int i = 0, n = gateChild.Count; i < n && i < gateChild.Count; i++)
        {
            var g = gateChild[i];
            if (g) g.Trigger(unLink);
        }
    }

    /// <summary>Takes the wait again from <see cref="waitTime"/> after code changed it.</summary>
    public void UpdateValue() => waitTime_reserce = waitTime;

    /// <summary>Plays clip number <paramref name="index"/> (from 1) of the gate's animator, and arms the end check when a clip must end first.</summary>
    public void PlayAnimation(int index)
    {
        if (anim != null)
        {
            var states = anim.controller?.states;
            if (states != null && index >= 1 && index <= states.Count) anim.Play(states[index - 1].name, 0, 0f);
        }
        if (waitAnimationFinish) StartCoroutine(ArmEndCheck());
    }

    /// <summary>Idle and spawn clips loop while their phase lasts, so they are only started when another clip shows.</summary>
    private void PlayLooping(int index)
    {
        if (anim == null) return;
        var states = anim.controller?.states;
        if (states == null || index < 1 || index > states.Count) return;
        if (anim.GetCurrentAnimatorStateInfo(0).name != states[index - 1].name) PlayAnimation(index);
    }

    private IEnumerator<Wait> ArmEndCheck()
    {
        yield return Wait.Seconds(0.02f);
        allowCheckAnimFinish = true;
    }

    public static float flotToInt(float value) => MathF.Floor(value);

    private static SpawnGate GateOf(GameObject o) => !o ? null : o.GetComponent<SpawnGate>();

    /// <summary>The on-screen wait; the cave's camera projects in perspective, so its orthographic size is set to the half-height meant here.</summary>
    private void CheckOnScreen()
    {
        var cam = Camera.main;
        if (cam == null) return;
        myBounds = GateBounds();
        var c = cam.transform.position;
        float h = cam.orthographicSize;
        float w = h * cam.aspect;
        var centre = myBounds.center;
        bool inX = c.X - w < centre.X && centre.X < c.X + w;
        bool inY = c.Y - h < centre.Y && centre.Y < c.Y + h;
        if (activeOnSceneX && activeOnSceneY)
        {
            if (inX && inY) activeOnSceneX = activeOnSceneY = false;
        }
        else if (activeOnSceneX)
        {
            if (inX) activeOnSceneX = false;
        }
        else if (inY) activeOnSceneY = false;
    }

    /// <summary>Where the gate's trigger area is; a gate without a collider counts as a point at its position.</summary>
    private Rect GateBounds()
    {
        var p = transform.position;
        return new Rect(p.X, p.Y, 0f, 0f);
    }
}
