namespace Shop;

/// <summary>
/// Carries out a purchase so that it either happens whole or not at all: the save records are copied
/// first, the change is made and saved, and when saving fails the copies are put back (in memory and
/// in the settings store), so the player keeps the money and the game goes on with a record that
/// matches what is stored.
/// </summary>
public static class ShopTransaction
{
    public const string SaveFailedMessage = "The shop could not save your purchase, so nothing was charged. Please try again.";

    /// <summary>Runs a change that cannot be refused.</summary>
    public static ShopResult Run(string what, Action change) => Run(what, () =>
    {
        change();
        return true;
    });

    /// <summary>Runs a change; one that returns false (a refused withdrawal) leaves everything as it was.</summary>
    public static ShopResult Run(string what, Func<bool> change)
    {
        var before = Snapshot.Take();
        try
        {
            if (!change())
            {
                before.Restore();
                return ShopResult.notEnough;
            }
            Data.Save();
            return ShopResult.done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            before.Restore();
            Log.Error($"shop: {what} could not be saved ({e.Message}); it is undone and nothing was charged");
            return ShopResult.saveFailed;
        }
    }

    private sealed class Snapshot
    {
        private static readonly string[] Keys = { Data.UserDataKey, Data.DuckDataKey, Data.ItemDataKey };
        private string _user, _duck;
        private Data.sourceItemData _items;
        private readonly Dictionary<string, string> _stored = new();

        public static Snapshot Take()
        {
            var s = new Snapshot
            {
                _user = SaveJson.ToJson(Data.userData),
                _duck = SaveJson.ToJson(Data.duckData),
                _items = new Data.sourceItemData
                {
                    gadget = new(Data.itemData.gadget),
                    hat = new(Data.itemData.hat),
                    costume = new(Data.itemData.costume),
                    backpack = new(Data.itemData.backpack),
                    convenienceStore = new(Data.itemData.convenienceStore),
                    pet = new(Data.itemData.pet),
                },
            };
            foreach (var key in Keys) s._stored[key] = Prefs.HasKey(key) ? Prefs.GetString(key) : null;
            return s;
        }

        public void Restore()
        {
            if (SaveJson.TryFromJson(_user, out Data.sourceUserData user, out _)) Data.userData = user;
            if (SaveJson.TryFromJson(_duck, out Data.sourceDucktData duck, out _)) Data.duckData = duck;
            Data.itemData = _items;
            foreach (var (key, text) in _stored)
            {
                if (text != null) Prefs.SetString(key, text);
                else if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
            }
        }
    }
}
