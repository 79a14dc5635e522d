namespace MinigameKQ;

/// <summary>
/// The duck's trigger in the platform runs: an obstacle ends the run (and the ledges turn solid again); a
/// coin is taken and goes. It checks the run's pieces by overlap each frame.
/// </summary>
public class DuckMinigame12 : Behaviour
{
    public PlatformRun minigame;
    public Vector2 half = new(0.28f, 0.36f);

    public override void Update()
    {
        if (minigame == null) return;
        var pieces = minigame.pieces;
        var p = transform.position;
        var centre = new Vector2(p.X, p.Y);
        for (int i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (!piece)
            {
                pieces.RemoveAt(i);
                continue;
            }
            if (!piece.gameObject.activeInHierarchy || !piece.Overlaps(centre, half)) continue;
            Touch(piece.gameObject);
        }
    }

    private void Touch(GameObject other)
    {
        string name = other.name;
        if (name.Contains("obs", StringComparison.Ordinal))
        {
            if (minigame.over) return;
            PlatformMinigame12.switchStatus = false;
            minigame.Lose();
        }
        else if (name.Contains("goldCoin", StringComparison.Ordinal) && other.GetComponent<Coin>() is { } coin)
        {
            coin.GetCoin();
            other.SetActive(false);
            MinigameSpares.Leave(other);
        }
    }
}
