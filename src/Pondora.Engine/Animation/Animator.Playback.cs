/*
 * Plays the animator's state machine: each Tick moves state time on, follows transitions, writes
 * the pose and then sends the clip events that were passed. _state is the state being played, and
 * _next is the one being faded in, or null outside a fade. Tick splits its delta time at fade ends
 * and exit points, so that time left after a switch goes to the state that follows. Advance
 * gathers event names in _pendingEvents on the way; they are sent after ApplyPose, so handlers see
 * the new pose.
 */
namespace Pondora.Engine;

public sealed partial class Animator
{
    private AnimatorState _state, _next;
    /// <summary>State time in seconds of clip time, growing without wrapping.</summary>
    private double _time, _nextTime;
    /// <summary>
    /// Both are in seconds of tick time, not scaled by speed: a 0.25 s fade takes 0.25 s even when
    /// its states play at double speed.
    /// </summary>
    private double _fadeDuration, _fadeElapsed;
    /// <summary>
    /// While set, the next Tick enters the default state. StartState clears it, so that a state
    /// chosen before the first tick is not replaced.
    /// </summary>
    private bool _needsReset = true;
    /// <summary>Set when a state starts, so that events keyed at its very first instant fire.</summary>
    private bool _fresh, _nextFresh;
    private Dictionary<string, Transform> _targets = new();
    private List<string> _pendingEvents = new();

    /// <summary>
    /// Does its work once per reset: drops any fade, rewinds to the default state and sets stored
    /// triggers to 0, while other parameters keep their values.
    /// </summary>
    private void EnsureStarted()
    {
        if (!_needsReset) return;
        _needsReset = false;
        _next = null;
        _targets.Clear();
        var s = _controller?.defaultState;
        _state = s;
        _time = 0;
        _fresh = true;
        if (_params != null)
            foreach (var p in _controller?.parameters ?? (IReadOnlyList<AnimatorControllerParameter>)Array.Empty<AnimatorControllerParameter>())
                if (p.type == AnimatorControllerParameterType.Trigger) _params[p.name] = 0f;
    }

    /// <summary>
    /// Cuts to a state at once and drops any fade. normalizedTime is a share of the state's length:
    /// 0.5 in a 2 s state starts at 1 s.
    /// </summary>
    private void StartState(AnimatorState s, float normalizedTime)
    {
        _needsReset = false;
        _state = s;
        _time = normalizedTime * s.length;
        _fresh = true;
        _next = null;
        _targets.Clear();
    }

    /// <summary>
    /// Leaves _state playing beside s until Tick swaps them at the end of the fade. The animator
    /// must have been started, since EnsureStarted clears _next when a reset is due.
    /// </summary>
    private void BeginFade(AnimatorState s, float normalizedOffset, double seconds)
    {
        _next = s;
        _nextTime = normalizedOffset * s.length;
        _nextFresh = true;
        _fadeDuration = seconds;
        _fadeElapsed = 0;
    }

    private double Rate(AnimatorState s) => speed * s.speed;

    internal void Tick(float deltaTime)
    {
        if (_controller == null) return;
        EnsureStarted();
        if (_state == null) return;
        // Tick time not yet spent. A negative delta counts as zero, which still checks transitions
        // and applies the pose.
        double remaining = Math.Max(0f, deltaTime);
        bool immediateChecked = false;
        // Each pass spends time up to the next switch. The limit ends long chains of instant
        // transitions; time unspent by then is dropped.
        for (int guard = 0; guard < 32; guard++)
        {
            if (_next != null)
            {
                // With 0.05 s of fade left and 0.1 s to spend, step is 0.05; the fade ends and the
                // next pass gives the other 0.05 s to the new state. Transitions are not looked
                // for until then.
                double step = Math.Min(remaining, _fadeDuration - _fadeElapsed);
                Advance(_state, ref _time, step * Rate(_state), ref _fresh);
                Advance(_next, ref _nextTime, step * Rate(_next), ref _nextFresh);
                _fadeElapsed += step;
                remaining -= step;
                if (_fadeElapsed < _fadeDuration - 1e-9) break;
                _state = _next;
                _time = _nextTime;
                _fresh = _nextFresh;
                _next = null;
                if (remaining <= 1e-12) break;
                continue;
            }

            // Checked once a tick, so two states whose conditions both hold cannot switch back and
            // forth within one frame.
            if (!immediateChecked)
            {
                immediateChecked = true;
                var now = FindImmediateTransition();
                if (now != null) { Take(now); continue; }
            }

            double rate = Rate(_state);
            double len = _state.length;
            double target = _time + remaining * rate;
            if (rate > 0)
            {
                // Positions are in state lengths. A 2 s state at 1.9 s with 0.2 s to spend at rate
                // 1 covers 0.95 to 1.05, so an exit time of 1 is met at 2 s, and 0.1 s is left for
                // the destination.
                var (t, seam) = FindExitTransition(_time / len, target / len);
                if (t != null)
                {
                    double seamTime = seam * len;
                    double used = Math.Max(0, (seamTime - _time) / rate);
                    Advance(_state, ref _time, seamTime - _time, ref _fresh);
                    // Set outright, since adding the difference can miss the seam by a rounding
                    // error.
                    _time = seamTime;
                    remaining = Math.Max(0, remaining - used);
                    Take(t);
                    continue;
                }
            }
            Advance(_state, ref _time, remaining * rate, ref _fresh);
            remaining = 0;
            break;
        }
        ApplyPose();
        FirePendingEvents();
    }

