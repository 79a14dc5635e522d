namespace Pondora.Engine;

public enum CameraClearFlags { SolidColor, Depth }

/// <summary>
/// Looks along +z at the world. Orthographic cameras show <see cref="orthographicSize"/> units above and
/// below their centre; perspective cameras have a vertical field of view, so objects further away (larger z)
/// appear smaller and slide by slower, which gives a scene its depth.
/// Screen points have their origin at the bottom left, in logical pixels; z of a screen point is the distance.
/// </summary>
public sealed class Camera : Component
{
    public bool enabled = true;
    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public float depth;
    public int cullingMask = -1;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;
    /// <summary>A bloom-like glow a scene may switch on for some effects; the backend may soften it.</summary>
    public bool glowEnabled;
    internal long registration;
    // A camera that no world owns (the one a canvas world view projects through) says its own screen size.
    internal int fixedPixelWidth, fixedPixelHeight;

    public static Camera main
    {
        get
        {
            var sys = GameWorld.Current?.FindSystem<RenderSystem>();
            return sys?.MainCamera;
        }
    }

    public int PixelWidth => fixedPixelWidth > 0 ? fixedPixelWidth : gameObject.world?.ScreenWidth ?? 1280;
    public int PixelHeight => fixedPixelHeight > 0 ? fixedPixelHeight : gameObject.world?.ScreenHeight ?? 720;
    public float aspect => PixelWidth / (float)PixelHeight;
    public int pixelWidth => PixelWidth;
    public int pixelHeight => PixelHeight;

    internal override void EngineEnable() => gameObject.world?.GetSystem<RenderSystem>().AddCamera(this);
    internal override void EngineDisable() => gameObject.world?.GetSystem<RenderSystem>().RemoveCamera(this);

    /// <summary>Screen pixels per world unit for things at depth z.</summary>
    public float PixelsPerUnitAt(float z)
    {
        if (orthographic) return PixelsPerUnitAtDistance(0f);
        float d = z - transform.position.Z;
        if (d < nearClipPlane || d > farClipPlane) return 0f;
        return PixelsPerUnitAtDistance(d);
    }

    private float PixelsPerUnitAtDistance(float distance) =>
        PixelHeight * 0.5f / Math.Max(1e-4f, HalfHeightAtDistance(distance));

    /// <summary>Half the visible height, in world units, at a distance from the camera.</summary>
    public float HalfHeightAtDistance(float distance) =>
        orthographic ? orthographicSize : distance * MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>A world point in screen pixels with the origin at the top left (the drawing convention).</summary>
    public Vector2 WorldToScreenTopLeft(Vector3 world)
    {
        var c = transform.position;
        float k = PixelsPerUnitAt(world.Z);
        return new Vector2(PixelWidth * 0.5f + (world.X - c.X) * k, PixelHeight * 0.5f - (world.Y - c.Y) * k);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = WorldToScreenTopLeft(world);
        return new Vector3(p.X, PixelHeight - p.Y, world.Z - transform.position.Z);
    }

    /// <summary>A screen point (bottom-left origin; z = distance from the camera) back in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = transform.position;
        // Unlike the forward projection, a point nearer than the clip plane is still placed, never lost.
        float k = PixelsPerUnitAtDistance(orthographic ? 0f : Math.Max(1e-4f, screen.Z));
        return new Vector3(c.X + (screen.X - PixelWidth * 0.5f) / k, c.Y + (screen.Y - PixelHeight * 0.5f) / k, c.Z + screen.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    public bool Sees(int layer) => (cullingMask & (1 << layer)) != 0;
}
