/*
 * Describes one parameter test of a transition; WhenTrigger and WhenBool pass threshold 0.
 */
namespace Pondora.Engine;

public sealed record AnimatorCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f);
