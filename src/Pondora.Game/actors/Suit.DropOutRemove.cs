public partial class Suit
{
    /// <summary>Removes a thrown corpse once it has fallen more than 5 units below the camera.</summary>
    public class DropOutRemove : Behaviour
    {
        public override void Update()
        {
            var camera = Camera.main;
            if (camera != null && transform.position.Y < camera.transform.position.Y - 5f) Destroy(gameObject);
        }
    }
}
