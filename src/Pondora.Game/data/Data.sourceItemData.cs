public static partial class Data
{
    /// <summary>
    /// Items owned, one map per shop category from item id to count or level. This record is
    /// never stored as such: <see cref="jsonItemData"/> carries its packed form.
    /// </summary>
    public class sourceItemData
    {
        public Dictionary<int, int> gadget = new();
        public Dictionary<int, int> hat = new();
        public Dictionary<int, int> costume = new();
        public Dictionary<int, int> backpack = new();
        public Dictionary<int, int> convenienceStore = new();
        public Dictionary<int, int> pet = new();
    }
}
