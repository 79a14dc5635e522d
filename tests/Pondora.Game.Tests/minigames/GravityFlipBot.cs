using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Gravity Flip through the keyboard as a careful player would: it looks at the next block ahead and,
/// when that block stands on the duck's side, taps Space in time to flip away from it. Deterministic: it
/// reads only the game's state.
/// </summary>
public sealed class GravityFlipBot
{
    private readonly ArcadeTestWorld _t;
    private bool _pressed;

    public GravityFlipBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame1>();
        var duck = game?.colider;
        if (duck == null || game.spawner.blockAll == null) { Release(); return; }
        float x = duck.transform.position.X;
        float reach = game.speed * 0.62f + 0.9f;
        GameObject next = null;
        foreach (var b in game.spawner.blockAll.Children)
        {
            float bx = b.position.X;
            if (bx + 0.6f < x - 0.45f || bx - x > reach) continue;
            if (next == null || bx < next.transform.position.X) next = b.gameObject;
        }
        float want = next == null ? duck.side : next.transform.position.Y < 0f ? 1f : -1f;
        if (!_pressed && duck.side != want) Press();
        else Release();
    }

    private void Press()
    {
        _pressed = true;
        _t.Hold(KeyCode.Space, true);
    }

    public void Release()
    {
        _pressed = false;
        _t.Hold(KeyCode.Space, false);
    }

    /// <summary>Plays up to <paramref name="seconds"/> of game time, or until the game ends; returns the seconds played.</summary>
    public float Play(float seconds)
    {
        return BotLoop.Play(_t, Step, seconds);
    }
}
