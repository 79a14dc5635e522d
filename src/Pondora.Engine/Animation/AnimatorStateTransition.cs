namespace Pondora.Engine;

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions hold and,
/// with an exit time, exactly when the source state's normalised time reaches <see cref="exitTime"/>
/// (every loop when the exit time is below 1). A duration above 0 cross-fades over that many seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    /// <summary>The source state, or null for a transition from any state.</summary>
    public AnimatorState source { get; internal set; }
    public AnimatorState destination { get; internal set; }
    public bool hasExitTime;
    public float exitTime = 1f;
    /// <summary>Cross-fade seconds; 0 switches at once.</summary>
    public float duration;
    /// <summary>Normalised time the destination starts at.</summary>
    public float offset;
    /// <summary>For transitions from any state: whether they may restart the state that is already playing.</summary>
    public bool canTransitionToSelf;
    public readonly List<AnimatorCondition> conditions = new();

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Convenience: requires a trigger (adding the parameter to the controller when missing).</summary>
    public AnimatorStateTransition WhenTrigger(string trigger)
    {
        controller?.EnsureParameter(trigger, AnimatorControllerParameterType.Trigger);
        return AddCondition(AnimatorConditionMode.If, 0f, trigger);
    }

    public AnimatorStateTransition WhenBool(string parameter, bool value)
    {
        controller?.EnsureParameter(parameter, AnimatorControllerParameterType.Bool);
        return AddCondition(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f, parameter);
    }

    internal AnimatorController controller;

    public override string ToString() => $"{source?.name ?? "Any State"} -> {destination?.name}";
}
