namespace MinigameKQ;

/// <summary>The end of a run that lets the player see what happened first: the panel opens a fixed delay later.</summary>
public static class MinigameEnd
{
    public static IEnumerator<Wait> GameOverAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        MinigameCenter.GameOver();
    }
}
