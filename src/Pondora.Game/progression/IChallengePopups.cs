/// <summary>
/// The challenge popups of a cave run: the run controller starts the routine once the run has begun.
/// Null means the run shows none.
/// </summary>
public interface IChallengePopups
{
    IEnumerator<Wait> PopupRoutine() => null;
}
