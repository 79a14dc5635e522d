public sealed partial class GroundSystem
{
    /// <summary>
    /// Added to every placed segment: once the segment has fallen behind the camera it removes
    /// itself and asks for one new segment, so the number of live segments never changes.
    /// </summary>
    public sealed class GroudRemoveSelf : Behaviour, ICavePooled
    {
        public float width;
        public GroundSystem groundSystem;
        private bool _gone;

        public void ReadyAgain() => _gone = false;

        public override void Update()
        {
            if (_gone) return;
            var cam = Camera.main;
            if (cam == null) return;
            if (transform.position.X < cam.transform.position.X - (width + 5f))
            {
                _gone = true;
                // Its pieces go back to the run's spares, and the segment laid next hangs them again.
                CavePool.Leave(gameObject);
                groundSystem?.AddOne(-1);
            }
        }
    }
}
