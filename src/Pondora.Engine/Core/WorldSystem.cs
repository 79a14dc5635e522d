namespace Pondora.Engine;

/// <summary>
/// An engine service that takes part in the frame (physics, animation, pointer dispatch, audio).
/// Systems are made on first use by <see cref="GameWorld.GetSystem{T}"/> and called in the order they were made.
/// </summary>
public abstract class WorldSystem
{
    public GameWorld World { get; internal set; }

    /// <summary>Once per physics step, after the behaviours' FixedUpdate.</summary>
    public virtual void FixedStep(float dt) { }

    /// <summary>Once per frame before the behaviours' Update (input dispatch).</summary>
    public virtual void BeforeUpdate() { }

    /// <summary>Once per frame after Update and the routines (animation).</summary>
    public virtual void AfterUpdate() { }

    /// <summary>At the end of the frame, after destruction and scene loads.</summary>
    public virtual void EndOfFrame() { }

    public virtual void Shutdown() { }
}