    /// <summary>
    /// Any-state transitions go before the state's own, and in each list the first that holds wins.
    /// </summary>
    private AnimatorStateTransition FindImmediateTransition()
    {
        foreach (var t in _controller.anyStateTransitions)
        {
            if (t.destination == _state && !t.canTransitionToSelf) continue;
            if (ConditionsHold(t)) return t;
        }
        double n = _time / _state.length;
        foreach (var t in _state.transitions)
        {
            if (!ConditionsHold(t)) continue;
            if (!t.hasExitTime) return t;
            // A state that has stopped on its last frame lets a late condition through once its exit time has passed.
            if (!_state.loop && t.conditions.Count > 0 && n >= t.exitTime) return t;
        }
        return null;
    }

    /// <summary>The first exit-time transition whose point lies in (from, to], and that point.</summary>
    private (AnimatorStateTransition, double) FindExitTransition(double from, double to)
    {
        AnimatorStateTransition best = null;
        double bestAt = double.MaxValue;
        foreach (var t in _state.transitions)
        {
            if (!t.hasExitTime) continue;
            double at = t.exitTime;
            // Exit times below 1 come round in every pass: for 0.75 and a start of 2.8,
            // floor(2.05) + 1 = 3 is added, giving 3.75. Times of 1 or more are met once.
            if (t.exitTime < 1f && at <= from) at += Math.Floor(from - t.exitTime) + 1;
            if (at <= from || at > to + 1e-9 || at >= bestAt) continue;
            if (!ConditionsHold(t)) continue;
            best = t;
            bestAt = at;
        }
        // Without a match the point is double.MaxValue, so callers test the transition first.
        return (best, bestAt);
    }

