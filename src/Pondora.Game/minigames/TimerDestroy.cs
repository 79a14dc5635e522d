namespace MinigameKQ;

/// <summary>Removes its object once <see cref="time"/> seconds of game time have run out.</summary>
public class TimerDestroy : Behaviour
{
    public float time = 99_999f;

    public override void Update()
    {
        time -= Time.deltaTime;
        if (time < 0f) GameObject.Destroy(gameObject);
    }
}
