namespace MinigameKQ;

/// <summary>
/// A falling fruit in Fruit Slice. It shows the picture of the fruit its duck wants ("Fruit 1" to "Fruit 4").
/// Pressed, it stops and follows the pointer; let go, it falls on. Touching its duck feeds it; touching another
/// duck knocks that one over; the grass under the ducks takes it.
/// </summary>
public class ObjectMinigame13 : Behaviour, ISparePart
{
    public Minigame13 minigame;
    public float speed, score;
    public DuckMinigame13 wanted;
    public float radius = 0.36f;
    public bool held;
    /// <summary>The picture shown, which the duck holds in its beak while it eats.</summary>
    public SpriteRenderer shown;
    private bool _gone;
    // Room for a crowd from the start, so the first touch of a new piece does not grow the list in play.
    private readonly List<Collider2D> _touching = new(8);
    private static readonly string[] FruitNames = { "", "Fruit 1", "Fruit 2", "Fruit 3", "Fruit 4" };

    /// <summary>Chooses the duck that wants this fruit and shows that duck's fruit only.</summary>
    public void Want(DuckMinigame13 duck)
    {
        wanted = duck;
        for (int i = 1; i <= 4; i++)
        {
            var child = Pieces.Child(transform, FruitNames[i]);
            if (child == null) continue;
            bool on = duck != null && duck.number == i;
            child.gameObject.SetActive(on);
            if (on) shown = child.GetComponent<SpriteRenderer>();
        }
    }

    private bool Playing => minigame != null && !minigame.over && MinigameCenter.Running;

    public override void OnMouseDown()
    {
        if (!Playing) return;
        held = true;
        minigame.grabSound?.PlaySFX();
    }

    public override void OnMouseDrag()
    {
        if (!held || !Playing) return;
        var p = PointerSystem.ScreenToWorldPlane(Camera.main, new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        if (p is { } point) MoveTo(point);
    }

    public override void OnMouseUp() => held = false;

    /// <summary>Where the fruit is dragged to (kept on screen).</summary>
    public void MoveTo(Vector2 point)
    {
        CamSize.Measure();
        float x = Math.Clamp(point.X, CamSize.left + radius, CamSize.right - radius);
        float y = Math.Clamp(point.Y, CamSize.bottom + radius, CamSize.top - radius);
        transform.position = new Vector3(x, y, transform.position.Z);
    }

    public override void Update()
    {
        if (_gone) return;
        // A release the pointer system missed (focus lost) lets go too.
        if (held && (!Input.GetMouseButton(0) || Input.focusLost)) held = false;
        if (!Playing) return;
        if (!held)
        {
            var p = transform.position;
            transform.position = new Vector3(p.X, p.Y - speed * Time.deltaTime, p.Z);
        }
        Touching();
    }

    private void Touching()
    {
        var p = transform.position;
        Physics2D.OverlapCircleAll(new Vector2(p.X, p.Y), radius, _touching);
        foreach (var other in _touching)
        {
            if (other == null || other.gameObject == gameObject) continue;
            var duck = other.GetComponent<DuckMinigame13>();
            if (duck != null && duck == wanted && !duck.eating && !duck.fallen)
            {
                MinigameCenter.AddScore(score);
                duck.Eat(shown?.sprite);
                Remove();
                return;
            }
            if (duck != null && duck != wanted && other.gameObject.name.Contains("DuckMaster", StringComparison.Ordinal) && !duck.fallen)
            {
                Remove();
                duck.Fall();
                return;
            }
            if (other.gameObject.name == "Floor")
            {
                Remove();
                return;
            }
        }
    }

    private void Remove()
    {
        _gone = true;
        held = false;
        MinigameSpares.Leave(gameObject);
    }

    public void ReadyAgain()
    {
        _gone = false;
        held = false;
        wanted = null;
        shown = null;
        _touching.Clear();
    }
}
