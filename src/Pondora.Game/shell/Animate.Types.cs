public partial class Animate
{
    public enum PlayModes { once = 0, loop = 1, bounce = 2 }

    public enum Events { none = 0, onLoad = 1, onMouseDown = 2, GetMouseButtonDown = 3 }

    /// <summary>Whether the configured value is where the animation starts or where it ends.</summary>
    public enum Positions { start = 0, end = 1 }

    public enum AlphaType { spriteRenderer = 0, textMeshPro = 1 }
}
