/// <summary>
/// One of the duck's movement forms in a cave run. The run controller calls the worn form on every
/// physics step (Show, Follow, then Animate, SuitSpeed and SuitShoot) and forwards the player's touches
/// to it. The base class holds what every form shares: following the duck's body, the forward roll,
/// the appearing effect and the pieces thrown off when the form is knocked away.
/// </summary>
public partial class Suit : Behaviour
{
    /// <summary>Scale of a shown form; the controller's blink sets the vertical scale to 0 in between.</summary>
    public const float ShownScale = 0.6f;

    public CaveControl cave;
    /// <summary>The challenge group that counts metres run in this form.</summary>
    public string challenge = "";
    public float jumpforce;
    public Animator animator;
    public IGroundDetection ground;
    public GameObject animationForBorn;
    /// <summary>Authoring picture of the form; not read while running.</summary>
    public Sprite Guide;
    public GameObject destroyElement;
    public GameObject follow;
    public float minX;
    public float shiftX, shiftY;
    public float smooth = 1f;
    public float lastDistance;
    public Sprite guideSprite;

    // ---- the form's own operations, in slot order ----

    public virtual void BuildSuit() { }

    /// <summary>A touch on the play area: 1 press, 0 release, 2 the third touch event.</summary>
    public virtual void Touch(int code)
    {
        if (code == 2 || !ground.ground) return;
        var body = cave.player;
        body.velocity = new Vector2(body.velocity.X, 0f);
        body.AddForce(new Vector2(0f, jumpforce));
        ground.ground = false;
        CaveSound.Play(CaveSound.Jump);
    }

    /// <summary>
    /// The forward roll: the rolling body spins, presses harder into the floor the faster it spins, and
    /// never creeps forward slower than 10 units a second.
    /// </summary>
    public virtual void SuitSpeed(float angularVelocity)
    {
        var roller = cave.playerbody;
        roller.angularVelocity = angularVelocity;
        var p = cave.player.position;
        cave.player.position = new Vector2(roller.position.X, p.Y);
        roller.gravityScale = Math.Min(roller.angularVelocity / -250f, 100f);
        float vx = roller.velocity.X;
        if (vx > 0f && vx < 10f)
        {
            roller.angularVelocity *= 20f / vx;
            roller.velocity = new Vector2(10f, roller.velocity.Y);
        }
    }

    public virtual void SuitShoot() { }

    public virtual void Born()
    {
        if (animationForBorn == null) return;
        animationForBorn.SetScaleXYZ(ShownScale);
        animationForBorn.transform.position = cave.hitBody.transform.position;
        var a = animationForBorn.GetComponent<Animator>();
        if (a == null) return;
        a.Play("born", -1, 0f);
        a.speed = 1f;
    }

    /// <summary>Throws the form's pieces and puts the duck back into its plain form.</summary>
    public virtual void DestroySuit()
    {
        if (destroyElement != null)
        {
            ThrowPieces(0.6f, 500, 600);
            ThrowPieces(0.2f, 300, 500);
        }
        // The knocked-off form stays out of sight until it is put on again.
        transform.localScale = new Vector3(ShownScale, 0f, ShownScale);
        var hit = GameObject.Find(CaveControl.HitObjectName);
        var circle = hit?.GetComponent<CircleCollider2D>();
        if (circle != null) circle.radius = CaveControl.HitRadius;
        cave.currentsuit = CaveControl.UnsuitName;
        ground.shakeFactor = 0f;
        ground.shakeCamera = 0f;
    }

    public virtual void Animate() { }

    // ---- shared ----

    public void Show() => transform.localScale = new Vector3(ShownScale, ShownScale, ShownScale);

    public void Follow()
    {
        if (follow != null)
        {
            var p = transform.position;
            var f = follow.transform.position;
            float x = Math.Max(p.X + (f.X + shiftX - p.X) / smooth, minX);
            float y = p.Y + (f.Y + shiftY - p.Y) / smooth;
            transform.position = new Vector3(x, y, p.Z);
        }
        if (!string.IsNullOrEmpty(challenge)) Challenges.UpdateProgress(challenge, Math.Max(0f, cave.deepi - lastDistance));
        lastDistance = cave.deepi;
    }

    /// <summary>Plays a state from its start unless it is already the one playing.</summary>
    public static void Play(Animator animator, string stateName)
    {
        if (animator == null) return;
        if (animator.GetCurrentAnimatorStateInfo(0).shortNameHash == Animator.StringToHash(stateName)) return;
        animator.Play(stateName, 0, 0f);
    }

    private void ThrowPieces(float scale, int forceYMin, int forceYMax)
    {
        var top = Camera.main?.transform.parent;
        foreach (var child in destroyElement.transform.Children.ToArray())
        {
            var piece = Instantiate(child.gameObject, child.position, child.rotation);
            piece.transform.SetParent(top, true);
            piece.SetScaleXYZ(scale);
            piece.layer = CaveLayers.Debris;
            piece.SetActive(true);
            piece.AddComponent<CaveControl.RemoveOutLeft>();
            if (piece.GetComponent<CircleCollider2D>() == null) piece.AddComponent<CircleCollider2D>();
            var body = piece.GetComponent<Rigidbody2D>() ?? piece.AddComponent<Rigidbody2D>();
            body.AddTorque(113f);
            body.AddForce(new Vector2(Rng.Range(350, 800), Rng.Range(forceYMin, forceYMax)));
        }
    }
}
