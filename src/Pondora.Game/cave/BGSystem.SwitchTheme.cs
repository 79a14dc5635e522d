public sealed partial class BGSystem
{
    /// <summary>On the piece that leads into a theme: once the camera is past it, the far backdrop shows the theme's picture.</summary>
    public sealed class SwitchTheme : Behaviour, ICavePooled
    {
        public Sprite sprite;
        public SpriteRenderer render;
        /// <summary>Where the switch happens instead of the piece's own x: where a new zone's floor begins.</summary>
        public float? at;

        public void ReadyAgain()
        {
            sprite = null;
            render = null;
            at = null;
        }

        public override void Update()
        {
            var cam = Camera.main;
            if (cam == null || render == null) return;
            if (cam.transform.position.X > (at ?? transform.position.X) && render.sprite != sprite) render.sprite = sprite;
        }
    }
}
