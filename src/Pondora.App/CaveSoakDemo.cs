using Pondora.Engine;

namespace Pondora.App;

/// <summary>
/// Keeps the duck of every cave run from being knocked out, so that a long headless run with a scripted
/// finger goes on through segments, zones and bosses for as long as it is asked to: the way to measure the
/// cave's logic in the game's own process (see the README's speed section).
/// </summary>
public sealed class CaveSoakDemo : Behaviour
{
    public override void Update()
    {
        // The run's controller has started before this first sees it, so the hit check it added then goes again.
        if (CaveControl.current is not { immortal: false } cave) return;
        cave.immortal = true;
        var check = cave.hitBody != null ? cave.hitBody.GetComponent<CaveHitCheck>() : null;
        if (check != null) Destroy(check);
    }
}
