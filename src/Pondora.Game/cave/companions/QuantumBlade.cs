/// <summary>
/// Marks a blade of the cave (tagged "Blade") for the quantum pliers, which move each blade once, a
/// little up or down. A blade registers itself when it is made, so the run takes one per physics step
/// without looking through the scene.
/// </summary>
public class QuantumBlade : Behaviour
{
    public const string Tag = "Blade";
    private static readonly Queue<GameObject> Pending = new();

    public override void Awake()
    {
        gameObject.tag = Tag;
        Pending.Enqueue(gameObject);
    }

    /// <summary>The next blade still tagged and in the scene, if any.</summary>
    public static GameObject TakeOne()
    {
        while (Pending.Count > 0)
        {
            var blade = Pending.Dequeue();
            if (blade != null && !blade.IsDestroyed && blade.CompareTag(Tag)) return blade;
        }
        return null;
    }

    public static void Reset() => Pending.Clear();
}
