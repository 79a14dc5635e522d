using Shop;

namespace Pondora.Game.Tests.Shops;

/// <summary>
/// A world with the game installed, a fresh save built from the shipped tables, a log capture and a
/// settings store that can be made to fail. Dispose it at the end of the test.
/// </summary>
public sealed class ShopTestWorld : IDisposable
{
    public readonly GameWorld World;
    public readonly FailingStore Store = new();
    public readonly List<string> LogLines = new();
    public readonly RecordingNotifications Notifications = new();
    private readonly Action<string> _previousLog;

    public ShopTestWorld()
    {
        World = GameWorld.CreateForTests(settings: Store);
        _previousLog = Log.Sink;
        Log.Sink = LogLines.Add;
        GameSetup.Install(World);
        World.Services.Set<IBuildingNotifications>(Notifications);
        global::Data.Load();
    }

    /// <summary>Replaces a shop table of this world by the given records (inside "Infos").</summary>
    public void Table(string path, string records) =>
        World.Services.GetOrAdd<ShopCatalogue.Cache>().tables[path] = ShopTable.Parse("<Infos>" + records + "</Infos>", path);

    /// <summary>Opens a shop of a kind, as the scene does.</summary>
    public ShopMain Open(ShopMain.ShopkindList kind)
    {
        ShopMain.shopkind = kind;
        var shop = new GameObject("shop").AddComponent<ShopMain>();
        shop.Open();
        return shop;
    }

    public static ItemButton Entry(ShopMain shop, int id) => shop.entries.Single(e => e.ID == id && !e.unequipMode);

    /// <summary>The save as a fresh start of the game reads it back from the store.</summary>
    public void Reload()
    {
        global::Data.userData = new global::Data.sourceUserData();
        global::Data.duckData = new global::Data.sourceDucktData();
        global::Data.itemData = new global::Data.sourceItemData();
        global::Data.Load();
    }

    public void Dispose()
    {
        Log.Sink = _previousLog;
        World.Dispose();
    }

    /// <summary>A settings store whose writing can fail, as a full disk or a read-only folder does.</summary>
    public sealed class FailingStore : MemorySettingsStore
    {
        public bool failing;

        public override void Save()
        {
            if (failing) throw new IOException("No space left on device");
        }
    }

    public sealed class RecordingNotifications : IBuildingNotifications
    {
        public readonly Dictionary<string, int> states = new();
        public int recomputed;

        public void Recompute() => recomputed++;
        public int GetNoti(string key) => states.GetValueOrDefault(key);
        public void WatchNoti(string key) => states[key] = 0;
        public void MarkNew(string key) => states[key] = 1;
    }
}
