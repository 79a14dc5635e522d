using System.Globalization;

namespace Shop;

/// <summary>
/// A skill's upgrade button as a display: the price of the next level in its currency, or the limit
/// mark once every price is used. It neither charges nor saves; the gadget shop does both.
/// </summary>
public class SkillUpgradeSystem : Behaviour
{
    public string skill = "";
    public string payment = "coin";
    public List<float> pricelevel = new() { 0f };
    public int currentLevel;

    // What the button shows.
    public bool disableByLevel, disableByCondition, limitLevel, price = true, tokenA, tokenB;
    public string priceText = "";

    public override void Update() => Show();

    public void Show()
    {
        disableByLevel = disableByCondition = limitLevel = tokenA = tokenB = false;
        price = true;
        tokenA = payment == "coin";
        tokenB = payment == "gem";
        if (currentLevel < pricelevel.Count)
        {
            priceText = pricelevel[currentLevel].ToString(CultureInfo.InvariantCulture);
            return;
        }
        limitLevel = true;
        price = false;
    }

    public void selected()
    {
        if (currentLevel < pricelevel.Count) currentLevel++;
    }
}
