/// <summary>TEMPORARY ground and ceiling contacts of the duck, until the terrain brings its own detector.</summary>
public class CaveScenePlaceholderGroundDetection : Behaviour, IGroundDetection
{
    public bool ground { get; set; } = true;
    public bool top { get; set; }
    public float shakeFactor { get; set; }
    public float shakeCamera { get; set; }
    public float ignoreDetect { get; set; }

    public override void OnCollisionEnter2D(Collision2D collision) => Touch(collision);

    public override void OnCollisionStay2D(Collision2D collision) => Touch(collision);

    private void Touch(Collision2D c)
    {
        if (ignoreDetect > 0f || c.gameObject == null) return;
        var body = GetComponent<Rigidbody2D>();
        string n = c.gameObject.name;
        // A contact that the duck is leaving (just jumped off) does not count as standing on it.
        if (n == CaveLayers.FloorName && (body == null || body.velocity.Y <= 0.5f))
        {
            if (!ground) shakeCamera = shakeFactor;
            ground = true;
        }
        else if (n == CaveLayers.CeilingName && (body == null || body.velocity.Y >= -0.5f))
        {
            if (!top) shakeCamera = shakeFactor;
            top = true;
        }
    }

    public override void Update()
    {
        ignoreDetect -= Time.deltaTime;
        shakeCamera = shakeCamera > 0f ? shakeCamera - Time.deltaTime : 0f;
    }
}
