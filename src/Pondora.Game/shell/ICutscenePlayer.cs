/// <summary>
/// Chooses what the "Cutscene" scene plays next. The story installs the real player; without it nothing is
/// requested, and the scene plays its own default (the opening).
/// </summary>
public interface ICutscenePlayer
{
    /// <summary>The opening, played before a new duck is created.</summary>
    void RequestOpening() { }

    /// <summary>A cutscene by its number (a story chapter or the ending after a cave run).</summary>
    void SetCutscene(int number) { }
}
