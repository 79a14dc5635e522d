/// <summary>Moves along +x at a constant speed (negative moves left).</summary>
public class MoveX : Behaviour
{
    public float speed;

    public override void Update() => transform.position += new Vector3(speed * Time.deltaTime, 0f, 0f);
}
