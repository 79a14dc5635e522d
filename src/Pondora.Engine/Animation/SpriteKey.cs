namespace Pondora.Engine;

/// <summary>A sprite shown from a time on, until the next key of its curve.</summary>
public readonly record struct SpriteKey(float time, Sprite sprite);
