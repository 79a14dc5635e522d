public partial class Suit
{
    /// <summary>
    /// On a thrown projectile or corpse: an enemy it touches is knocked over too and tumbles on,
    /// knocking over the next, so a chain of corpses can clear a crowd.
    /// </summary>
    public class hitPlayerBulletCheck : Behaviour
    {
        public CaveControl cave;

        public override void OnTriggerEnter2D(Collider2D other) => Touch(other);
        public override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.collider);

        public override void Update()
        {
            var camera = Camera.main;
            if (camera != null && transform.position.X > camera.transform.position.X + 10f) Destroy(gameObject);
        }

        private void Touch(Collider2D other)
        {
            if (other == null || IsDestroyed || other.gameObject.layer != CaveLayers.Enemy) return;
            var target = other.gameObject;
            var template = target.GetComponent<DeadEffect>()?.GameObjectWithRigibody2D ?? cave?.deadeffect;
            if (template != null)
            {
                var corpse = template.Instantiate();
                HitPlayerBullet.ThrowCorpse(corpse, target.transform.position);
                corpse.AddComponent<hitPlayerBulletCheck>().cave = cave;
            }
            Destroy(gameObject);
            target.GetComponent<CarryGameObject>()?.RemoveFirst();
        }
    }
}
