/// <summary>The golem: a floaty jump, and a second tap slams it down with a camera shake on landing.</summary>
public class Golem : Suit
{
    public float GravityScale = 1f;
    public float downScale = 1f;
    public bool slam;
    public float upScale = 0.15f;
    public float shakeFactor = 3f;
    /// <summary>Presses closer together than this are ignored.</summary>
    public float tapDelay = 0.2f;

    private float _tapLeft;

    public override void Touch(int code)
    {
        if (code != 1 || _tapLeft > 0f) return;
        _tapLeft = tapDelay;
        if (!ground.ground)
        {
            slam = true;
            ground.shakeFactor = shakeFactor;
            Play(animator, "golem_dashDown");
            CaveSound.Play(CaveSound.Whoosh);
        }
        else
        {
            cave.player.AddForce(new Vector2(0f, jumpforce));
            ground.ground = false;
            ground.ignoreDetect = 0.25f;
            Play(animator, "jump");
            CaveSound.Play(CaveSound.Jump);
            ground.shakeFactor = 0f;
        }
    }

    public override void Animate()
    {
        _tapLeft -= Time.deltaTime;
        cave.player.gravityScale = GravityScale * (slam ? downScale : upScale) * 4f;
        if (ground.ground)
        {
            Play(animator, "run");
            slam = false;
        }
    }
}
