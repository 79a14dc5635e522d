using UI;

namespace MinigameKQ;

/// <summary>
/// The game-over panel over the frozen game. On its first frame it credits the run once: the score becomes
/// arcade experience (and maybe a new IQ level), the coins go into the bank, the save is written and the
/// notifications look for what that unlocked. Retry plays again for the same price in coins; Back returns
/// to the arcade machine.
/// </summary>
public class GameOver : Behaviour
{
    public const string ObjectName = "Game Over";
    public const string NotEnoughCoins = "Not enough coins!";

    /// <summary>
    /// The buttons wait this long after the panel opens: a player still pressing the game's button (Space,
    /// the pad's A) must not buy a retry by accident.
    /// </summary>
    public const float ArmDelay = 0.8f;

    public GameObject scoreText, coinText, levelText, levelBar, retryButton, backButton, message;
    public SoundControl errorSound;
    private bool _credited, _retrying, _armed;
    private float _open;

    /// <summary>Whether the buttons take presses yet.</summary>
    public bool armed => _armed;

    public override void Update()
    {
        if (!_credited)
        {
            _credited = true;
            Credit();
            Arm(false);
            return;
        }
        if (_armed) return;
        _open += Time.unscaledDeltaTime;
        // A finger that came down while the panel waited would buy a retry as it lifts: the panel waits for it.
        if (_open < ArmDelay || Input.GetMouseButton(0)) return;
        _armed = true;
        Arm(true);
    }

    private void Arm(bool on)
    {
        foreach (var b in new[] { retryButton, backButton })
            if (b && b.GetComponent<Button>() is { } button) button.interactable = on;
    }

    public void Credit()
    {
        var iq = GameObject.Find(StartupObjects.AutoDetectSaveName + "/" + StartupObjects.IQLevelName)?.GetComponent<ExpLevel>();
        float level = Data.userData.iqLV;
        float percent = 0f;
        if (GameObject.Find(StartupObjects.AutoDetectSaveName))
        {
            Data.userData.arcadeExp += MinigameCenter.score;
            if (iq != null)
            {
                iq.Exp = Data.userData.arcadeExp;
                iq.ExpAdd = 0f;
                iq.calculate();
                Data.userData.iqLV = (int)iq.Level;
                level = iq.Level;
                percent = iq.progressPercent;
            }
        }
        // The bank keeps whole coins; a part of one is not paid out (7.6 shows as 8 and pays 7).
        int coins = (int)MinigameCenter.coin;
        Bank.Deposit(coins, 0, 0);
        Trace.Write($"minigame credit {MinigameCenter.currentID} exp {Mathf.CeilToInt(MinigameCenter.score)} coins {coins}");

        Ui.SetText(scoreText, Mathf.CeilToInt(MinigameCenter.score).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Ui.SetText(coinText, Mathf.CeilToInt(MinigameCenter.coin).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Ui.SetText(levelText, Mathf.CeilToInt(level).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Ui.SetSliderValue(levelBar, percent);
        Ui.SetText(retryButton, RetryLabel);
        Data.Save();
        GameServices.notifications.Recompute();
    }

    public static string RetryLabel => "Insert " + MinigameCenter.currentPrice + " Coins";

    /// <summary>Back to the arcade machine's shop.</summary>
    public void Back()
    {
        if (!armed) return;
        Shop.ShopMain.shopkind = Shop.ShopMain.ShopkindList.arcademachine;
        Scenes.LoadScene(SceneNames.Shop);
    }

    /// <summary>
    /// Plays the same game again for its price, always in coins. Without enough coins nothing is taken and
    /// nothing starts; the panel says why.
    /// </summary>
    public void Retry()
    {
        // A second press before the tutorial page opens must not pay twice.
        if (_retrying || !armed) return;
        if (!Bank.Withdraw(Bank.CurrencyList.coin, MinigameCenter.currentPrice))
        {
            Ui.SetText(message, NotEnoughCoins);
            errorSound?.PlaySFX();
            return;
        }
        _retrying = true;
        Trace.Write($"minigame retry {MinigameCenter.currentID} {MinigameCenter.currentPrice} coin");
        MinigameCenter.ClickMinigame("Minigame" + MinigameCenter.currentID);
    }
}
