/// <summary>Scatters its children a little when it is made (coins that do not line up exactly).</summary>
public class RandomChildPosition : Behaviour
{
    public override void Awake()
    {
        foreach (var child in transform.Children)
        {
            var p = child.localPosition;
            child.localPosition = new Vector3(p.X + Rng.Range(-1f, 1f), p.Y + Rng.Range(-0.5f, 0.5f), 0f);
        }
    }
}
