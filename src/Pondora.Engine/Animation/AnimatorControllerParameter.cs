namespace Pondora.Engine;

/// <summary>A named value transitions can test; each animator keeps its own copy, starting at the default.</summary>
public sealed record AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f);
