namespace Shop;

public partial class ItemButton
{
    /// <summary>What stands between the player and an item.</summary>
    public enum ConditionList
    {
        non = 0,
        max = 1,
        notEnough = 2,
        requestItem = 3,
        requestDuckLV = 4,
        owned = 5,
        specialRequest = 6,
        requestIQLV = 7,
        duckLevelMax = 8,
        iqLevelMax = 9,
    }

    /// <summary>The result of a condition check: its kind, the text the player reads, and the levels asked for.</summary>
    public sealed class ConditionAttribute
    {
        public ConditionList conditionKind = ConditionList.non;
        public string conditionInfo = "";
        public int requestDuckLevel;
        public int requestIQLevel;
    }

    /// <summary>The result of a payment check: buying, upgrading or nothing to pay, in which currency and how much.</summary>
    public sealed class PaymentAttribute
    {
        public enum payList
        {
            buy = 0,
            upgrade = 1,
            owned = 2,
        }

        public payList payKind = payList.buy;
        public string currency = "owned";
        public int costs;
    }
}
