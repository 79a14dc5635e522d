namespace Pondora.Engine;

/// <summary>A named state of a controller: the clip it plays, its speed and its outgoing transitions.</summary>
public sealed class AnimatorState
{
    public string name { get; }
    public AnimationClip clip;
    public float speed = 1f;
    /// <summary>Overrides the clip's own loop flag when set.</summary>
    public bool? loopOverride;
    public string tag;
    public readonly List<AnimatorStateTransition> transitions = new();
    internal readonly int hash;

    public AnimatorState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        hash = Animator.StringToHash(name);
    }

    public bool loop => loopOverride ?? clip?.loop ?? false;

    /// <summary>Seconds of one pass; a clip without length counts as one frame so that it still plays through.</summary>
    public float length => clip == null ? 1f : Math.Max(clip.length, 1f / 60f);

    public override string ToString() => name;
}
