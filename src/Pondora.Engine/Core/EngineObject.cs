namespace Pondora.Engine;

/// <summary>
/// Base of scene objects and components. A destroyed object compares equal to null, so game code
/// can keep a reference and simply test it, the way scripts in this engine always have. Two distinct
/// objects are never equal, destroyed or not: lists and dictionaries find exactly the object asked for.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending, destroyQueued;

    /// <summary>True once the object has been removed from its world.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>True once a removal has been asked for (at the end of the frame or after a delay), or it is done.</summary>
    public bool IsDestroyPending => destroyPending || destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        if (ReferenceEquals(a, b)) return true;
        // Only a comparison with null looks at destruction; two live or dead objects are simply two objects.
        if (a is null) return b.destroyed;
        if (b is null) return a.destroyed;
        return false;
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => !(o is null || o.destroyed);

    public override bool Equals(object obj) => obj is null ? destroyed : ReferenceEquals(this, obj);
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
