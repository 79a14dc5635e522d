/// <summary>What a <see cref="SoundControl"/> does when its scene starts.</summary>
public enum PlayTypeList
{
    Non = 0,
    Background = 1,
    SoundEffects = 2,
}
