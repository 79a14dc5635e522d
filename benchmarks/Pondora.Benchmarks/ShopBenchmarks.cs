using BenchmarkDotNet.Attributes;
using Shop;

namespace Pondora.Benchmarks;

/// <summary>
/// The shop's rules behind a page: opening the fashion shop on its 69-hat tab (the greeting, the sort
/// order and every entry's condition and price) and switching between its tabs. The screen draws on
/// top of this; both must fit well inside one 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
public class ShopBenchmarks
{
    private GameWorld _world;
    private ShopMain _shop;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.CreateForTests(seed: 1);
        Log.Sink = null;
        Pondora.Game.GameSetup.Install(_world);
        Data.Load();
        _shop = new GameObject("shop").AddComponent<ShopMain>();
        ShopMain.shopkind = ShopMain.ShopkindList.fashion;
        _shop.Open();
        if (_shop.entries.Count < 69) throw new InvalidOperationException($"the hat tab lists {_shop.entries.Count} entries");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Description = "open the fashion shop on the hat tab")]
    public int OpenFashionShop()
    {
        _world.MakeCurrent();
        ShopMain.shopkind = ShopMain.ShopkindList.fashion;
        _shop.Open();
        return _shop.entries.Count;
    }

    [Benchmark(Description = "switch hat tab to shirt tab and back")]
    public int SwitchTabs()
    {
        _world.MakeCurrent();
        _shop.TopbarSelect("shirt");
        _shop.TopbarSelect("hat");
        return _shop.entries.Count;
    }

    [Benchmark(Description = "refresh every entry of the hat tab (one frame's follow-up)")]
    public void RefreshHatTab()
    {
        _world.MakeCurrent();
        _shop.RefreshAll();
    }
}
