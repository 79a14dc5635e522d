using System.Globalization;

/// <summary>
/// The pet taken along on a run ("petmove"): it flies beside the duck on a gentle loop, and when the pet
/// skill button fires (once its <see cref="PetCD"/> allows) it attacks in its own way: a shooting pet fires
/// its volley of shots in its colour, a diving pet swoops ahead through the enemies and back, and pet 23
/// throws a shot that comes back to the duck. Its picture ("petimage") sits on the shot carrier "petshoot".
/// </summary>
public class CavePet : Behaviour
{
    public const string MasterTier = "master";
    /// <summary>Levels above this make a master pet.</summary>
    public const int MasterLevel = 30;
    public static readonly Vector3 Rest = new(-1f, 1f, 0f);

    public CaveControl run;
    public int currentPetIndex;
    public int currentPetLevel;
    public string currentPetTier = "";
    public int currentPetTierIndex = 1;
    public string skillMode = PetTable.Shoot;
    public float hitdelay = 0.5f, hitdamage = 0.01f;
    public PetCD petcd;
    /// <summary>The carrier of the picture, hidden while pet 23's shot is away.</summary>
    public GameObject petshoot;
    public GameObject petimage;
    public Template shot;
    /// <summary>How far ahead a diving pet swoops, and how long the dive takes each way.</summary>
    public float diveReach = 9f, diveSeconds = 0.4f;

    private float _t;
    private float _dive;
    private bool _attacking;

    public PetTable.Entry? entry => PetTable.Of(currentPetIndex);

    /// <summary>Sets the pet's number, level and tier from the save, and its way of attacking from the pet table.</summary>
    public void Choose(int index, int level)
    {
        currentPetIndex = index;
        currentPetLevel = level;
        currentPetTier = level > MasterLevel ? MasterTier : "";
        if (PetTable.Of(index) is { } e) skillMode = e.mode;
    }

    public override void Update()
    {
        _t += Time.deltaTime;
        // A slow figure of eight around its place behind the duck, so it reads as flying, never as stuck on.
        var loop = new Vector3(MathF.Sin(_t * 1.7f) * 0.35f, MathF.Sin(_t * 3.4f) * 0.22f, 0f);
        transform.localPosition = Rest + loop + new Vector3(_dive, 0f, 0f);
        if (petimage != null) petimage.transform.localRotation = MathF.Sin(_t * 3.4f) * 7f;
    }

    /// <summary>The pet skill button.</summary>
    public void shoot()
    {
        if (_attacking || petcd == null || !petcd.ActiveSkillCD()) return;
        StartCoroutine(skillMode == PetTable.Move ? Dive() : Volley());
    }

    private IEnumerator<Wait> Volley()
    {
        _attacking = true;
        var v = entry?.volley ?? new PetTable.Volley(1, 0f, 24f);
        Trace.Write("pet shoot " + Num(currentPetIndex) + " shots " + Num(v.shots) + " tier " + (currentPetTier == "" ? "normal" : currentPetTier));
        for (int i = 0; i < v.shots; i++)
        {
            if (IsDestroyed) yield break;
            float a = v.shots == 1 || v.delay > 0f ? 0f : -v.spread / 2f + v.spread * i / (v.shots - 1);
            float rad = a * Mathf.Deg2Rad;
            var velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * v.speed;
            var at = (petimage ?? gameObject).transform.position + new Vector3(0.4f, 0f, 0f);
            var s = CaveControl.Fire(shot, run, at, velocity, CaveLayers.Enemy, CaveLayers.Hazard);
            if (s != null)
            {
                var picture = s.GetComponent<SpriteRenderer>();
                if (picture != null) picture.sprite = Resources.LoadSprite(CompanionTemplates.PetShotPicture(currentPetIndex));
                var bullet = s.GetComponent<HitPlayerBullet>();
                bullet.hitDamage = 1f;
                if (v.returns) Boomerang(s, bullet);
            }
            if (v.delay > 0f) yield return Wait.Seconds(v.delay);
        }
        _attacking = false;
    }

    /// <summary>Pet 23 throws its shot and hides until the shot has come back to the duck.</summary>
    private void Boomerang(GameObject s, HitPlayerBullet bullet)
    {
        bullet.pierce = true;
        bullet.hitDelay = hitdelay;
        var back = s.AddComponent<pet23bulletHitplayer>();
        back.carrier = petshoot;
        if (petshoot != null) petshoot.transform.localScale = Vector3.Zero;
    }

    private IEnumerator<Wait> Dive()
    {
        _attacking = true;
        Trace.Write("pet move " + Num(currentPetIndex) + " tier " + (currentPetTier == "" ? "normal" : currentPetTier));
        foreach (var (from, to) in new[] { (0f, diveReach), (diveReach, 0f) })
        {
            for (float t = 0f; t < diveSeconds; t += Time.deltaTime)
            {
                _dive = from + (to - from) * Mathf.SmoothStep(0f, 1f, t / diveSeconds);
                yield return Wait.NextFrame;
            }
        }
        _dive = 0f;
        _attacking = false;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
