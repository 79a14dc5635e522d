/// <summary>
/// Removes its object after <see cref="timer"/> seconds; a linked spawn gate is told the work is done
/// first, so it can start its next wave.
/// </summary>
public class DestroyObjectTimer : Behaviour
{
    public float timer;
    public GameObject linkToGate;

    private ISpawnGateLink Gate => linkToGate?.GetComponent<ISpawnGateLink>();

    public override void Start()
    {
        if (Gate != null) Gate.linkMode = true;
        StartCoroutine(Run());
    }

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(timer);
        var gate = Gate;
        if (gate != null)
        {
            linkToGate.transform.SetParent(Camera.main?.transform.parent, true);
            gate.Trigger(false);
        }
        Destroy(gameObject);
    }
}
