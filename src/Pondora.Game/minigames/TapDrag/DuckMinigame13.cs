namespace MinigameKQ;

/// <summary>
/// One of Fruit Slice's four ducks ("DuckMaster" and its number). Fed its own fruit it eats it, the fruit in
/// its beak, and takes the next one once done; hit by another fruit it falls over with hurt eyes and the run is lost.
/// </summary>
public class DuckMinigame13 : Behaviour
{
    /// <summary>How long a fruit takes to eat: the length of the eating animation.</summary>
    public const float EatTime = 0.9f;

    public Minigame13 minigame;
    /// <summary>1 to 4, left to right; the duck wants "Fruit " + number.</summary>
    public int number;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    /// <summary>The fruit held in the beak while eating.</summary>
    public SpriteRenderer beakFruit;
    public bool eating, fallen;
    private float _eaten;

    public void Eat(Sprite fruit)
    {
        if (eating || fallen) return;
        eating = true;
        _eaten = 0f;
        if (beakFruit != null)
        {
            beakFruit.sprite = fruit;
            beakFruit.enabled = true;
        }
        animator?.Play("eat");
        minigame?.eatSound?.PlaySFX();
    }

    public void Fall()
    {
        if (fallen) return;
        fallen = true;
        eating = false;
        if (beakFruit != null) beakFruit.enabled = false;
        animator?.Play("fall");
        if (looks != null) looks.showHurtEye = true;
        minigame?.Lose();
    }

    public override void Update()
    {
        if (!eating) return;
        _eaten += Time.deltaTime;
        if (_eaten < EatTime) return;
        eating = false;
        if (beakFruit != null) beakFruit.enabled = false;
        if (!fallen) animator?.Play("stand");
    }
}
