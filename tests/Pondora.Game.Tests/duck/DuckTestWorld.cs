namespace Pondora.Game.Tests.Duck;

/// <summary>A test world with an empty store and fresh save records; makes ducks from the real template.</summary>
public sealed class DuckTestWorld : IDisposable
{
    public readonly MemorySettingsStore Store = new();
    public readonly GameWorld World;

    public DuckTestWorld(int seed = 1)
    {
        World = GameWorld.CreateForTests(seed, Store);
        GameStatics.Reset();
        DuckInstall.Install(World);
    }

    /// <summary>A duck of the given profile, assembled (its first frame has run).</summary>
    public GameObject Duck(DuckSpriteManagement.profileList profile, Action<DuckSpriteManagement> before = null)
    {
        var duck = Templates.Get(DuckTemplate.Path).Instantiate();
        var look = duck.GetComponent<DuckSpriteManagement>();
        look.profile = profile;
        before?.Invoke(look);
        World.Step();
        return duck;
    }

    public void Dispose() => World.Dispose();
}
