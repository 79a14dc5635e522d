public partial class CaveControl
{
    /// <summary>Removes thrown pieces (suit debris, the torn-up guide) once they are 30 units behind the camera.</summary>
    public class RemoveOutLeft : Behaviour
    {
        public float distance = 30f;

        public override void Update()
        {
            var camera = Camera.main;
            if (camera != null && transform.position.X < camera.transform.position.X - distance) Destroy(gameObject);
        }
    }
}
