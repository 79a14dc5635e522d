using MinigameKQ;

namespace Pondora.Game.Tests.Soak;

/// <summary>
/// Random play that goes wherever the game leads: menus and the town get taps of their controls, the
/// buildings, the keys and drags; a cave run or an arcade game gets the holds and keys of play, with the
/// cave's pause checks. Start it anywhere.
/// </summary>
public sealed class Wander
{
    private readonly SoakWorld _w;
    private readonly Monkey _m;
    public readonly CaveSoak cave;
    public readonly HashSet<string> scenes = new();

    public Wander(SoakWorld w, Monkey m)
    {
        _w = w;
        _m = m;
        cave = new CaveSoak(w, m);
    }

    public void Play(int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            scenes.Add(_w.Active);
            bool playing = _w.Active == SceneNames.Cave || IsGameScene(_w.Active) && MinigameCenter.gameStart && !MinigameCenter.gameOver;
            _m.Act(playing ? Monkey.Play : Monkey.Menus);
            if (i % 100 == 99) _w.CheckSave();
        }
    }

    public static bool IsGameScene(string scene) => MinigameRegistry.All.Any(g => g.available && g.scene == scene);

    /// <summary>A player with something to spend: a balance drawn from the soak's source, saved as the game saves it.</summary>
    public static void GiveMoney(SoakWorld w)
    {
        global::Data.userData.coins = w.Rng.Next(4) == 0 ? 0 : w.Rng.Next(1, 60_000);
        global::Data.userData.gems = w.Rng.Next(4) == 0 ? 0 : w.Rng.Next(1, 300);
        global::Data.userData.keys = w.Rng.Next(0, 6);
        global::Data.Save();
    }
}
