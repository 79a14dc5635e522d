using Pondora.Game.Tests.Shell;
using Shop;
using Kit = UI.Ui;

namespace Pondora.Game.Tests.ShopUi;

/// <summary>
/// The whole game with live input, opened on the "Shop" scene of one kind the way a player reaches it, with the
/// screen's pieces at hand and taps that go through the engine's routing. Dispose it at the end of the test.
/// </summary>
public sealed class ShopUiWorld : IDisposable
{
    public readonly LiveInput Input = new();
    public readonly ShellTestWorld W;
    public readonly List<string> LogLines = new();

    public ShopUiWorld(MemorySettingsStore store = null)
    {
        W = new ShellTestWorld(store, Input);
        Log.Sink = LogLines.Add;
    }

    public ShopScreen Screen => GameObject.FindObjectOfType<ShopScreen>();
    public ShopMain Shop => Screen.shop;

    /// <summary>Starts the game in a shop with a balance of the test's choosing.</summary>
    public ShopScreen Open(ShopMain.ShopkindList kind, int coins = 0, int gems = 0)
    {
        ShopMain.shopkind = kind;
        W.Start(SceneNames.Shop);
        W.RunUntilScene(SceneNames.Shop);
        global::Data.userData.coins = coins;
        global::Data.userData.gems = gems;
        W.World.RunFrames(2);
        return Screen;
    }

    /// <summary>Starts one of the developer scenes.</summary>
    public ShopScreen OpenDemo(string scene)
    {
        W.Start(scene);
        W.RunUntilScene(SceneNames.Shop);
        W.World.RunFrames(2);
        return Screen;
    }

    public ShopCard Card(int id) => Screen.grid.cards.Single(c => c.entry != null && !c.entry.unequipMode && c.entry.ID == id && c.gameObject.activeSelf);

    public void Tap(GameObject piece)
    {
        Assert.True(piece.activeInHierarchy, piece.name + " is not on the screen");
        W.Tap(piece);
        W.World.Step();
    }

    /// <summary>Scrolls the grid to a card, as a player would, and taps it.</summary>
    public void TapCard(int id)
    {
        var card = Card(id);
        Screen.grid.list.scroll.ScrollIntoView(card.face.GetComponent<RectTransform>());
        W.World.Step();
        Tap(card.face);
    }

    public GameObject Find(string path) => W.Find(path);

    public string Text(string path) => Kit.GetText(W.Find(path));

    public bool Shown(string path) => W.Find(path) is { } go && go.activeInHierarchy;

    public void Key(KeyCode key) => Input.PressKey(W.World, key);

    /// <summary>The save as the next start of the game reads it back from the store.</summary>
    public static void Reload()
    {
        global::Data.userData = new global::Data.sourceUserData();
        global::Data.duckData = new global::Data.sourceDucktData();
        global::Data.itemData = new global::Data.sourceItemData();
        global::Data.Load();
    }

    public void Dispose() => W.Dispose();
}
