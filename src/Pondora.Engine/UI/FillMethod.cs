namespace Pondora.Engine;

/// <summary>
/// How a filled image grows. Fill origins: horizontal 0 left, 1 right; vertical 0 bottom, 1 top;
/// radial 360 0 bottom, 1 right, 2 top, 3 left; radial 180 0 bottom, 1 left, 2 top, 3 right;
/// radial 90 0 lower left, 1 upper left, 2 upper right, 3 lower right.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
