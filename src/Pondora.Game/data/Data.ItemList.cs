public static partial class Data
{
    /// <summary>Ids of the consumables in <c>itemData.convenienceStore</c> ("Shop/Convenience_Item").</summary>
    public enum ItemList
    {
        non = 0,
        Jetpack = 1,
        SuperJetpack = 2,
        JetpackMKII = 3,
        SuperJetpackMKII = 4,
        UltraJetpack = 5,
        InstantGem = 6,
        HappyHour = 7,
    }
}
