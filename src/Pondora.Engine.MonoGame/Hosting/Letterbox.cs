using Microsoft.Xna.Framework;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Fits the fixed logical screen into a window of any size, keeping its shape, with bars on the
/// sides or at the top and bottom, and maps window points back to logical points.
/// </summary>
public readonly record struct Letterbox(Rectangle Destination, int LogicalWidth, int LogicalHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int logicalWidth, int logicalHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = Math.Min(windowWidth / (float)logicalWidth, windowHeight / (float)logicalHeight);
        int w = Math.Max(1, (int)MathF.Round(logicalWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(logicalHeight * scale));
        return new Letterbox(new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h), logicalWidth, logicalHeight);
    }

    /// <summary>A window point (top-left origin) as a logical point with the origin at the bottom left, as the game reads the pointer.</summary>
    public System.Numerics.Vector2 ToLogicalBottomLeft(float windowX, float windowY)
    {
        float x = (windowX - Destination.X) * LogicalWidth / (float)Destination.Width;
        float yTop = (windowY - Destination.Y) * LogicalHeight / (float)Destination.Height;
        return new System.Numerics.Vector2(x, LogicalHeight - yTop);
    }
}
