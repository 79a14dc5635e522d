namespace MinigameKQ;

/// <summary>Removes its object once <see cref="time"/> seconds of game time have run out.</summary>
public class TimerDestroy : Behaviour, ISparePart
{
    public float time = 99_999f;
    private float _made = float.NaN;

    public override void Awake() => _made = time;

    public override void Update()
    {
        time -= Time.deltaTime;
        if (time < 0f) MinigameSpares.Leave(gameObject);
    }

    /// <summary>The time it was made with; whoever takes the piece may set another.</summary>
    public void ReadyAgain()
    {
        if (!float.IsNaN(_made)) time = _made;
    }
}
