namespace Pondora.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// Finds an active object by name, or by a path of names from a root object ("Auto Detect Save/IQ LV").
    /// A path that starts with "/" must start at a root.
    /// </summary>
    public static GameObject Find(string nameOrPath) => GameWorld.Current?.FindObject(nameOrPath);

    public static GameObject FindWithTag(string tag) => GameWorld.Current?.AllObjects(false).FirstOrDefault(o => o.CompareTag(tag));

    public static GameObject FindGameObjectWithTag(string tag) => FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        GameWorld.Current?.AllObjects(false).Where(o => o.CompareTag(tag)).ToArray() ?? Array.Empty<GameObject>();

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        if (GameWorld.Current == null) return null;
        foreach (var o in GameWorld.Current.AllObjects(includeInactive))
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameWorld.Current?.AllObjects(includeInactive).SelectMany(o => o.GetComponents<T>()).ToArray() ?? Array.Empty<T>();

    /// <summary>Copies an object with its children and components; references inside the copied tree point into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Transform parent = null) =>
        Cloner.Clone(original, parent, keepWorldPose: false);

    public static GameObject Instantiate(GameObject original, Vector3 position, float rotationZ, Transform parent = null)
    {
        var copy = Cloner.Clone(original, parent, keepWorldPose: false, pose: (position, rotationZ));
        return copy;
    }

    /// <summary>Makes an object from a template registered under a resource path.</summary>
    public static GameObject Instantiate(Template template, Transform parent = null) => template.Instantiate(parent);

    /// <summary>Removes an object (with its children) or a component at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(EngineObject obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        (GameWorld.Current ?? WorldOf(obj))?.ScheduleDestroy(obj, delay);
    }

    /// <summary>Removes at once, calling the disable and destroy hooks now.</summary>
    public static void DestroyImmediate(EngineObject obj)
    {
        if (obj is null || obj.destroyed) return;
        (WorldOf(obj) ?? GameWorld.Current)?.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.transform.root.gameObject;
        root.world?.MakePersistent(root);
    }

    private static GameWorld WorldOf(EngineObject o) => o switch
    {
        GameObject g => g.world,
        Component c => c.gameObject?.world,
        _ => null,
    };
}
