namespace Shop;

/// <summary>
/// What the shop screen shows outside the list: the shopkeeper's greeting, the selected item's texts,
/// the action buttons, the pet panel, the preview duck and the popups. The controller and the entries
/// write it; the screen reads it.
/// </summary>
public sealed class ShopPanel
{
    public string greeting = "";
    public bool greetingShown = true;
    public string itemName = "", description = "";
    /// <summary>The level or condition text, and the not-enough text (only one shows at a time).</summary>
    public string levelText = "", notEnoughText = "";
    public bool levelTextShown, notEnoughTextShown, requestTextShown;

    public bool buyButton, upgradeButton, playButton, equipButton;
    public bool trainButton, evolutionButton;
    /// <summary>Which button set shows: the general one or the pet shop's (train and evolution).</summary>
    public bool generalButtons = true, petButtons;
    public bool generalInfo = true, petInfo;

    public bool exitButton = true, nextButton, backButton;
    public bool salonBar, fashionBar;
    public bool addNamePanel, addNameInnerBack = true;
    public bool slingshotPopup;
    public bool newColorPlate;
    /// <summary>The preview duck, and a counter that grows whenever it is set back to the player's own look.</summary>
    public bool previewDuck;
    public int previewReset;
    /// <summary>Lit stars of the genius lab's tier group; -1 while the group is hidden.</summary>
    public int tierStars = -1;
    public bool textBalloon;

    /// <summary>The last action's message for the player (a refused or failed purchase); empty when it went through.</summary>
    public string message = "";

    public void SetButtons(bool buy, bool upgrade, bool play, bool equip)
    {
        buyButton = buy;
        upgradeButton = upgrade;
        playButton = play;
        equipButton = equip;
    }
}
