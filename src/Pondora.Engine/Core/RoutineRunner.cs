namespace Pondora.Engine;

/// <summary>
/// Steps the world's routines. A routine runs at once when started, up to its first wait; afterwards
/// frame waits resume after the frame's updates and fixed waits after each physics step.
/// </summary>
internal sealed class RoutineRunner
{
    private readonly GameWorld _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();

    public RoutineRunner(GameWorld world) => _world = world;

    public int Count => _routines.Count + _added.Count;

    /// <param name="reuse">An ended routine of the same owner to run the body in instead of a new one; when it is
    /// still running or still kept here, a new one is made as usual.</param>
    public Routine Start(Behaviour owner, IEnumerator<Wait> body, Routine reuse = null)
    {
        if (body == null) throw new ArgumentNullException(nameof(body));
        Routine r;
        if (reuse is not null && !reuse.Held && !reuse.IsRunning && ReferenceEquals(reuse.Owner, owner))
        {
            r = reuse;
            r.Restart(body);
        }
        else r = new Routine(owner, body);
        // Owners are tested with "is not null": a destroyed owner compares equal to null and would slip past.
        if (owner is not null && (owner.destroyed || !owner.gameObject.activeInHierarchy))
        {
            Log.Warn($"Routine not started: {owner} is inactive");
            r.Stopped = true;
            return r;
        }
        Advance(r);
        if (r.IsRunning)
        {
            r.Held = true;
            _added.Add(r);
        }
        return r;
    }

    private readonly Stack<Routine> _free = new();

    /// <summary>
    /// Starts a routine whose handle nobody keeps: it comes from the runner's own ended routines and goes
    /// back to them when it ends, so a routine started for every coin taken makes no handle of its own.
    /// </summary>
    /// <summary>Makes spare handles up front, so as many pooled routines as this can run at once without making one in play.</summary>
    public void ReservePooled(int count)
    {
        while (_free.Count < count)
        {
            var r = new Routine(null, null) { Pooled = true };
            r.Stack.Clear();
            _free.Push(r);
        }
    }

    public void StartPooled(Behaviour owner, IEnumerator<Wait> body)
    {
        if (body == null) throw new ArgumentNullException(nameof(body));
        Routine r;
        if (_free.Count > 0) r = _free.Pop();
        else
        {
            r = new Routine(owner, body) { Pooled = true };
            r.Stack.Clear();
        }
        r.Owner = owner;
        var started = Start(owner, body, r);
        if (!started.Held) Recycle(started);
    }

    private void Recycle(Routine r)
    {
        r.Stack.Clear();
        r.Owner = null;
        r.Current = null;
        _free.Push(r);
    }

        public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (ReferenceEquals(r.Owner, owner)) r.Stopped = true;
        foreach (var r in _added) if (ReferenceEquals(r.Owner, owner)) r.Stopped = true;
    }

    public void StopAllOf(GameObject obj)
    {
        // The object's components are already marked destroyed here, so the owner is tested by reference.
        foreach (var r in _routines) if (r.Owner is not null && ReferenceEquals(r.Owner.gameObject, obj)) r.Stopped = true;
        foreach (var r in _added) if (r.Owner is not null && ReferenceEquals(r.Owner.gameObject, obj)) r.Stopped = true;
    }

    /// <summary>Resumes routines waiting on frame, time or condition waits.</summary>
    public void ResumeFrameWaits() => Resume(fixedStep: false);

    /// <summary>Resumes routines waiting for the physics step that just ran.</summary>
    public void ResumeFixedWaits() => Resume(fixedStep: true);

    private void Resume(bool fixedStep)
    {
        _routines.AddRange(_added);
        _added.Clear();
        var clock = _world.Clock;
        // Routines started during this pass wait for the next one: they already ran their first step.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            if (r.Owner is not null && (r.Owner.destroyed || !r.Owner.gameObject.activeInHierarchy)) { r.Stopped = true; continue; }
            bool ready = r.Current switch
            {
                Wait.FixedWait => fixedStep,
                _ when fixedStep => false,
                null or Wait.FrameWait => true,
                Wait.SecondsWait => clock.time >= r.ResumeAt,
                Wait.RealtimeWait => clock.realtimeSinceStartup >= r.ResumeAt,
                Wait.UntilWait u => SafeCondition(r, u.Condition),
                _ => true,
            };
            if (ready) Advance(r);
        }
        _routines.RemoveAll(_finished ??= Finished);
    }

    /// <summary>Made once: a method group handed to RemoveAll would be a new delegate on every pass.</summary>
    private Predicate<Routine> _finished;

    /// <summary>Drops a routine that has ended or was stopped, running the finally blocks of a stopped one.</summary>
    private bool Finished(Routine r)
    {
        if (r.IsRunning) return false;
        r.Held = false;
        while (r.Stack.Count > 0)
        {
            var e = r.Stack.Pop();
            try { e.Dispose(); }
            catch (Exception ex) { _world.ReportError(r.Owner, ex); }
        }
        if (r.Pooled) Recycle(r);
        return true;
    }

    private bool SafeCondition(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception ex)
        {
            _world.ReportError(r.Owner, ex);
            r.Stopped = true;
            return false;
        }
    }

    /// <summary>Runs the routine until it waits on something that is not yet due, or ends.</summary>
    private void Advance(Routine r)
    {
        var clock = _world.Clock;
        while (!r.Stopped && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception ex)
            {
                // A failing routine stops; the rest of the game goes on, as a failing step would in any script.
                _world.ReportError(r.Owner, ex);
                r.Stopped = true;
                return;
            }
            if (!more)
            {
                r.Stack.Pop();
                r.Current = null;
                if (r.Stack.Count == 0) return;
                continue;
            }
            var w = top.Current;
            switch (w)
            {
                case Wait.NestedWait nested:
                    r.Stack.Push(nested.Routine);
                    continue;
                case Wait.SecondsWait s:
                    r.ResumeAt = clock.time + s.Duration;
                    break;
                case Wait.RealtimeWait rt:
                    r.ResumeAt = clock.realtimeSinceStartup + rt.Duration;
                    break;
                case Wait.UntilWait u when SafeCondition(r, u.Condition):
                    continue;
            }
            r.Current = w;
            return;
        }
    }

    public void Clear()
    {
        foreach (var r in _routines) r.Held = false;
        foreach (var r in _added) r.Held = false;
        _free.Clear();
        _routines.Clear();
        _added.Clear();
    }
}
