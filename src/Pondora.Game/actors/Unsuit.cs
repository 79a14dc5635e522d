/// <summary>
/// The plain duck: a press on the ground jumps, holding glides after a quarter of a second and then
/// climbs, releasing drops. With the M-Buster gadget the duck also fires on its own.
/// </summary>
public class Unsuit : Suit
{
    /// <summary>
    /// Seconds on glideDelay, which restarts at a jump from the ground: a press held from take-off
    /// glides once the count passes 0.25, while a later press in the air can glide at the next
    /// Animate.
    /// </summary>
    public const float GlideAfter = 0.25f;

    public float gravityScale = 1f;
    /// <summary>Climb speed while holding.</summary>
    public float upspeed = 8.5f;
    public bool hold;
    public float tilt;
    public float glideDelay;
    public bool enableBullet;
    public float bulletcounter;
    public float bulletdelay;
    public Template bullet;

    private float _targetTilt;
    private bool _gliding;
    private int _wingBeat;

    public override void Awake()
    {
        glideDelay = 0f;
        // The plain duck sets the run's pace as soon as the scene stands; the countdown then freezes it.
        Time.timeScale = cave != null ? cave.baseTimeScale : 1.1f;
    }

    public override void Start()
    {
        StartCoroutine(ArmAndCount());
    }

    private IEnumerator<Wait> ArmAndCount()
    {
        yield return Wait.Seconds(1f);
        int level = CaveGadgets.Level(CaveGadgets.MBuster);
        if (level > 0)
        {
            enableBullet = true;
            // The delay is worked out once, so a duck level gained later does not change it; each
            // level takes BonusAttackSpeed off the base wait.
            bulletdelay = CaveGadgets.Value(CaveGadgets.MBuster, level, "AttackSpeed")
                - CaveGadgets.Value(CaveGadgets.MBuster, level, "BonusAttackSpeed") * CaveGadgets.duckLevel;
        }
        while (true)
        {
            // A soft wing beat every 0.4 seconds while the duck glides or climbs.
            if (hold && _gliding && ++_wingBeat % 4 == 0) CaveSound.Play(CaveSound.Flap, 0.45f);
            // Air time counts whether or not the duck glides, since only the ground flag is
            // tested. The 0.1 added to the flying challenges equals the wait at the end of the
            // loop, so the two must change together.
            if (ground != null && !ground.ground)
            {
                Challenges.UpdateProgress("Straighten up and fly right!", 0.5f);
                Challenges.UpdateProgress("Fly for {0} seconds in one run", 0.1f);
                Challenges.UpdateProgress("Fly for {0} seconds", 0.1f);
            }
            yield return Wait.Seconds(0.1f);
        }
    }

    private DuckSpriteAnimationControl Duck => cave.duckAnimation?.GetComponent<DuckSpriteAnimationControl>();

    private bool WingsShown => Duck?.showWing ?? false;

    private void SetWings(bool shown)
    {
        var d = Duck;
        if (d != null) d.showWing = shown;
    }

    public override void BuildSuit()
    {
        ground.ground = true;
        hold = false;
        tilt = 0f;
        _targetTilt = 0f;
        glideDelay = 0f;
        cave.player.gravityScale = gravityScale * 4f;
    }

    /// <summary>
    /// Code 0 is the release, 2 is ignored, and any other code counts as a press.
    /// </summary>
    public override void Touch(int code)
    {
        if (code == 0)
        {
            hold = false;
            // Animate leaves gravity alone while the duck falls without a hold, so the value
            // chosen here lasts until landing or the next climb: 2 times gravityScale with wings
            // out, 4 times without.
            cave.player.gravityScale = gravityScale * (WingsShown ? 2f : 4f);
            return;
        }
        if (code == 2) return;
        var body = cave.player;
        if (ground.ground)
        {
            Challenges.UpdateProgress("Jump {0} times", 1f);
            CaveSound.Play(CaveSound.Jump);
            body.AddForce(new Vector2(0f, jumpforce));
            // Cleared at once, so the next press cannot jump again until the flag is set anew.
            ground.ground = false;
            glideDelay = 0f;
        }
        else if (WingsShown)
        {
            // Drops the vertical speed but keeps glideDelay, so the climb starts from zero without
            // another quarter-second wait.
            body.velocity = new Vector2(body.velocity.X, 0f);
            CaveSound.Play(CaveSound.Flap, 0.6f);
        }
        hold = true;
    }

    public override void Animate()
    {
        glideDelay += Time.deltaTime;
        var body = cave.player;
        if (!hold || ground.ground) _gliding = false;
        if (ground.ground)
        {
            body.gravityScale = gravityScale * 4f;
            DuckSpriteAnimationControl.setPlay(cave.duckAnimation, DuckSpriteAnimationControl.ActingList.run, 0);
            SetWings(false);
        }
        else
        {
            if (hold)
            {
                if (glideDelay > GlideAfter)
                {
                    if (!_gliding) CaveSound.Play(CaveSound.Flap, 0.65f);
                    _gliding = true;
                    DuckSpriteAnimationControl.setPlay(cave.duckAnimation, DuckSpriteAnimationControl.ActingList.glide, 0);
                    SetWings(true);
                    _targetTilt = -20f;
                }
            }
            else
            {
                // Wings stay out after a release until the ground branch takes them in, so they
                // tell a fall after gliding from a plain jump.
                var falling = WingsShown ? DuckSpriteAnimationControl.ActingList.glide_down : DuckSpriteAnimationControl.ActingList.jumpWing;
                DuckSpriteAnimationControl.setPlay(cave.duckAnimation, falling, 0);
                _targetTilt = 0f;
            }
            // Each call closes an eighth of the gap: from 0 towards -20 the tilt goes to -2.5,
            // then about -4.69.
            tilt += (_targetTilt - tilt) * 0.125f;
            transform.localEulerAngles = new Vector3(0f, 0f, tilt);
        }
        if (hold && glideDelay > GlideAfter)
        {
            body.gravityScale = gravityScale * 0.1f;
            var v = body.velocity;
            // The climb speed eases the same way: from 0 towards 8.5 it goes to about 1.06, then
            // 1.99.
            body.velocity = new Vector2(v.X, v.Y + (upspeed - v.Y) / 8f);
        }
    }

    public override void SuitShoot()
    {
        // Returning before the counter grows means time on the jetpack does not count towards the
        // next shot.
        if (cave.jetpackActive || !enableBullet) return;
        bulletcounter += Time.deltaTime;
        if (bulletcounter <= bulletdelay) return;
        Log.Info("shoot");
        CaveControl.Fire(bullet, cave, cave.hitBody.transform.position, new Vector2(22f, 0f), CaveLayers.Enemy);
        bulletcounter = 0f;
    }
}
