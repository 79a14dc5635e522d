namespace Pondora.Engine;

/// <summary>Sends interface events to the components of an object, or of the nearest object up the hierarchy that handles them.</summary>
public static class ExecuteEvents
{
    private static bool Live(Component c) => c is not Behaviour b || b.isActiveAndEnabled;

    public static bool CanHandle<T>(GameObject go) where T : class
    {
        if (go == null || !go.activeInHierarchy) return false;
        foreach (var c in go.GetComponents<T>())
            if (c is Component comp && Live(comp)) return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor with a live handler of <typeparamref name="T"/>.</summary>
    public static GameObject GetEventHandler<T>(GameObject go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool Execute<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null) return false;
        bool any = false;
        foreach (var h in target.GetComponents<T>())
        {
            if (h is not Component c || !Live(c)) continue;
            any = true;
            try { call(h, data); }
            catch (Exception ex) { (target.world ?? GameWorld.Current)?.ReportError(c, ex); }
        }
        return any;
    }

    /// <summary>Sends to the nearest handler up the hierarchy and returns its object (null when none).</summary>
    public static GameObject ExecuteHierarchy<T>(GameObject root, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var handler = GetEventHandler<T>(root);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }
}
