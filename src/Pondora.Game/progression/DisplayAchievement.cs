/// <summary>
/// One row of the town's challenge list: the description with its goal, the coin reward, the title it
/// unlocks, the challenge's icon, a progress bar and, once the goal is reached, the claim button.
/// </summary>
public class DisplayAchievement : Behaviour
{
    public GameObject desc;
    public GameObject coin;
    public GameObject title;
    public GameObject icon;
    /// <summary>The claim button.</summary>
    public GameObject done;
    /// <summary>The progress bar, 0..100.</summary>
    public GameObject gage;
    public int id;
    public int intcoin;

    /// <summary>Fills the row for a challenge from the catalogue and its saved progress.</summary>
    public void Setting(Challenge c)
    {
        id = c.ID;
        intcoin = c.coinreward;
        if (desc != null) CaveView.SetText(desc, c.FormattedDesc);
        if (coin != null) CaveView.SetText(coin, c.coinreward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        if (title != null) CaveView.SetText(title, GameServices.titles.TitleName(c.name));
        if (icon != null) CaveView.SetSprite(icon, Resources.LoadSprite(Challenges.IconPath + c.ID) ?? Resources.LoadSprite(Challenges.FallbackIcon));

        float progress = Challenges.getExp(c.ID);
        if (progress == Challenges.Reached)
        {
            done?.SetActive(true);
            gage?.SetActive(false);
        }
        else if (progress == Challenges.Claimed)
        {
            SetGage(100f);
            gage?.SetActive(false);
            done?.SetActive(false);
        }
        else
        {
            SetGage(c.needEXP > 0 ? progress / c.needEXP * 100f : 0f);
            gage?.SetActive(true);
            done?.SetActive(false);
        }
    }

    /// <summary>The claim button: the challenge is finished, the list moves on and the reward is paid.</summary>
    public void Done()
    {
        Challenges.Finish(id);
        GameServices.titles.ShowTitleIndicator();
        GameServices.challengeList.Rebuild();
        Bank.Deposit(Mathf.RoundToInt(intcoin), 0, 0);
    }

    private void SetGage(float value)
    {
        if (gage == null) return;
        var bar = gage.GetComponent<UI.ProgressBar>();
        if (bar != null) bar.value = value;
        else CaveView.SetFill(gage, value / 100f);
    }
}
