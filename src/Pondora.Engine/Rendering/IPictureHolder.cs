namespace Pondora.Engine;

/// <summary>
/// A component that may later show pictures it does not show now: a button's pressed face, a blink, the
/// other side of a switch. Between scenes the renderer asks every such component, on active objects and
/// inactive ones, so those pictures are decoded behind the fade and not on the frame they first appear.
/// </summary>
public interface IPictureHolder
{
    /// <summary>Adds the pictures this component may show to <paramref name="into"/>; nulls are skipped.</summary>
    void CollectPictures(List<Sprite> into);
}
