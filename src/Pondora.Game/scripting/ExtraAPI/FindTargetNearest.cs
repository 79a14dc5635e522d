/*
 * Feeds a FacingBehavior on the same object with targets found by a separate sonar object. Start
 * builds that sonar and makes it follow this object; Update waits for the FacingBehavior to exist,
 * then counts down to the next sweep and passes on the result. The sonar is not a child, so it has
 * to be destroyed explicitly.
 */
namespace ExtraAPI;

/// <summary>
/// Looks for the nearest player or enemy with sweeps of a <see cref="Sonar"/> and hands what it finds to
/// the object's <see cref="FacingBehavior"/> as its target; the search ends after <see cref="loop"/> results.
/// </summary>
public class FindTargetNearest : Behaviour
{
    public enum targetList { player = 0, enemy = 1 }

    public targetList find;
    public float sonarSize;
    public float sonarTime;
    public float resetTargetTime;
    public int loop = 9999;

    private float _sonarReserve, _resetReserve;
    private bool _resetAllowed;
    private Sonar _sonar;
    private FacingBehavior _facing;
    private string _kind;

    public Sonar sonar => _sonar;

    public override void Start()
    {
        _sonarReserve = sonarTime;
        // The authored interval now lives in _sonarReserve; starting from zero lets the first
        // sweep happen as soon as time moves.
        sonarTime = 0f;
        _resetAllowed = resetTargetTime > 0f;
        _resetReserve = resetTargetTime;
        // The enum member's name itself is the search key given to Sonar.Find, so renaming a
        // member changes what is searched for.
        _kind = find.ToString();

        var o = new GameObject("SONAR") { layer = find == targetList.player ? 12 : 11 };
        o.transform.position = transform.position;
        var ride = o.AddComponent<MovingBehavior>();
        ride.movingStyle = MovingBehavior.styleList.SnapTarget;
        ride.myTarget = gameObject;
        ride.workTime = 999999f;
        _sonar = o.AddComponent<Sonar>();
        _sonar.owner = gameObject;
    }

    public override void OnDestroy()
    {
        if (_sonar) Destroy(_sonar.gameObject);
    }

    public override void Update()
    {
        if (loop <= 0)
        {
            if (_sonar) Destroy(_sonar.gameObject);
            Destroy(this);
            return;
        }
        if (_facing == null)
        {
            _facing = GetComponent<FacingBehavior>();
            return;
        }
        float dt = Time.deltaTime * MainData.gameSpeed;
        if (_resetAllowed)
        {
            resetTargetTime -= dt;
            if (resetTargetTime < 0f)
            {
                resetTargetTime = _resetReserve;
                // Until a sweep supplies a new target, a FacingBehavior in a target-facing style
                // stops turning and its phase timers pause.
                _facing.myTarget = null;
            }
        }
        sonarTime -= dt;
        // The timer is refilled only by a result, so after an empty sweep it stays negative and
        // the search repeats on the next frame.
        if (sonarTime >= 0f || !_sonar) return;
        if (_sonar.Find(sonarSize, _kind))
        {
            loop--;
            sonarTime = _sonarReserve;
            _sonar.CleanSonar();
        }
        if (_sonar.target)
        {
            loop--;
            _facing.myTarget = _sonar.target;
            _sonar.CleanSonar();
            sonarTime = _sonarReserve;
        }
    }
}
