namespace MinigameKQ;

/// <summary>
/// Moves its object along at a steady velocity until the game ends (obstacles and coins on their lanes). An
/// object with a body moves by its body, so its trigger senses where it is drawn.
/// </summary>
public class Drift : Behaviour
{
    public Vector2 velocity;

    public override void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        var v = MinigameCenter.gameOver ? Vector2.Zero : velocity;
        if (body != null) body.velocity = v;
        else transform.position += new Vector3(v.X, v.Y, 0f) * Time.deltaTime;
    }
}
