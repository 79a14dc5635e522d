/// <summary>A townsfolk duck walking up and down its stretch of the street, turning at each end.</summary>
public class TownStroll : Behaviour
{
    public float from, to, speed = 1f;
    private int _dir = 1;

    public override void Start() => DuckSpriteAnimationControl.setPlay(gameObject, DuckSpriteAnimationControl.ActingList.run, 0);

    public override void Update()
    {
        var p = transform.position;
        float x = p.X + _dir * speed * Time.deltaTime;
        if (x > to) { x = to; _dir = -1; }
        else if (x < from) { x = from; _dir = 1; }
        transform.position = new Vector3(x, p.Y, p.Z);
        var s = transform.localScale;
        transform.localScale = new Vector3(_dir * MathF.Abs(s.X), s.Y, s.Z);
    }
}
