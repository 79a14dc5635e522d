using MinigameKQ;

namespace Pondora.Game.Tests.Minigames;

/// <summary>
/// Plays Hover Blaster through the keyboard: it steers clear of the nearest mine coming at the duck's height
/// and otherwise towards the next coin, holding Space to rise. Deterministic: it reads only the game's state.
/// </summary>
public sealed class HoverBlasterBot
{
    private readonly ArcadeTestWorld _t;

    public HoverBlasterBot(ArcadeTestWorld t) => _t = t;

    public void Step()
    {
        var game = GameObject.FindObjectOfType<Minigame6>();
        if (game?.rig == null || game.over) { _t.Hold(KeyCode.Space, false); return; }
        var p = game.rig.position;
        float half = (CamSize.height - 1f) / 2f, target = 0f;
        var threat = game.mineGroup.Children.Where(m => m.position.X > p.X - 0.5f && m.position.X < p.X + 5f && MathF.Abs(m.position.Y - p.Y) < 1.4f)
            .OrderBy(m => m.position.X).FirstOrDefault();
        if (threat != null)
        {
            float away = threat.position.Y >= p.Y ? threat.position.Y - 1.8f : threat.position.Y + 1.8f;
            // Too close to the edge that way: pass it on the other side.
            if (away < Minigame6.LowestY + 0.2f || away > half - 0.2f) away = threat.position.Y >= p.Y ? threat.position.Y + 1.8f : threat.position.Y - 1.8f;
            target = away;
        }
        else if (game.coinGroup.Children.Where(c => c.position.X > p.X && c.position.X < p.X + 4f).OrderBy(c => c.position.X).FirstOrDefault() is { } coin)
            target = coin.position.Y;
        _t.Hold(KeyCode.Space, target > p.Y + 0.05f);
    }

    public float Play(float seconds)
    {
        var game = GameObject.FindObjectOfType<Minigame6>();
        return BotLoop.Play(_t, Step, seconds, () => game?.over ?? false);
    }
}
