using UI;

namespace MinigameKQ;

/// <summary>
/// The Charge Jump duck's body: on a pillar it runs at the game's speed; a new touch starts the charge, which
/// the meter shows, and letting go jumps with the game's jump force (a quick tap jumps just as far). Landing
/// on a pillar ends the jump. A duck that runs off an edge without jumping falls.
/// </summary>
public class Minigame17Colider : Behaviour
{
    public Minigame17 minigame;
    public Rigidbody2D rig;
    public Transform duck;
    public MinigameButton key;
    /// <summary>The charge meter and its figure.</summary>
    public GameObject text, meter;
    public Animator animator;
    public SoundControl jumpSound, landSound;

    public bool jumping, charging;
    public float charge;
    private bool _held, _grounded;
    /// <summary>The pillars the duck stands on now (a side contact never counts).</summary>
    private readonly HashSet<GameObject> _ground = new();

    public override void Update()
    {
        if (duck != null) duck.position = new Vector3(transform.position.X, transform.position.Y, duck.position.Z);
        Ui.SetText(text, NumberTexts.Percent(Mathf.RoundToInt(charge * 100f)));
        Ui.SetSliderValue(meter, charge * 100f);
        if (animator != null && !Pieces.Plays(animator, "run")) animator.Play("run");
        if (!MinigameCenter.Running || minigame == null || minigame.over)
        {
            if (rig != null && !MinigameCenter.gameStart) rig.velocity = Vector2.Zero;
            if (minigame != null && minigame.over && rig != null) rig.velocity = new Vector2(0f, rig.velocity.Y);
            return;
        }
        bool touching = key != null && key.touchActive;
        if (touching && !_held)
        {
            charge = 0f;
            charging = true;
        }
        if (charging) charge = Math.Min(1f, charge + 0.05f);
        if (!touching && _held && charging)
        {
            charging = false;
            if (!jumping && _grounded) Jump();
        }
        _held = touching;
        // Standing: run at the game's speed on the pillar; off an edge, gravity takes over.
        if (!jumping && _grounded && rig != null) rig.velocity = new Vector2(minigame.speed, 0f);
        else if (!jumping && rig != null) rig.velocity = new Vector2(minigame.speed, rig.velocity.Y);
    }

    private void Jump()
    {
        jumping = true;
        _grounded = false;
        rig.velocity = new Vector2(minigame.speed, 0f);
        rig.AddForce(minigame.jumpForce, ForceMode2D.Impulse);
        jumpSound?.PlaySFX();
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!OnTop(collision)) return;
        _ground.Add(collision.gameObject);
        _grounded = true;
        if (jumping) landSound?.PlaySFX();
        jumping = false;
    }

    public override void OnCollisionStay2D(Collision2D collision)
    {
        if (!OnTop(collision)) return;
        _ground.Add(collision.gameObject);
        _grounded = true;
        // A jump ends once the duck is down on a pillar and no longer rising.
        if (jumping && rig.velocity.Y <= 0.01f) jumping = false;
    }

    public override void OnCollisionExit2D(Collision2D collision)
    {
        if (collision?.gameObject == null) return;
        _ground.Remove(collision.gameObject);
        if (_ground.Count == 0) _grounded = false;
    }

    /// <summary>A contact with the top of a platform (not its side), which the duck stands on.</summary>
    private bool OnTop(Collision2D collision)
    {
        var other = collision?.gameObject;
        if (other == null || !other.name.Contains("Platform", StringComparison.Ordinal)) return false;
        var box = other.GetComponent<BoxCollider2D>();
        if (box == null) return true;
        return transform.position.Y - 0.3f > box.bounds.max.Y - 0.05f;
    }
}
