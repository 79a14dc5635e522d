namespace MinigameKQ;

/// <summary>An obstacle of Double Jump Dash: on its first frame it keeps one of its looks at random and drops the others.</summary>
public class ObstacleMinigame11 : Behaviour
{
    public List<GameObject> obs = new();

    public override void Start()
    {
        if (obs.Count == 0) return;
        int keep = Rng.Range(0, obs.Count);
        for (int i = 0; i < obs.Count; i++)
            if (i != keep && obs[i]) GameObject.Destroy(obs[i]);
    }
}
