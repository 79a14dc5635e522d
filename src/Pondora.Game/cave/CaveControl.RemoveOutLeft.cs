public partial class CaveControl
{
    /// <summary>
    /// Removes thrown pieces (suit debris, the torn-up suit guide) once they are <see cref="distance"/>
    /// units behind the camera. Every piece the run throws off uses this one remover.
    /// </summary>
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
