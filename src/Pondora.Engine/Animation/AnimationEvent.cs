namespace Pondora.Engine;

/// <summary>A named call at a time of a clip, sent to the behaviours of the animator's object.</summary>
public sealed record AnimationEvent(float time, string functionName);
