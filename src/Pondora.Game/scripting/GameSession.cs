/// <summary>The brick-breaking prototype's score.</summary>
public class GameSession : Behaviour
{
    public int currentScore;

    public void AddToScore(int points) => currentScore += points;
}
