// The floating pickup's behaviour is named as a member of the run controller, where the rest of
// the game looks for it; it belongs with the pickups, so it lives in this file.
public partial class CaveControl
{
    /// <summary>
    /// On each floating pickup (a suit or a key): it bobs as it drifts towards the duck, goes once
    /// far behind, and starts the suit introduction or credits the key when the duck meets it. The run keeps
    /// it once it is gone and floats it in again as the next pickup of its kind.
    /// </summary>
    public sealed class ItemBehaviour : Behaviour, ICavePooled
    {
        public CaveControl Cave;
        public CavePickups pickups;
        public string itemType = "key";
        public float localtime;
        /// <summary>The drift of a pickup without a rigid body.</summary>
        public Vector2 drift;

        /// <summary>
        /// It bobs gently about the middle of the cave (the run controller stands at the middle), so a
        /// duck that goes for it reaches it: local height, half the swing and radians per second.
        /// </summary>
        public const float BobHeight = 0f, BobSize = 1.1f, BobRate = 1.5f;
        private bool _taken;
        /// <summary>Seconds a taken key still stays, shrunk away, before it goes; below zero while it is not going.</summary>
        private float _goingIn = -1f;
        /// <summary>How long a taken key stays before it goes.</summary>
        public const float KeyStays = 2f;

        public override void Update()
        {
            localtime += Time.deltaTime;
            var p = transform.localPosition;
            float x = p.X + drift.X * Time.deltaTime;
            transform.localPosition = new Vector3(x, BobHeight + BobSize * MathF.Sin(BobRate * localtime), p.Z);
            if (_goingIn >= 0f)
            {
                _goingIn -= Time.deltaTime;
                if (_goingIn < 0f) CavePool.Leave(gameObject);
            }
            else if (!_taken && x < -40f) CavePool.Leave(gameObject);
            else if (!_taken && Reaches()) Take();
        }

        private readonly List<Collider2D> _colliders = new(2);

        private void SetColliders(bool on)
        {
            gameObject.GetComponents(_colliders);
            foreach (var c in _colliders) c.enabled = on;
        }

        /// <summary>Floated in again: untaken, its bob's clock at the start, its picture, colliders and body back on.</summary>
        public void ReadyAgain()
        {
            StopAllCoroutines();
            _taken = false;
            _goingIn = -1f;
            _radius = -1f;
            localtime = 0f;
            drift = Vector2.Zero;
            SetColliders(true);
            var body = GetComponent<Rigidbody2D>();
            if (body != null)
            {
                body.simulated = true;
                body.velocity = Vector2.Zero;
            }
            var sr = GetComponent<SpriteRenderer>();
            if (sr != null) sr.enabled = true;
        }

        private float _radius = -1f;

        /// <summary>
        /// Whether the duck's hit circle overlaps this pickup now. The pickup rides along with the run
        /// and is placed by code each frame, so it measures the distance itself instead of waiting
        /// for its trigger, which would sense where it was laid.
        /// </summary>
        private bool Reaches()
        {
            var hit = Cave != null ? Cave.hitBody : null;
            if (hit == null) return false;
            if (_radius < 0f)
            {
                var circle = GetComponent<CircleCollider2D>();
                _radius = circle != null ? circle.radius * Math.Abs(transform.lossyScale.X) : 0.5f;
            }
            var a = transform.position;
            var b = hit.transform.position;
            float dx = a.X - b.X, dy = a.Y - b.Y, reach = _radius + HitRadius;
            return dx * dx + dy * dy <= reach * reach;
        }

        public override void OnTriggerEnter2D(Collider2D other) => Meet(other);

        // A suit the duck could not take on meeting it (a room was opening) is taken once it can.
        public override void OnTriggerStay2D(Collider2D other) => Meet(other);

        private void Meet(Collider2D other)
        {
            if (_taken || other == null || other.gameObject.name != HitObjectName) return;
            Take();
        }

        /// <summary>
        /// A suit is put on only by a duck that runs freely: a dying or knocked-out duck cannot tap
        /// through the introduction, and a room, a jetpack flight or another introduction already
        /// holds the time scale.
        /// </summary>
        public bool CanTakeSuit => Cave == null
            || !(Cave.stopProcessPlayerAction || Cave.sureDead || Cave.slowForSuit || Cave.RoomPlay || Cave.jetpackActive);

        /// <summary>What meeting the duck does: a suit starts its introduction, a key is credited.</summary>
        public void Take()
        {
            if (_taken) return;
            if (itemType == "suit" && !CanTakeSuit) return;
            _taken = true;
            if (itemType == "suit")
            {
                CaveSound.Play(CaveSound.Pop);
                SetColliders(false);
                var body = GetComponent<Rigidbody2D>();
                if (body != null) body.simulated = false;
                var sr = GetComponent<SpriteRenderer>();
                if (sr != null) sr.enabled = false;
                drift = Vector2.Zero;
                if (Cave != null)
                {
                    Cave.slowForSuit = true;
                    Cave.infoReaded = 1;
                    Cave.GuidePlay = true;
                }
                StartCoroutine(CavePickups.SuitIntroduction(Cave, this));
            }
            else
            {
                CaveSound.Play(CaveSound.Key);
                pickups?.gui?.activeItem(CaveGUIControl.KeyItem);
                if (pickups?.gui == null) currentKey += 1f;
                SetColliders(false);
                transform.localScale = Vector3.Zero;
                _goingIn = KeyStays;
            }
        }
    }
}
