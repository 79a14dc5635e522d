namespace Pondora.Engine;

/// <summary>
/// Advances every enabled animator once a frame, after Update and the routines, by game time or by
/// real time as each animator asks, and applies the poses.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> _animators = new();
    private Animator[] _snapshot = Array.Empty<Animator>();
    private bool _dirty;

    public int AnimatorCount => _animators.Count;

    internal void Add(Animator a)
    {
        if (_animators.Contains(a)) return;
        _animators.Add(a);
        _dirty = true;
    }

    internal void Remove(Animator a)
    {
        if (_animators.Remove(a)) _dirty = true;
    }

    public override void AfterUpdate()
    {
        if (_dirty)
        {
            _snapshot = _animators.ToArray();
            _dirty = false;
        }
        var clock = World.Clock;
        float scaled = clock.deltaTime;
        float unscaled = Math.Min(clock.unscaledDeltaTime, clock.maximumDeltaTime);
        foreach (var a in _snapshot)
        {
            if (a.destroyed || !a.isActiveAndEnabled) continue;
            float dt = a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled;
            try { a.Tick(dt); }
            catch (Exception ex) { World.ReportError(a, ex); }
        }
    }
}
