namespace MinigameKQ;

/// <summary>
/// The arcade's shared run state (one game at a time) and the ways in and out of a game: the arcade
/// machine pays and calls <see cref="ClickMinigame"/>, the scenes pass the player along the chain fade,
/// tutorial page, HUD with the game and the countdown, and the game ends with <see cref="GameOver"/>.
/// </summary>
public static class MinigameCenter
{
    public static float score;
    public static float coin;
    /// <summary>The price paid to start the current game; a retry costs the same, in coins.</summary>
    public static int currentPrice;
    /// <summary>The current game's number as text, "1" to "18".</summary>
    public static string currentID = "";
    /// <summary>
    /// The countdown has finished. It starts true so that a game scene opened on its own runs at once;
    /// the HUD clears it before every game.
    /// </summary>
    public static bool gameStart = true;
    public static bool gameOver;

    public static void ResetStatics()
    {
        score = coin = 0f;
        currentPrice = 0;
        currentID = "";
        gameStart = true;
        gameOver = false;
        _overReported = false;
        Tutorial.ID = Tutorial.DefaultID;
        HUD.sceneMinigame = "";
        Fade.sceneName = "";
        CamSize.ResetStatics();
        PlatformMinigame12.switchStatus = false;
    }

    /// <summary>Whether the game in play may act this frame: the countdown is over and the game is not.</summary>
    public static bool Running => gameStart && !gameOver;

    /// <summary>Every score a game earns goes through here, and is doubled.</summary>
    public static void AddScore(float points) => score += points * MainData.expFactor;

    private static bool _overReported;

    public static void ResetMinigameValue()
    {
        _overReported = false;
        coin = 0f;
        score = 0f;
        gameOver = false;
        gameStart = false;
    }

    /// <summary>Opens the tutorial page of a game ("Minigame" and its number) through the fade.</summary>
    public static void ClickMinigame(string gameKey)
    {
        Tutorial.ID = gameKey;
        LoadScene(SceneNames.TutorialMinigame);
    }

    /// <summary>Goes to a scene through the fade scene, which loads it on top of itself.</summary>
    public static void LoadScene(string sceneName)
    {
        Fade.sceneName = sceneName;
        Scenes.LoadScene(SceneNames.FadeMinigame);
    }

    /// <summary>The countdown's last call: it goes, and the game starts.</summary>
    public static void CountdownDelete(GameObject countdown)
    {
        if (countdown) GameObject.Destroy(countdown);
        gameStart = true;
        Trace.Write("minigame start " + currentID);
    }

    /// <summary>
    /// Ends the game and opens the game-over panel over it. A game that reports its end twice gets one
    /// panel, so the score and coins are credited once.
    /// </summary>
    public static void GameOver()
    {
        if (_overReported) return;
        _overReported = true;
        gameOver = true;
        Trace.Write($"minigame over {currentID} score {Mathf.CeilToInt(score)} coins {Mathf.CeilToInt(coin)}");
        Scenes.LoadScene(SceneNames.GameoverMinigame, LoadSceneMode.Additive);
    }
}
