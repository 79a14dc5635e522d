namespace MinigameKQ;

/// <summary>
/// The Cloud Hopper duck's body: touching anything named "Platform" while in the air lands it there (the
/// edge of a cloud counts too). It stands still on the cloud and rides along with it, and may jump again.
/// On the way down its circle turns solid again; below the screen the game is lost.
/// </summary>
public class DuckMinigame10 : Behaviour
{
    public Minigame10 minigame;
    public Rigidbody2D rig;
    public CircleCollider2D circle;
    /// <summary>The duck's looks: stand and wing-jump actings, the wing and the hurt eye.</summary>
    public GameObject duck;
    public DuckSpriteAnimationControl looks;
    /// <summary>The body's height above the cloud it stands on.</summary>
    public const float StandHeight = 0.8f;

    public override void Update()
    {
        if (minigame == null || rig == null) return;
        if (circle != null && circle.isTrigger && minigame.status == 1 && rig.velocity.Y < 0f) circle.isTrigger = false;
        if (minigame.over || !MinigameCenter.gameStart) return;
        CamSize.Measure();
        if (rig.transform.position.Y < CamSize.bottom)
        {
            if (looks != null) looks.showHurtEye = true;
            DuckSpriteAnimationControl.setPlay(duck, DuckSpriteAnimationControl.ActingList.fall, 1);
            minigame.Lose();
        }
    }

    public override void OnCollisionEnter2D(Collision2D collision) => Touched(collision?.gameObject);

    public override void OnCollisionStay2D(Collision2D collision) => Touched(collision?.gameObject);

    private void Touched(GameObject other)
    {
        if (other == null || minigame == null || minigame.status != 1 || minigame.over) return;
        if (!other.name.Contains("Platform", StringComparison.Ordinal)) return;
        Land(other.transform);
    }

    /// <summary>Stands the duck on a cloud: kinematic, still, carried by it at the standing height.</summary>
    public void Land(Transform cloud)
    {
        minigame.status = 0;
        rig.velocity = Vector2.Zero;
        rig.bodyType = RigidbodyType2D.Kinematic;
        rig.transform.SetParent(cloud, true);
        var local = rig.transform.localPosition;
        rig.transform.localPosition = new Vector3(local.X, StandHeight, local.Z);
        if (MinigameCenter.Running) MinigameCenter.AddScore(minigame.score);
        minigame.AllowJump();
        minigame.landSound?.PlaySFX();
        if (minigame.landFx != null)
        {
            var p = rig.transform.position;
            MinigameSpawn.At(minigame.landFx, null, p.X, p.Y - Minigame10Scene.DuckRadius);
        }
        DuckSpriteAnimationControl.setPlay(duck, DuckSpriteAnimationControl.ActingList.stand, 1);
        if (looks != null) looks.showWing = false;
    }

    /// <summary>Off it goes: the wing-jump plays once with the wings out.</summary>
    public void Jumped()
    {
        DuckSpriteAnimationControl.setPlay(duck, DuckSpriteAnimationControl.ActingList.jumpWing, 1);
        if (looks != null) looks.showWing = true;
    }
}
