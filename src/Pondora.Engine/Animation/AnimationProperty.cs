namespace Pondora.Engine;

/// <summary>What a clip's curve drives on its target object.</summary>
public enum AnimationProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    /// <summary>Rotation about the view axis, degrees.</summary>
    LocalRotationZ,
    /// <summary>Turn about y (180 mirrors the object): card flips and facing.</summary>
    EulerY,
    EulerX,
    LocalScaleX, LocalScaleY,
    /// <summary>Colour channels of the object's SpriteRenderer, Image, Text or TextMesh.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's active flag: above 0.5 is active. Always stepped.</summary>
    Active,
    /// <summary>The sprite of the object's SpriteRenderer or Image; keyed with sprite keys, stepped.</summary>
    Sprite,
    /// <summary>Interface extras: a RectTransform's anchored position and size, an Image's fill, a CanvasGroup's alpha.</summary>
    AnchoredPositionX, AnchoredPositionY, SizeDeltaX, SizeDeltaY, FillAmount, CanvasGroupAlpha,
}
