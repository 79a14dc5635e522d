/// <summary>The challenge catalogue's own popups: every reached challenge is announced in turn.</summary>
public sealed class ChallengePopups : IChallengePopups
{
    public IEnumerator<Wait> PopupRoutine() => Challenges.showPopupStep();
}
