namespace MinigameKQ;

/// <summary>
/// An obstacle of Double Jump Dash: on its first frame it keeps one of its looks at random and drops the
/// others (a spare taken again shows all three once more, and picks again).
/// </summary>
public class ObstacleMinigame11 : Behaviour, ISparePart
{
    public List<GameObject> obs = new();

    public override void Start()
    {
        if (obs.Count == 0) return;
        int keep = Rng.Range(0, obs.Count);
        for (int i = 0; i < obs.Count; i++)
            if (i != keep && obs[i]) MinigameSpares.Leave(obs[i]);
    }

    public void ReadyAgain() { }

    public void StartAgain() => Start();
}
