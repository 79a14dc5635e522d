/*
 * Sets a parameter's kind; animators start Trigger at 0, ignoring its default.
 */
namespace Pondora.Engine;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }
