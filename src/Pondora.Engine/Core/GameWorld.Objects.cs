/*
 * Runs the life cycle of objects and components, from waking through enabling and disabling to
 * removal, and finds objects by walking the scenes. Adding a component or activating an object
 * leads to WakeComponent, at once or, while a deferral is open, when the outermost one closes. The
 * flags awoken, enableCalled and destroyed on each object record how far it has come and keep
 * hooks from running twice or out of turn. Hooks may change the very lists being walked, so loops
 * that call them work on copies.
 */
namespace Pondora.Engine;

public sealed partial class GameWorld
{
    /// <summary>
    /// While a deferral is open, new components and activations only queue up; when the outermost
    /// deferral closes, the queued objects wake in creation order (Awake, then OnEnable, per object).
    /// </summary>
    public DeferralScope Deferred()
    {
        _deferDepth++;
        return new DeferralScope(this);
    }

    /// <summary>
    /// The open deferral, closed by disposing it. A value, so that opening one (a template made, a segment laid)
    /// makes nothing; close each exactly once, as a using statement does.
    /// </summary>
    public readonly struct DeferralScope : IDisposable
    {
        /// <summary>
        /// Null in a default scope, whose disposal then does nothing.
        /// </summary>
        private readonly GameWorld _world;
        internal DeferralScope(GameWorld w) => _world = w;
        public void Dispose() => _world?.EndDeferral();
    }

    private void EndDeferral()
    {
        // Inner scopes only lower the count, so a clone made inside another deferral wakes with
        // the outer one.
        if (--_deferDepth > 0) return;
        while (_deferred.Count > 0)
        {
            // The queue is copied and emptied before anything wakes, because an Awake may open a
            // deferral of its own, which fills and drains the same list.
            using var batch = new ListCopy<GameObject>(_deferred);
            _deferred.Clear();
            // Looks again at the state now: an object deactivated since it was queued is passed
            // over and wakes when it is next activated.
            foreach (var o in batch)
                if (!o.destroyed && o.activeInHierarchy) WakeObject(o);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        var o = c.gameObject;
        // Queues the whole object rather than the component; behaviours already awake and enabled
        // are passed over by their flags when it wakes.
        if (_deferDepth > 0) { Defer(o); return; }
        if (o.activeInHierarchy) WakeComponent(c);
    }

    internal void OnActiveChanged(GameObject o, bool nowActive)
    {
        // Only activation can be deferred. Deactivation runs its hooks at once, even inside an
        // open deferral.
        if (nowActive)
        {
            if (_deferDepth > 0) { DeferTree(o); return; }
            ActivateTree(o);
        }
        else DeactivateTree(o);
    }

    private void Defer(GameObject o)
    {
        if (!_deferred.Contains(o)) _deferred.Add(o);
    }

    private void DeferTree(GameObject o)
    {
        Defer(o);
        // A child whose own flag is off stays inactive under an active parent, so its whole branch
        // is left out.
        foreach (var c in o.transform.children)
            if (c.gameObject.activeSelf) DeferTree(c.gameObject);
    }

    private void ActivateTree(GameObject o)
    {
        // Parents wake before their children; DeactivateTree goes the other way.
        WakeObject(o);
        using var children = new ListCopy<Transform>(o.transform.children);
        foreach (var child in children)
            if (child.gameObject.activeSelf && !child.destroyed) ActivateTree(child.gameObject);
    }

    private void WakeObject(GameObject o)
    {
        using var components = new ListCopy<Component>(o.components);
        foreach (var c in components)
        {
            // Asked again for each component, since the Awake of an earlier one may destroy a
            // later one or deactivate the object.
            if (c.destroyed || !o.activeInHierarchy) continue;
            WakeComponent(c);
        }
    }

    private void WakeComponent(Component c)
    {
        if (c is Behaviour b)
        {
            if (!b.awoken)
            {
                // Set before the call so that Awake cannot run twice. If Awake switches its own
                // object off and on, the nested wake goes straight to enabling, and the check
                // below then finds enableCalled set.
                b.awoken = true;
                Call(b, static x => x.Awake());
            }
            if (b.enabled && !b.enableCalled && b.gameObject.activeInHierarchy && !b.destroyed) EnableComponent(b);
        }
        else if (c is not Transform)
        {
            // Plain components keep no awoken or enableCalled flag, so EngineEnable runs each time
            // their object is woken.
            Guard(c, static x => x.EngineEnable());
        }
    }

    /// <summary>Has Start called on a behaviour again before its next update, as on a new one.</summary>
    internal void StartAgain(Behaviour b)
    {
        b.started = false;
        // A behaviour that is not enabled now is not queued here; with started cleared,
        // EnableComponent queues it later.
        if (b.enableCalled && !_pendingStart.Contains(b)) _pendingStart.Add(b);
    }

    internal void EnableComponent(Behaviour b)
    {
        if (b.enableCalled) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Call(b, static x => x.Awake());
            // Awake may have disabled, deactivated or destroyed the behaviour, in which case
            // OnEnable must not follow.
            if (!b.enabled || b.destroyed || !b.gameObject.activeInHierarchy) return;
        }
        // enableCalled goes together with membership in the behaviour list: it is raised before
        // the hooks, so a nested call returns early, and DisableComponent clears both.
        b.enableCalled = true;
        _behaviours.Add(b);
        _behavioursDirty = true;
        // The engine side comes up before the script's OnEnable and goes down after its OnDisable,
        // so both script hooks run with it in place.
        Guard(b, static x => x.EngineEnable());
        Call(b, static x => x.OnEnable());
        if (!b.started) _pendingStart.Add(b);
    }

