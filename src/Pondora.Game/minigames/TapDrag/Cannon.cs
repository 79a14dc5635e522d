namespace MinigameKQ;

/// <summary>
/// One of Egg Drop's cannons. Its barrel swings between two angle limits (or turns round and round, for the
/// endless kinds), one pair of limits while it waits for the duck and another while it holds it, and it holds
/// the duck in its barrel until it fires. Angles are the barrel's own, measured as on a cannon on the left
/// side (0 along the ground towards the middle, 90 straight up); a cannon on the right side is their mirror.
/// </summary>
public class Cannon : Behaviour, ISparePart
{
    public enum kindList { cw = 0, ccw = 1, cwinfinity = 2, ccwinfinity = 3 }

    /// <summary>The limits (x lowest, y highest) while waiting for the duck.</summary>
    public Vector2 reciveDegree = new(-70f, 10f);
    /// <summary>The limits while holding the duck.</summary>
    public Vector2 sentDegree = new(32f, 82f);
    private kindList _kind;
    /// <summary>Degrees a second.</summary>
    public float degreeSpeed = 60f;
    /// <summary>The barrel, turned about its breech.</summary>
    public Transform cannon;
    /// <summary>The carriage and its ledge, turned to face the middle.</summary>
    public Transform carriage;
    /// <summary>The barrel's mouth, where the duck is caught.</summary>
    public Transform mouth;
    /// <summary>-1 on the left, 1 on the right.</summary>
    public int side = -1;
    public Transform myDuck;
    /// <summary>Whether this cannon is the one the flying duck should reach.</summary>
    public bool allowCheck;
    /// <summary>The barrel no longer turns (it has fired).</summary>
    public bool fixedAngle;
    public Minigame7 minigame;
    public Animator vfx;
    public SpriteRenderer flash;

    /// <summary>The barrel's own angle.</summary>
    public float angle;
    private Vector2 _limits;
    private int _turn = 1;
    private float _flash;

    public kindList kind
    {
        get => _kind;
        set
        {
            _kind = value;
            _limits = side == 1 ? reciveDegree : sentDegree;
            _turn = value is kindList.ccw or kindList.ccwinfinity ? 1 : -1;
        }
    }

    /// <summary>The barrel's direction in the world.</summary>
    public float WorldAngle => side == 1 ? 180f - angle : angle;

    public override void Update()
    {
        var limits = myDuck != null ? sentDegree : reciveDegree;
        if (myDuck == null && _limits != Vector2.Zero) limits = _limits;
        if (!fixedAngle && minigame != null && MinigameCenter.Running && !minigame.over)
        {
            bool endless = _kind is kindList.cwinfinity or kindList.ccwinfinity;
            if (!endless || myDuck != null)
            {
                if (angle < limits.X) _turn = 1;
                else if (angle > limits.Y) _turn = -1;
            }
            angle += _turn * degreeSpeed * Time.deltaTime;
            if (endless && myDuck == null) angle = (angle % 360f + 360f) % 360f;
        }
        if (cannon != null) cannon.rotation = WorldAngle;
        if (myDuck != null && mouth != null)
        {
            // The duck sits in the front half of the barrel, ready to go.
            float r = WorldAngle * MathF.PI / 180f;
            myDuck.position = new Vector3(cannon.position.X + MathF.Cos(r) * 0.45f, cannon.position.Y + MathF.Sin(r) * 0.45f, myDuck.position.Z);
            myDuck.rotation = WorldAngle;
        }
        if (flash != null)
        {
            _flash -= Time.deltaTime;
            flash.enabled = _flash > 0f;
        }
    }

    /// <summary>Takes the duck: it sits in the barrel, which swings between the holding limits.</summary>
    public void Take(Transform duck)
    {
        myDuck = duck;
        _limits = sentDegree;
        angle = Math.Clamp(angle, sentDegree.X, sentDegree.Y);
        _kind = kindList.cw;
        allowCheck = false;
        fixedAngle = false;
    }

    /// <summary>Fires: the barrel stops, the flash shows, and the duck is let go.</summary>
    public Transform Fire()
    {
        fixedAngle = true;
        _flash = 0.15f;
        vfx?.Play("VFX");
        var d = myDuck;
        myDuck = null;
        return d;
    }

    /// <summary>A cannon taken again waits, unfired and empty, with its barrel at rest.</summary>
    public void ReadyAgain()
    {
        _kind = kindList.cw;
        _limits = Vector2.Zero;
        _turn = 1;
        _flash = 0f;
        angle = 0f;
        myDuck = null;
        allowCheck = false;
        fixedAngle = false;
    }
}