    /// <summary>
    /// All conditions must hold, so a transition without any passes. An unknown mode fails.
    /// </summary>
    private bool ConditionsHold(AnimatorStateTransition t)
    {
        foreach (var c in t.conditions)
        {
            float v = GetParam(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorStateTransition t)
    {
        // A transition uses up the triggers it waited for.
        foreach (var c in t.conditions)
            if (IsTrigger(c.parameter)) Params[c.parameter] = 0f;
        if (t.duration <= 0f) StartState(t.destination, t.offset);
        else BeginFade(t.destination, t.offset, t.duration);
    }

    /// <summary>
    /// Parameters share one float store, so the declared type decides which of them Take may reset.
    /// </summary>
    private bool IsTrigger(string parameter)
    {
        var parameters = _controller.parameters;
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == parameter && parameters[i].type == AnimatorControllerParameterType.Trigger) return true;
        return false;
    }

    /// <summary>Moves a state's time on and queues the clip events passed on the way.</summary>
    private void Advance(AnimatorState s, ref double time, double delta, ref bool fresh)
    {
        // Events count in (from, to], so one on a boundary does not fire again in the next step; a
        // fresh state includes from as well. Playing backwards stops at 0 and queues nothing.
        double from = time, to = Math.Max(0, time + delta);
        time = to;
        var clip = s.clip;
        if (clip == null || clip.events.Count == 0 || to <= from && !fresh) { fresh = false; return; }
        double len = s.length;
        bool inclusive = fresh;
        fresh = false;
        var events = clip.events;
        if (!s.loop)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if ((e.time > from || inclusive && e.time >= from) && e.time <= to) _pendingEvents.Add(e.functionName);
            }
            return;
        }
        // On a 1 s loop from 0.9 to 2.1, passes 0 to 2 are scanned and an event at 0.5 is queued
        // once, at 1.5.
        long firstLoop = (long)Math.Floor(from / len), lastLoop = (long)Math.Floor(to / len);
        // After a very long step the last pass and the 64 before it are scanned, which bounds the
        // work.
        if (lastLoop - firstLoop > 64) firstLoop = lastLoop - 64;
        for (long k = firstLoop; k <= lastLoop; k++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                double at = k * len + Math.Clamp(e.time, 0, len);
                if ((at > from || inclusive && at >= from) && at <= to)
                    _pendingEvents.Add(e.functionName);
            }
        }
    }

    private void FirePendingEvents()
    {
        if (_pendingEvents.Count == 0) return;
        if (_firing)
        {
            // A handler that steps this animator again fires what that step passed over from copies of its own.
            var names = _pendingEvents.ToArray();
            // Emptied before the handlers run, so that a further nested step cannot send the same
            // names again.
            _pendingEvents.Clear();
            foreach (var fn in names)
                foreach (var b in gameObject.GetComponents<Behaviour>())
                    if (b.isActiveAndEnabled)
                    {
                        if (gameObject.world != null) gameObject.world.Call(b, x => x.OnAnimationEvent(fn));
                        else b.OnAnimationEvent(fn);
                    }
            return;
        }
        // Handlers may add components or play other states, so both lists are copied into lists kept for it.
        _firing = true;
        try { FireCopies(); }
        finally { _firing = false; }
    }

    private void FireCopies()
    {
        _firingNames.Clear();
        _firingNames.AddRange(_pendingEvents);
        _pendingEvents.Clear();
        var world = gameObject.world;
        // Made once and reused; it reads _firingName when called, so that field must be set before
        // each call.
        _fireEvent ??= b => b.OnAnimationEvent(_firingName);
        foreach (var fn in _firingNames)
        {
            // Gathered anew for each name, so a component added by one event's handler receives
            // the next event.
            _firingTargets.Clear();
            foreach (var c in gameObject.components)
                if (c is Behaviour b && !c.destroyed) _firingTargets.Add(b);
            foreach (var b in _firingTargets)
                if (b.isActiveAndEnabled)
                {
                    _firingName = fn;
                    if (world != null) world.Call(b, _fireEvent);
                    else b.OnAnimationEvent(fn);
                }
        }
    }

    private readonly List<string> _firingNames = new();
    private readonly List<Behaviour> _firingTargets = new();
    private string _firingName;
    private Action<Behaviour> _fireEvent;
    private bool _firing;

    /// <summary>
    /// Maps growing state time into the clip. For a 2 s clip, 4.5 gives 0.5 when looping and 2 when
    /// not.
    /// </summary>
    private static float ClipTime(AnimatorState s, double time)
    {
        float len = s.clip?.length ?? 0f;
        if (len <= 0f) return 0f;
        if (!s.loop) return (float)Math.Min(time, len);
        double r = time % len;
        // The last instant of a pass shows its last frame rather than snapping back to the first.
        if (r == 0 && time > 0) return len;
        return (float)r;
    }

    internal Transform Target(string path)
    {
        if (string.IsNullOrEmpty(path)) return transform;
        // A cached null is searched for again, so a child added later is picked up.
        if (_targets.TryGetValue(path, out var t) && t != null) return t;
        t = transform.Find(path);
        _targets[path] = t;
        return t;
    }

    private void ApplyPose()
    {
        if (_state?.clip == null && _next?.clip == null) return;
        if (_next == null)
        {
            float ct = ClipTime(_state, _time);
            var bindings = _state.clip.bindings;
            for (int i = 0; i < bindings.Count; i++) ApplyOne(bindings[i], ct);
            return;
        }
        // Progress of the fade: 0.1 s into 0.4 s gives 0.25.
        float w = (float)Math.Clamp(_fadeElapsed / Math.Max(1e-9, _fadeDuration), 0, 1);
        float ta = ClipTime(_state, _time), tb = ClipTime(_next, _nextTime);
        var fromBindings = _state.clip?.bindings ?? Array.Empty<AnimationBinding>();
        var toBindings = _next.clip?.bindings ?? Array.Empty<AnimationBinding>();
        // Shared properties are mixed; those the incoming clip lacks follow the outgoing clip
        // through the whole fade.
        for (int i = 0; i < fromBindings.Count; i++)
        {
            var a = fromBindings[i];
            var b = Matching(toBindings, a);
            if (b == null) { ApplyOne(a, ta); continue; }
            var target = Target(a.path);
            if (target == null) continue;
            // Flags and sprites have no values in between, so they change over at half the fade.
            if (a.IsDiscrete) ApplyOne(w >= 0.5f ? b : a, w >= 0.5f ? tb : ta);
            else AnimationTargets.Write(target, a.property, Mathf.LerpUnclamped(a.EvaluateFloat(ta), b.EvaluateFloat(tb), w));
        }
        for (int i = 0; i < toBindings.Count; i++)
        {
            var b = toBindings[i];
            if (Matching(fromBindings, b) != null) continue;
            var target = Target(b.path);
            if (target == null) continue;
            if (b.IsDiscrete) { if (w >= 0.5f) ApplyOne(b, tb); continue; }
            // Blend from wherever the property is now, so the new state eases in.
            float current = AnimationTargets.Read(target, b.property);
            // Each frame starts from what the last one wrote: from 0 towards 10, weights 0.5 and
            // then 0.75 give 5 and then 8.75.
            AnimationTargets.Write(target, b.property, Mathf.LerpUnclamped(current, b.EvaluateFloat(tb), w));
        }
    }

    /// <summary>The binding of the list that drives the same property of the same object, or null.</summary>
    private static AnimationBinding Matching(IReadOnlyList<AnimationBinding> list, AnimationBinding like)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var x = list[i];
            if (x.path == like.path && x.property == like.property) return x;
        }
        return null;
    }

    private void ApplyOne(AnimationBinding b, float clipTime)
    {
        var target = Target(b.path);
        if (target == null) return;
        // A sprite binding has no curve and a float binding no sprite keys, so each must go to its
        // own evaluator.
        if (b.property == AnimationProperty.Sprite) AnimationTargets.WriteSprite(target, b.EvaluateSprite(clipTime));
        else AnimationTargets.Write(target, b.property, b.EvaluateFloat(clipTime));
    }
}
