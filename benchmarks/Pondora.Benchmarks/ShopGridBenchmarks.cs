using System.Globalization;
using BenchmarkDotNet.Attributes;

namespace Pondora.Benchmarks;

/// <summary>
/// A shop page on the canvas: a clipped grid of 69 item cards (a sliced plate, an icon, a price text measured
/// by the game's real fonts, and a badge on every fourth card) in a scrolling list kept in a fling. One frame
/// is what the engine does for the screen every frame: the world's step (the fling, the layouts) and the
/// frame's draw list (every camera, then the canvas). The rebuild is a shop changing its tab: every card
/// removed and 69 new ones laid out and drawn.
/// </summary>
[MemoryDiagnoser]
public class ShopGridBenchmarks
{
    private const int Items = 69;
    private static readonly Texture Plate = new("ui/card.png", 48, 48), Icon = new("shop/icon.png", 128, 128), Badge = new("ui/badge.png", 40, 40);

    private GameWorld _world;
    private ScrollRect _scroll;
    private RectTransform _content;
    private readonly DrawList _list = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _world = GameWorld.CreateForTests();
        Log.Sink = null;
        Pondora.Engine.MonoGame.FontTextMeasurer.InstallInto(_world);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = Box("Grid", canvas.transform, new Vector2(1100, 520));
        view.gameObject.AddComponent<Image>().color = new Color(1, 1, 1, 0);
        view.gameObject.AddComponent<RectMask2D>();
        _scroll = view.gameObject.AddComponent<ScrollRect>();
        _scroll.horizontal = false;
        _content = Box("Content", view.transform, new Vector2(0, 520));
        _content.anchorMin = new Vector2(0, 1);
        _content.anchorMax = new Vector2(1, 1);
        _content.pivot = new Vector2(0.5f, 1);
        _content.anchoredPosition = Vector2.Zero;
        var grid = _content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(200, 240);
        grid.spacing = new Vector2(20, 20);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        grid.childAlignment = TextAnchor.UpperCenter;
        _content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        _scroll.content = _content;
        Fill();
        _world.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    private static RectTransform Box(string name, Transform parent, Vector2 size, Vector2 at = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    private void Fill()
    {
        foreach (var old in _content.transform.Children.ToArray())
        {
            old.gameObject.SetActive(false);
            GameObject.Destroy(old.gameObject);
        }
        for (int i = 0; i < Items; i++)
        {
            var card = Box("Item " + i, _content.transform, new Vector2(200, 240));
            var plate = card.gameObject.AddComponent<Image>();
            plate.sprite = Sprite.Create(Plate);
            plate.type = ImageType.Sliced;
            card.gameObject.AddComponent<Button>();
            Box("Icon", card.transform, new Vector2(140, 140), new Vector2(0, 30)).gameObject.AddComponent<Image>().sprite = Sprite.Create(Icon);
            var price = Box("Price", card.transform, new Vector2(180, 44), new Vector2(0, -86)).gameObject.AddComponent<Text>();
            price.text = (250 + i * 35).ToString("N0", CultureInfo.InvariantCulture);
            price.alignment = TextAnchor.MiddleCenter;
            price.resizeTextForBestFit = true;
            price.resizeTextMaxSize = 34;
            if (i % 4 == 0)
            {
                var badge = Box("Badge", card.transform, new Vector2(72, 40), new Vector2(64, 100));
                badge.gameObject.AddComponent<Image>().sprite = Sprite.Create(Badge);
                var label = Box("Label", badge.transform, new Vector2(72, 40)).gameObject.AddComponent<Text>();
                label.text = "NEW";
                label.fontSize = 22;
                label.alignment = TextAnchor.MiddleCenter;
            }
        }
    }

    [Benchmark(Description = "Shop grid, 69 cards, one frame in a fling (step + draw list)")]
    public int FlingFrame()
    {
        _world.MakeCurrent();
        // Flung up and down in turn, so the list is always gliding, springing back or being flung again.
        if (_scroll.velocity == Vector2.Zero) _scroll.velocity = new Vector2(0, (_frame++ & 1) == 0 ? 2500f : -2500f);
        _world.Step();
        _world.GetSystem<RenderSystem>().Build(_list);
        return _list.Commands.Count;
    }

    [Benchmark(Description = "Shop grid, 69 cards rebuilt, one frame (step + draw list)")]
    public int RebuildFrame()
    {
        _world.MakeCurrent();
        Fill();
        _world.Step();
        _world.GetSystem<RenderSystem>().Build(_list);
        return _list.Commands.Count;
    }
}
