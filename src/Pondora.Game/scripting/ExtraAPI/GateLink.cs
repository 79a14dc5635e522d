namespace ExtraAPI;

/// <summary>
/// How scripted actors talk to the spawn gate that made them: the gate waits for them while they live,
/// and hears when their work is done. A gate carried by the actor is moved out first, so it outlives it.
/// </summary>
internal static class GateLink
{
    public static SpawnGate GateOf(GameObject gate) => gate ? gate.GetComponent<SpawnGate>() : null;

    public static void Hold(GameObject gate)
    {
        var g = GateOf(gate);
        if (g) g.linkMode = true;
    }

    public static void Release(GameObject gate)
    {
        var g = GateOf(gate);
        if (!g) return;
        gate.transform.SetParent(Camera.main?.transform.parent, true);
        g.Trigger(false);
    }

    /// <summary>Scripted actors move by their scripts, not by gravity or pushes: their body is kinematic and weightless.</summary>
    public static Rigidbody2D KinematicBody(GameObject o)
    {
        var body = o.GetComponent<Rigidbody2D>() ?? o.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        body.bodyType = RigidbodyType2D.Kinematic;
        return body;
    }
}
