/// <summary>
/// The brick-breaking prototype's score. One session lasts across the prototype's scenes (a second one that
/// turns up removes itself); it sets the game's pace every frame and shows the score on the label
/// "Text Score" once it finds one.
/// </summary>
public class GameSession : Behaviour
{
    public const string LabelName = "Text Score";
    public int currentScore;
    public float timeSpeed = 1f;
    public Text scoreText;

    public override void Awake()
    {
        foreach (var other in GameObject.FindObjectsOfType<GameSession>())
            if (other != this && other)
            {
                // The first session keeps the score; this one came with a later scene.
                gameObject.SetActive(false);
                Destroy(gameObject);
                return;
            }
        DontDestroyOnLoad(gameObject);
    }

    public override void Update()
    {
        Time.timeScale = timeSpeed;
        if (scoreText == null)
        {
            scoreText = GameObject.Find(LabelName)?.GetComponent<Text>();
            if (scoreText != null) Show();
        }
    }

    public void AddToScore(int points)
    {
        currentScore += points;
        Show();
    }

    private void Show()
    {
        if (scoreText != null) scoreText.text = "Score: " + currentScore;
    }

    /// <summary>Ends the session (after the game-over scene), so the next game starts from nothing.</summary>
    public void ResetGame() => Destroy(gameObject);
}
