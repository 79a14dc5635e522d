/// <summary>Buttons of the block-breaker scenes: go on to the configured scene, or quit.</summary>
public class SceneLoader : Behaviour
{
    public string nextSceneName = "";

    public const string GameOverScene = SceneNames.GameOver;

    public void LoadScene2()
    {
        // Leaving the game-over scene ends the brick-breaking session, so the next game scores from nothing.
        if (Scenes.ActiveSceneName == GameOverScene) GameObject.FindObjectOfType<GameSession>()?.ResetGame();
        Scenes.LoadScene(nextSceneName);
    }

    public void QuitGameButton() => GameWorld.Current.Quit();

    public override void Update()
    {
        // The back button does not quit from here; it is only noted.
        if (Input.backPressed) Log.Info("Quit");
    }
}
