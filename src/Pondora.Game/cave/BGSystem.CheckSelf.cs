public sealed partial class BGSystem
{
    /// <summary>Keeps a background piece at the camera's height and recycles it once it is far behind.</summary>
    public sealed class CheckSelf : Behaviour, ICavePooled
    {
        public BGSystem system;
        /// <summary>
        /// Whether a new piece follows when this one goes. The rolling pieces replace themselves; a
        /// piece that leads into a new theme was laid on top of them, and replacing it too would
        /// leave the background one piece longer after every theme change, without end.
        /// </summary>
        public bool replace = true;
        private bool _gone;

        /// <summary>A kept piece laid again: it replaces itself, unless its new slot says otherwise.</summary>
        public void ReadyAgain()
        {
            _gone = false;
            replace = true;
        }

        public override void Update()
        {
            var cam = Camera.main;
            if (cam == null || _gone) return;
            var p = transform.position;
            var c = cam.transform.position;
            transform.position = new Vector3(p.X, c.Y - 10f, p.Z);
            if (p.X < c.X - 100f)
            {
                _gone = true;
                if (replace) system?.AddOne();
                system?.Gone(gameObject);
                CavePool.Leave(gameObject);
            }
        }
    }
}
