/*
 * Duplicates an object tree in two passes. CopyTree first builds new objects and shallow component
 * copies, filling a map from each source object, transform and component to its copy; once that
 * map is complete, RemapFields rewrites component fields through MapValue. It all happens inside a
 * world deferral, so no copy wakes before its references are right and OnCloned has run.
 * EngineEvent uses Retarget too, to move listeners onto a copy.
 */
using System.Collections;
using System.Reflection;

namespace Pondora.Engine;

/// <summary>
/// Copies an object tree with its components. Field values are copied; references to objects and
/// components inside the copied tree are pointed at their copies, lists and arrays are copied so that
/// the copy never shares a collection with its original, and everything else is shared as is.
/// </summary>
internal static class Cloner
{
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform parent, bool keepWorldPose, (Vector3 pos, float rot)? pose = null)
    {
        var world = GameWorld.Current ?? original.world;
        using (world.Deferred())
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var copy = CopyTree(original, world, map);
            // Waits for the whole tree, because a component may refer to one further down that
            // would not be in the map yet.
            foreach (var (src, dst) in map.ToArray())
                if (src is Component sc && sc is not Transform) RemapFields((Component)dst, map);
            if (parent != null) copy.transform.SetParent(parent, worldPositionStays: false);
            if (pose is { } p)
            {
                copy.transform.position = p.pos;
                copy.transform.rotation = p.rot;
            }
            // Runs after remapping, parenting and the pose, but before the deferral closes on
            // return, which is when Awake is called.
            foreach (var dst in map.Values)
                if (dst is Component c) c.OnCloned();
            return copy;
        }
    }

    private static GameObject CopyTree(GameObject src, GameWorld world, Dictionary<object, object> map)
    {
        // The map is empty only for the root, so cloning Crate with a child Lid gives Crate(Clone)
        // with a child Lid.
        var dst = new GameObject(src.name + (map.Count == 0 ? "(Clone)" : ""), world, null)
        {
            tag = src.tag,
        };
        dst.layer = src.layer;
        if (!src.activeSelf) dst.SetActive(false);
        map[src] = dst;
        map[src.transform] = dst.transform;
        dst.transform.localPosition = src.transform.localPosition;
        dst.transform.localEulerAngles = src.transform.localEulerAngles;
        dst.transform.localScale = src.transform.localScale;
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            var cc = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            // The shallow copy still names the source's object and carries its life-cycle flags.
            // Left set, awoken and enableCalled would make the world skip Awake and OnEnable on
            // the copy.
            cc.gameObject = null;
            if (cc is Behaviour b) { b.awoken = false; b.started = false; b.enableCalled = false; }
            map[c] = cc;
            dst.AddComponent(cc);
        }
        foreach (var child in src.transform.children)
        {
            if (child.destroyed) continue;
            var cc = CopyTree(child.gameObject, world, map);
            cc.transform.SetParent(dst.transform, worldPositionStays: false);
        }
        return dst;
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            // Goes level by level because GetFields on a derived type leaves out private fields of
            // its bases. Stopping at Component and Behaviour keeps their own fields, such as
            // gameObject, out of the remapping.
            for (var x = t; x != null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
                list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return FieldCache[t] = list.ToArray();
        }
    }

    private static void RemapFields(Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(dst.GetType()))
        {
            // A readonly field of a class type, such as a List, is still replaced through
            // reflection; readonly value and interface fields stay as the shallow copy left them.
            if (f.IsInitOnly && !f.FieldType.IsClass) continue;
            var v = f.GetValue(dst);
            if (v == null) continue;
            var mapped = MapValue(v, map);
            if (!ReferenceEquals(mapped, v)) f.SetValue(dst, mapped);
        }
    }

    /// <summary>
    /// Returns the same reference when nothing needs replacing, which tells RemapFields to skip the
    /// write. Collections are copied one level deep: MapElement swaps engine objects only, so a
    /// list inside a list is carried over by reference.
    /// </summary>
    private static object MapValue(object v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var m) ? m : eo;
            case EngineEvent ev:
                return ev.CloneWith(o => map.TryGetValue(o, out var mm) ? mm : o);
            case Delegate d:
                return Retarget(d, o => map.TryGetValue(o, out var mm) ? mm : o);
            case string:
                return v;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(MapElement(e, map), i);
                return copy;
            }
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType())!;
                foreach (var e in list) copy.Add(e == null ? null : MapElement(e, map));
                return copy;
            }
            default:
            {
                var t = v.GetType();
                // A case cannot match an open generic type, so CloneWith is looked up by name here
                // and must be renamed in both places.
                if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(EngineEvent<>))
                    return t.GetMethod("CloneWith", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .Invoke(v, new object[] { (Func<object, object>)(o => map.TryGetValue(o, out var mm) ? mm : o) });
                return v;
            }
        }
    }

    private static object MapElement(object e, Dictionary<object, object> map) =>
        e is EngineObject eo && map.TryGetValue(eo, out var m) ? m : e;

    public static T Retarget<T>(T d, Func<object, object> map) where T : Delegate
    {
        // Only a delegate bound directly to a copied engine object moves; a lambda whose target is
        // a closure object is returned unchanged.
        if (d.Target is EngineObject target)
        {
            var mapped = map(target);
            if (!ReferenceEquals(mapped, target)) return (T)Delegate.CreateDelegate(typeof(T), mapped, d.Method);
        }
        return d;
    }

    /// <summary>
    /// Serves fields known only as Delegate: the new delegate needs the concrete type from GetType,
    /// where the generic overload uses its static type argument.
    /// </summary>
    private static Delegate Retarget(Delegate d, Func<object, object> map)
    {
        if (d.Target is EngineObject target)
        {
            var mapped = map(target);
            if (!ReferenceEquals(mapped, target)) return Delegate.CreateDelegate(d.GetType(), mapped, d.Method);
        }
        return d;
    }
}
