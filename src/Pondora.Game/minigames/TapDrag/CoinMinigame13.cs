namespace MinigameKQ;

/// <summary>A coin falling in Fruit Slice: whichever duck it lands on catches it, and it never costs the game.</summary>
public class CoinMinigame13 : Behaviour, ISparePart
{
    public Minigame13 minigame;
    public float speed;
    public float radius = 0.3f;
    private bool _gone;
    // Room for a crowd from the start, so the first touch of a new piece does not grow the list in play.
    private readonly List<Collider2D> _touching = new(8);

    public override void Update()
    {
        if (_gone || minigame == null || minigame.over || !MinigameCenter.Running) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y - speed * Time.deltaTime, p.Z);
        Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), radius, _touching);
        foreach (var other in _touching)
        {
            if (other == null) continue;
            if (other.GetComponent<DuckMinigame13>() != null)
            {
                _gone = true;
                GetComponent<Coin>()?.GetCoin();
                MinigameSpares.Leave(gameObject);
                return;
            }
            if (other.gameObject.name == "Floor")
            {
                _gone = true;
                MinigameSpares.Leave(gameObject);
                return;
            }
        }
    }

    public void ReadyAgain()
    {
        _gone = false;
        _touching.Clear();
    }
}
