namespace Pondora.Engine;

/// <summary>
/// Advances every enabled animator once a frame, after Update and the routines, by game time or by
/// real time as each animator asks, and applies the poses.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> _animators = new();
    private Animator[] _snapshot = Array.Empty<Animator>();
    private int _count;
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
            // Copied into the array kept for it (grown when outgrown): animators come and go with the pieces
            // of a run, and a new copy each time was garbage. Entries past the end are let go.
            int n = _animators.Count;
            if (_snapshot.Length < n) _snapshot = new Animator[Math.Max(n, _snapshot.Length * 2)];
            _animators.CopyTo(_snapshot);
            if (_count > n) Array.Clear(_snapshot, n, _count - n);
            _count = n;
            _dirty = false;
        }
        var clock = World.Clock;
        float scaled = clock.deltaTime;
        float unscaled = Math.Min(clock.unscaledDeltaTime, clock.maximumDeltaTime);
        for (int i = 0; i < _count; i++)
        {
            var a = _snapshot[i];
            if (a.destroyed || !a.isActiveAndEnabled) continue;
            float dt = a.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled;
            try { a.Tick(dt); }
            catch (Exception ex) { World.ReportError(a, ex); }
        }
    }
}
