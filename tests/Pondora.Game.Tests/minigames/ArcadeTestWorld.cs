using MinigameKQ;
using Shop;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// A world with the whole game installed, a fresh save, the persistent start-up objects (the save object
/// with its IQ-level calculator) and an input the test holds keys on. <see cref="EnterFromArcade"/> pays
/// for a game at the arcade machine as a player would. Dispose it at the end of the test.
/// </summary>
public sealed class ArcadeTestWorld : IDisposable
{
    public readonly GameWorld World;
    public readonly ArcadeInput Input = new();
    public readonly List<string> TraceLines = new();
    public readonly List<string> LogLines = new();
    private readonly Action<string> _previousLog;

    public ArcadeTestWorld(int seed = 1)
    {
        World = GameWorld.CreateForTests(seed: seed, input: Input);
        Trace.Sink = TraceLines.Add;
        _previousLog = Log.Sink;
        Log.Sink = LogLines.Add;
        GameSetup.Install(World);
        global::Data.Load();
        StartupObjects.CreateAll();
        World.Step();
    }

    public string Active => World.Scenes.ActiveSceneName;

    /// <summary>Whether a game's piece has left play: removed, or switched off and kept among the game's spares.</summary>
    public static bool Gone(EngineObject piece) => piece switch
    {
        GameObject o => !o || !o.activeInHierarchy,
        Component c => !c || !c.gameObject.activeInHierarchy,
        _ => piece is null,
    };

    /// <summary>Pays for a game at the arcade machine (the player has the coins and the level) and opens it.</summary>
    public ShopResult EnterFromArcade(int id, int coins = 10_000)
    {
        global::Data.userData.coins = coins;
        global::Data.userData.iqLV = 100;
        ShopMain.shopkind = ShopMain.ShopkindList.arcademachine;
        var shop = new GameObject("shop").AddComponent<ShopMain>();
        shop.Open();
        var entry = shop.entries.Single(e => e.ID == id && !e.unequipMode);
        entry.SelectItem();
        return shop.PlayMinigame();
    }

    public int PriceOf(int id)
    {
        ShopMain.shopkind = ShopMain.ShopkindList.arcademachine;
        var shop = new GameObject("shop price").AddComponent<ShopMain>();
        shop.Open();
        return shop.entries.Single(e => e.ID == id && !e.unequipMode).payment.costs;
    }

    public void RunUntil(Func<bool> condition, string what, int maxFrames = 3000) =>
        Assert.True(World.RunUntil(condition, maxFrames), $"never {what}; loads: {string.Join(", ", TraceLines.Where(l => l.StartsWith("scene load ")))}");

    /// <summary>From the tutorial page's play button to the moment the countdown lets the game run.</summary>
    public void PlayFromTutorial()
    {
        RunUntil(() => GameObject.FindObjectOfType<Tutorial>() is { } t && t.playButton != null && t.scene != "", "showed the tutorial page");
        var tutorial = GameObject.FindObjectOfType<Tutorial>();
        global::UI.Ui.Click(tutorial.playButton);
        RunUntil(() => GameObject.FindObjectOfType<Countdown>() != null, "reached the countdown");
        RunUntil(() => MinigameCenter.gameStart, "started the game");
    }

    public GameOver Panel => GameObject.FindObjectOfType<GameOver>();

    public void Hold(KeyCode key, bool held)
    {
        if (held) Input.keys.Add(key);
        else Input.keys.Remove(key);
    }

    /// <summary>The pointer, the keys held, the window's focus and the pad's connection, as the test sets them.</summary>
    public sealed class ArcadeInput : IInputSource
    {
        public Vector2 pointer;
        public bool held, focused = true, padConnected = true;
        public readonly HashSet<KeyCode> keys = new();

        // Like the window, an unfocused game sees no keys and no press. The input copies the keys as it begins
        // the frame, so the set the test holds keys in is handed over as it is, without a copy a frame.
        public InputSnapshot Poll(int frame) =>
            new(pointer, held && focused, focused ? keys : InputSnapshot.NoKeys, "", 0f, focused, padConnected);
    }

    public void Dispose()
    {
        Trace.Sink = null;
        Log.Sink = _previousLog;
        World.Dispose();
    }
}
