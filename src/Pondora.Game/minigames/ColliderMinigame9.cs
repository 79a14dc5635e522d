namespace MinigameKQ;

/// <summary>
/// The Ground Pound duck's body: it bounces off the floor once per landing, turns its face up while rising
/// and down while falling, and at a block it drops through everything and the run is lost.
/// </summary>
public class ColliderMinigame9 : Behaviour
{
    public Minigame9 minigame;
    public Rigidbody2D rig;
    public CircleCollider2D circle;
    /// <summary>The duck's picture, which follows the body and leans with its flight.</summary>
    public Transform duck;
    public Animator animator;
    public DuckSpriteAnimationControl looks;
    public SoundControl bounceSound;
    /// <summary>The duck may bounce at its next floor contact (set again once it falls).</summary>
    public bool canBounce = true;

    public override void OnCollisionEnter2D(Collision2D collision) => Touch(collision?.gameObject);
    public override void OnCollisionStay2D(Collision2D collision) => Touch(collision?.gameObject);

    private void Touch(GameObject other)
    {
        if (other == null || minigame == null) return;
        if (other.name.Contains("Floor", StringComparison.Ordinal) && canBounce && !minigame.over)
        {
            canBounce = false;
            rig.velocity = Vector2.Zero;
            rig.AddForce(new Vector2(0f, minigame.forceUp), ForceMode2D.Impulse);
            bounceSound?.PlaySFX();
        }
        else if (other.name.Contains("block", StringComparison.Ordinal) && !minigame.over)
        {
            if (circle != null) circle.isTrigger = true;
            rig.velocity = Vector2.Zero;
            minigame.Lose();
            animator?.Play("fall");
            if (looks != null) looks.showHurtEye = true;
        }
    }

    public override void FixedUpdate()
    {
        if (rig == null || circle == null || circle.isTrigger) return;
        if (rig.velocity.Y <= 0f) canBounce = true;
    }

    public override void LateUpdate()
    {
        if (duck == null || rig == null) return;
        duck.position = new Vector3(transform.position.X, transform.position.Y, duck.position.Z);
        if (circle != null && circle.isTrigger) return;
        // Looking up while rising, down while falling.
        float lean = Math.Clamp(rig.velocity.Y * 1.6f, -25f, 18f);
        duck.rotation = lean;
    }
}
