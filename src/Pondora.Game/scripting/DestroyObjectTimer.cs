/// <summary>
/// Removes its object after <see cref="timer"/> seconds; a linked spawn gate is told the work is done
/// first, so it can start its next wave.
/// </summary>
public class DestroyObjectTimer : Behaviour
{
    public float timer;
    public GameObject linkToGate;

    private SpawnGate Gate => linkToGate?.GetComponent<SpawnGate>();

    public override void Start()
    {
        var gate0 = Gate;
        if (gate0 != null) gate0.linkMode = true;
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
