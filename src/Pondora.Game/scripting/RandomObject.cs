/// <summary>
/// When it starts in the running game, maybe (<see cref="createRate"/> percent) makes one of a weighted
/// list of templates at its own position.
/// </summary>
public class RandomObject : Behaviour
{
    public class callObject
    {
        public string caption = "";
        public Template prefab;
        public float beingScore;
        public float firstSample;
        public float finalSample;
    }

    public float createRate;
    public List<callObject> list = new();
    public float currentSample;

    public override void Start()
    {
        if (createRate < Rng.Range(0, 100)) return;
        float total = 0f;
        foreach (var e in list)
        {
            if (e.prefab == null) continue;
            e.firstSample = total;
            e.finalSample = e.firstSample + e.beingScore;
            total = e.finalSample;
        }
        currentSample = Rng.Range(0f, total);
        foreach (var e in list)
        {
            if (e.prefab == null || currentSample < e.firstSample || currentSample > e.finalSample) continue;
            var made = e.prefab.Instantiate(transform.position);
            made.name = "RandomObject[" + e.prefab.name + "]";
            return;
        }
    }
}
