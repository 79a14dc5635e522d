/// <summary>
/// The descriptor every terrain segment template carries. While running only the width and the
/// heights where the floor enters and leaves are read; the rest is what the segment editor keeps.
/// All values are in the segment's own units, before the ground system scales it.
/// </summary>
public sealed class PatDesign : Behaviour
{
    public Vector2 entrancePoint;
    public Vector2 exitPoint;
    public float width = 20f;

    // Editor data: kept so a segment round-trips through the authoring tool, never read here.
    public int floorIndexA, floorIndexB, ceilingIndexA, ceilingIndexB;
    public float entrance_size = 8f;
    public float area_width = 20f;
    public float thickness = 50f;
    public string status = "not ready";
    public Vector2 coEntrancePoint, coExitPoint, topLeft, topRight, bottomLeft, bottomRight;
    public int tlIndex = -1, trIndex = -1, blIndex = -1, brIndex = -1;
}
