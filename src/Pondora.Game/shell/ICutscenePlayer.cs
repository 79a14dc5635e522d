/// <summary>
/// Chooses what the "Cutscene" scene plays. The cutscene player offers the real service; until it is
/// installed the opening is still requested through <see cref="OpeningCutscene"/>, and a chapter
/// number is not kept.
/// </summary>
public interface ICutscenePlayer
{
    /// <summary>The opening, played before a new duck is created.</summary>
    void RequestOpening() => OpeningCutscene.requested = true;

    /// <summary>A story chapter (or the ending) after a cave run.</summary>
    void SetCutscene(int number) { }
}
