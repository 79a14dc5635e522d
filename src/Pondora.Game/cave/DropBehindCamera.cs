/// <summary>Removes thrown-off pieces once they are 30 units behind the camera.</summary>
public sealed class DropBehindCamera : Behaviour
{
    public float behind = 30f;

    public override void Update()
    {
        var cam = Camera.main;
        if (cam != null && transform.position.X < cam.transform.position.X - behind) Destroy(gameObject);
    }
}
