/*
 * Checks that a SkillUpgradeSystem button takes its prices from the gadget shop's upgrade table,
 * and that a broken price list ends as a log line and an empty list. Both tests start from their
 * own ShopTestWorld, which installs the game, loads the save and captures the log lines they
 * assert on.
 */
using Shop;

namespace Pondora.Game.Tests.Shops;

public class SkillPriceTests
{
    [Fact]
    public void The_skill_price_list_gives_each_button_the_gadget_shop_prices_and_the_limit_after_the_last()
    {
        using var t = new ShopTestWorld();
        var panel = new GameObject("skills");
        var wings = new GameObject("TinyWings");
        wings.transform.SetParent(panel.transform, false);
        var button = wings.AddComponent<SkillUpgradeSystem>();
        var prices = panel.AddComponent<PriceSystem>();

        Assert.Contains("PriceSystem Activeted", t.LogLines);
        var upgrades = ShopCatalogue.Table(ShopCatalogue.GadgetUpgrades).Record(CaveGadgets.TinyWings);
        // The last character of a table value is cut off before parsing, since float.Parse needs
        // the bare number.
        Assert.Equal(upgrades.Values.Select(v => float.Parse(v[..^1])), button.pricelevel);
        button.Show();
        Assert.Equal(upgrades["LV1"][..^1], button.priceText);
        Assert.True(button.tokenA && !button.tokenB);
        // currentLevel has to stop at the number of prices, so presses past the last one must
        // change nothing.
        for (int i = 0; i < 20; i++) button.selected();
        button.Show();
        Assert.Equal(button.pricelevel.Count, button.currentLevel);
        Assert.True(button.limitLevel);
        Assert.False(button.price);
    }

    [Theory]
    [InlineData("{\"items\": [", "is not valid JSON")]
    [InlineData("{\"items\": [{\"name\": \"TinyWings\", \"price\": [1, -2]}]}", "item \"TinyWings\": its prices are not all numbers")]
    public void A_malformed_price_list_is_logged_and_gives_no_prices(string json, string expected)
    {
        using var t = new ShopTestWorld();
        Assert.Empty(PriceSystem.Read(json, "test list").items);
        Assert.Contains(t.LogLines, l => l.Contains("skill price list \"test list\"") && l.Contains(expected));
        // Only the cut-off JSON ends in '['. With reportError the parser's exception must reach
        // the caller instead of being logged and swallowed.
        if (json.EndsWith('[')) Assert.ThrowsAny<System.Text.Json.JsonException>(() => PriceSystem.Read(json, "test list", reportError: true));
    }
}
