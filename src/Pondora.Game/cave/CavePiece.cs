/// <summary>
/// Marks an object the run keeps for reuse once it leaves play, and which spares it goes back to. A holder
/// (a segment's root, its floor) has its own pieces taken back with it; what else hangs under a holder was laid
/// for one use only and goes.
/// </summary>
public sealed class CavePiece : Component
{
    /// <summary>Which spares this object belongs to: a template's path, a floor's outline, a plain picture.</summary>
    public object kind;
    /// <summary>True for a holder whose contents are laid afresh each time; false where children are part of the object.</summary>
    public bool holder;
    /// <summary>The scale the object is made at, given back to it each time it is hung again.</summary>
    public Vector3 scale = Vector3.One;
    /// <summary>How many pieces a holder carries at most, kept room for in its list of children so that hanging them grows nothing.</summary>
    public int childRoom;
}
