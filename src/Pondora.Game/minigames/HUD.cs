using UI;

namespace MinigameKQ;

/// <summary>
/// The arcade's HUD: it loads the chosen game under itself, reads ahead what the game will draw and play, then
/// loads the countdown over it, and shows the score,
/// the coins and the IQ level with its bar every frame, the level counting the score as it is earned.
/// </summary>
public class HUD : Behaviour
{
    public const string CameraName = "Camera HUD";

    /// <summary>The scene of the chosen game.</summary>
    public static string sceneMinigame = "";

    public GameObject scoreText, coinText, levelText, levelBar;
    /// <summary>The IQ-level calculator of "Auto Detect Save"; the HUD works without one, with no level shown.</summary>
    public ExpLevel iqLevel;
    public float startExp;
    private bool _started;
    private int _shownScore = -1, _shownCoin = -1, _shownLevel = -1;

    public override void Update()
    {
        if (!_started)
        {
            _started = true;
            Begin();
        }
        Show();
    }

    private void Begin()
    {
        iqLevel = GameObject.Find(StartupObjects.AutoDetectSaveName + "/" + StartupObjects.IQLevelName)?.GetComponent<ExpLevel>();
        startExp = Data.userData.arcadeExp;
        NumberTexts.Prepare();
        MinigameCenter.ResetMinigameValue();
        if (!Scenes.IsRegistered(sceneMinigame))
        {
            // Nothing to play: start the clock so the countdown does not wait on a game that never comes.
            Log.Error("the HUD has no game scene \"" + sceneMinigame + "\" to load");
            return;
        }
        Scenes.LoadSceneAsync(sceneMinigame, LoadSceneMode.Additive).completed += GameLoaded;
    }

    private void GameLoaded(SceneLoadOperation op)
    {
        var game = Scenes.GetSceneByName(op.sceneName);
        if (game == null) return;
        Scenes.MergeScenes(Scenes.GetActiveScene(), game);
        MinigameScenes.DestroyCamera(CameraName);
        foreach (var g in MinigameRegistry.All)
            if (g.scene == op.sceneName) MinigamePreparation.ReadAhead(g);
        Scenes.LoadSceneAsync(SceneNames.CountdownMinigame, LoadSceneMode.Additive).completed += CountdownLoaded;
    }

    private void CountdownLoaded(SceneLoadOperation op)
    {
        var countdown = Scenes.GetSceneByName(op.sceneName);
        if (countdown == null) return;
        Scenes.MergeScenes(countdown, Scenes.GetActiveScene());
        MinigameScenes.DestroyCamera(Countdown.CameraName);
    }

    /// <summary>The figures, each rounded up; a number pops when it grows.</summary>
    private void Show()
    {
        int score = Mathf.CeilToInt(MinigameCenter.score), coin = Mathf.CeilToInt(MinigameCenter.coin);
        if (score != _shownScore) Set(scoreText, score, ref _shownScore);
        if (coin != _shownCoin) Set(coinText, coin, ref _shownCoin);
        if (iqLevel == null) return;
        iqLevel.Exp = startExp + MinigameCenter.score;
        iqLevel.ExpAdd = 0f;
        iqLevel.calculate();
        int level = Mathf.CeilToInt(iqLevel.Level);
        if (level != _shownLevel) Set(levelText, level, ref _shownLevel);
        Ui.SetSliderValue(levelBar, iqLevel.progressPercent);
    }

    private static void Set(GameObject label, int value, ref int shown)
    {
        bool grew = shown >= 0 && value > shown;
        shown = value;
        Ui.SetText(label, NumberTexts.Of(value));
        if (grew && label) label.GetComponent<NumberPop>()?.Pop();
    }
}
