/// <summary>
/// The screen that hosts the challenge announcements: it says when one may show. A run's HUD keeps
/// them back while the continue offer or the pause overlay is up, so that none is hidden under them.
/// </summary>
public interface IChallengePopupGate
{
    bool popupsMayShow { get; }
}
