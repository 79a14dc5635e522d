using BenchmarkDotNet.Attributes;
using Shop;

namespace Pondora.Benchmarks;

/// <summary>
/// The real "Shop" scene on the boutique's 69-hat tab, with the game's fonts measuring its texts: opening it (the
/// scene built, the shop opened, its cards made and laid out, and the first frame's draw list), switching to the
/// shirts and back (each a frame: the tab's tap, the cards given their new entries, the layout and the draw list),
/// and one ordinary frame of the open page. Each must stay well under a 16.7 ms frame.
/// </summary>
[MemoryDiagnoser]
public class ShopSceneBenchmarks
{
    private GameWorld _world;
    private ShopScreen _screen;
    private readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.CreateForTests(seed: 1);
        Log.Sink = null;
        Trace.Sink = null;
        Pondora.Engine.MonoGame.FontTextMeasurer.InstallInto(_world);
        Pondora.Game.GameSetup.Install(_world);
        Data.Load();
        Open();
        if (_screen.shop.entries.Count < 69) throw new InvalidOperationException($"the hat tab lists {_screen.shop.entries.Count} entries");
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    private int Frame()
    {
        _world.Step();
        _world.GetSystem<RenderSystem>().Build(_list);
        return _list.Commands.Count;
    }

    private int Open()
    {
        _world.MakeCurrent();
        ShopMain.shopkind = ShopMain.ShopkindList.fashion;
        _world.Scenes.LoadScene(SceneNames.Shop);
        // The scene changes at the end of the frame; the next frame is the first the player sees.
        _world.Step();
        int n = Frame();
        _screen = GameObject.FindObjectOfType<ShopScreen>();
        return n;
    }

    [Benchmark(Description = "Shop scene: open the boutique on its 69 hats (load, build, first frame)")]
    public int OpenHatTab() => Open();

    [Benchmark(Description = "Shop scene: hats to shirts and back, two frames")]
    public int SwitchTabs()
    {
        _world.MakeCurrent();
        _screen.Tab("shirt");
        int n = Frame();
        _screen.Tab("hat");
        return n + Frame();
    }

    [Benchmark(Description = "Shop scene: one frame of the open hat tab")]
    public int OneFrame()
    {
        _world.MakeCurrent();
        return Frame();
    }
}
