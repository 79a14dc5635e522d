/// <summary>A floating number: rises for a moment and is removed.</summary>
public class MoveUpAndFade : Behaviour
{
    public float speed = 1.2f;
    public float life = 0.8f;
    private float _age;

    public override void Update()
    {
        // Real time, so the number floats off the same way while the run is in slow motion.
        float dt = Time.unscaledDeltaTime;
        _age += dt;
        transform.localPosition += new Vector3(0f, speed * dt, 0f);
        if (_age >= life) Destroy(gameObject);
    }
}
