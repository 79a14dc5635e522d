/// <summary>The fire bird: jumps from the ground and flaps again and again in mid-air.</summary>
public class FireBird : Suit
{
    public float gravityScale = 1f;
    /// <summary>Upward force of a flap in the air.</summary>
    public float flapfroce = 100f;

    public override void Touch(int code)
    {
        if (code != 1) return;
        var body = cave.player;
        if (ground.ground)
        {
            body.AddForce(new Vector2(0f, jumpforce));
            ground.ground = false;
            CaveSound.Play(CaveSound.Jump);
            if (animator != null && !animator.GetCurrentAnimatorStateInfo(0).IsName("duckgon_flap")) animator.Play("duckgon_flap", 0, 0f);
        }
        else
        {
            body.velocity = new Vector2(body.velocity.X, 0f);
            body.AddForce(new Vector2(0f, flapfroce));
            CaveSound.Play(CaveSound.Flap);
            animator?.Play("duckgon_flap", 0, 0f);
        }
    }

    public override void Animate()
    {
        cave.player.gravityScale = gravityScale * 4f;
        if (ground.ground) Play(animator, "duckgon_run");
    }
}