    internal void DisableComponent(Behaviour b)
    {
        // Pairs each OnDisable with an earlier OnEnable, so callers may pass behaviours that were
        // never enabled.
        if (!b.enableCalled) return;
        b.enableCalled = false;
        _behaviours.Remove(b);
        _behavioursDirty = true;
        Call(b, static x => x.OnDisable());
        Guard(b, static x => x.EngineDisable());
    }

    private void DeactivateTree(GameObject o)
    {
        using (var children = new ListCopy<Transform>(o.transform.children))
            foreach (var child in children)
                if (child.gameObject.activeSelf) DeactivateTree(child.gameObject);
        using var components = new ListCopy<Component>(o.components);
        foreach (var c in components)
        {
            if (c is Behaviour b) DisableComponent(b);
            else if (c is not Transform) Guard(c, static x => x.EngineDisable());
        }
        // Comes after the disable hooks, so a routine started from OnDisable on this object is
        // stopped as well.
        Routines.StopAllOf(o);
    }

    // ---------------- removal ----------------

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        obj.destroyPending = true;
        // The deadline is in game time: asked at time 10 with delay 2, it falls at 12, which takes
        // four real seconds at time scale 0.5 and is not reached while the scale is 0.
        if (delay > 0f) _delayedDestroy.Add((obj, Clock.time + delay));
        else if (!obj.destroyQueued)
        {
            // Marked rather than looked for in the queue: a frame that removes many objects stays linear.
            obj.destroyQueued = true;
            _destroyQueue.Add(obj);
        }
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj is null || obj.destroyed) return;
        switch (obj)
        {
            case GameObject o:
                DestroyObject(o);
                break;
            // Must stand before the Component case, which would otherwise take a transform too.
            case Transform:
                throw new InvalidOperationException("destroy the object, not its transform");
            case Component c:
                DestroyComponent(c, detach: true);
                break;
        }
    }

    private void DestroyObject(GameObject o)
    {
        // Read before anything is torn down. An object that was already inactive had its disable
        // hooks run when it was deactivated, so they are skipped below.
        bool active = o.activeInHierarchy;
        // Children go first, while this object still counts as alive; marking it destroyed earlier
        // would make them read as inactive and lose their disable hooks.
        using (var children = new ListCopy<Transform>(o.transform.children))
            foreach (var child in children) DestroyObject(child.gameObject);
        using (var components = new ListCopy<Component>(o.components))
        {
            foreach (var c in components)
            {
                if (c is Transform) continue;
                if (active && c is Behaviour b) DisableComponent(b);
                else if (active) Guard(c, static x => x.EngineDisable());
                // OnDestroy answers Awake: a behaviour that never woke hears nothing.
                if (c is Behaviour bb && bb.awoken) Call(bb, static x => x.OnDestroy());
                c.destroyed = true;
            }
        }
        Routines.StopAllOf(o);
        if (o.transform._parent != null) o.transform._parent.children.Remove(o.transform);
        o.scene?.RemoveRoot(o);
        o.transform.destroyed = true;
        o.destroyed = true;
        // Cached activity depends on the destroyed flag, so the caches must be dropped after it is
        // set.
        GameObject.HierarchyChanged();
        _deferred.Remove(o);
    }

    private void DestroyComponent(Component c, bool detach)
    {
        if (c is Behaviour b)
        {
            DisableComponent(b);
            if (b.awoken) Call(b, static x => x.OnDestroy());
            Routines.StopAll(b);
        }
        else if (c.gameObject.activeInHierarchy) Guard(c, static x => x.EngineDisable());
        // Set after the hooks, so that during OnDisable and OnDestroy the component does not yet
        // compare equal to null.
        c.destroyed = true;
        if (detach) c.gameObject.RemoveComponent(c);
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.persistent) return;
        root.persistent = true;
        // Must come before AdoptIntoScene, which overwrites root.scene; afterwards the old scene
        // could no longer be reached from here and would keep the root in its list.
        root.scene?.RemoveRoot(root);
        AdoptIntoScene(root, Scenes.PersistentScene);
        Scenes.PersistentScene.AddRoot(root);
    }

    internal void AdoptIntoScene(GameObject o, Scene scene)
    {
        o.scene = scene;
        foreach (var c in o.transform.children) AdoptIntoScene(c.gameObject, scene);
    }

    internal void NotifyLayerChanged(GameObject o)
    {
        foreach (var s in _systems) if (s is ILayerAware la) la.LayerChanged(o);
    }

    // ---------------- finding ----------------

    /// <summary>Every live object of every loaded scene and of the persistent scene, depth first.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var root in RootsOfAllScenes())
            foreach (var o in Walk(root, includeInactive))
                yield return o;
    }

    private IEnumerable<GameObject> RootsOfAllScenes()
    {
        // Copies the lists, so a caller may create, move or destroy objects while it iterates.
        foreach (var s in Scenes.LoadedScenes.ToArray())
            foreach (var r in s.roots.ToArray()) yield return r;
        foreach (var r in Scenes.PersistentScene.roots.ToArray()) yield return r;
    }

    private static IEnumerable<GameObject> Walk(GameObject o, bool includeInactive)
    {
        // Checking the object's own flag is enough, because the walk comes down from a root and
        // has already stopped at any inactive parent.
        if (o.destroyed || (!includeInactive && !o.activeSelf)) yield break;
        yield return o;
        foreach (var c in o.transform.children.ToArray())
            foreach (var d in Walk(c.gameObject, includeInactive))
                yield return d;
    }

    internal GameObject FindObject(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        if (!nameOrPath.Contains('/')) return FindByName(nameOrPath);
        bool fromRoot = nameOrPath.StartsWith('/');
        var parts = nameOrPath.Trim('/').Split('/');
        var candidates = fromRoot ? RootsOfAllScenes() : AllObjects(false);
        // Tries each candidate until one matches the full path: for "Panel/Title", a first Panel
        // without an active Title is passed over for the next Panel.
        foreach (var start in candidates)
        {
            // Roots are listed whether active or not, so activity has to be checked here for paths
            // that start with a slash.
            if (start.name != parts[0] || !start.activeInHierarchy) continue;
            var t = start.transform;
            bool ok = true;
            for (int i = 1; i < parts.Length && ok; i++)
            {
                t = t.Find(parts[i]);
                ok = t != null && t.gameObject.activeInHierarchy;
            }
            if (ok) return t.gameObject;
        }
        return null;
    }

    /// <summary>
    /// The first active object of that name, in the same order as <see cref="AllObjects"/>, walked in place:
    /// components look objects up by name every frame, so this must not copy the lists it walks.
    /// </summary>
    private GameObject FindByName(string name)
    {
        var loaded = Scenes.LoadedScenes;
        for (int i = 0; i < loaded.Count; i++)
            if (FindIn(loaded[i].roots, name) is { } found) return found;
        // The persistent scene is searched last, so an object in a loaded scene wins over a
        // persistent one of the same name.
        return FindIn(Scenes.PersistentScene.roots, name);
    }

    private static GameObject FindIn(List<GameObject> roots, string name)
    {
        for (int i = 0; i < roots.Count; i++)
            if (FindBelow(roots[i], name) is { } found) return found;
        return null;
    }

    private static GameObject FindBelow(GameObject o, string name)
    {
        if (o.destroyed || !o.activeSelf) return null;
        if (o.name == name && o.activeInHierarchy) return o;
        var children = o.transform.children;
        for (int i = 0; i < children.Count; i++)
            if (FindBelow(children[i].gameObject, name) is { } found) return found;
        return null;
    }

    /// <summary>How many objects were made in this world since it began: a frame's allocation check tells by it
    /// whether anything came into the world (building an object is allocation by nature).</summary>
    public int ObjectsMade { get; internal set; }

    /// <summary>How many objects are alive, for leak checks and benchmarks.</summary>
    public int LiveObjectCount => AllObjects(true).Count();
    /// <summary>
    /// Counts behaviours enabled at the moment, not those on inactive objects or switched off.
    /// </summary>
    public int ActiveBehaviourCount => _behaviours.Count;
    public int RoutineCount => Routines.Count;
}

/// <summary>A system that keeps per-layer data and must hear of layer changes.</summary>
public interface ILayerAware
{
    /// <summary>
    /// Called from the layer setter after the new value is stored, even if it equals the old one,
    /// so a system that needs the previous layer must remember it.
    /// </summary>
    void LayerChanged(GameObject o);
}
