using Pondora.Engine;

namespace Pondora.App;

/// <summary>
/// Shows the cave HUD's popups together once the countdown is over: a chest's coins and keys, a level-up
/// and a challenge announcement, a little apart as a lucky run would bring them; then it goes.
/// </summary>
public sealed class CavePopupsDemo : Behaviour
{
    /// <summary>Real seconds from the run's start to the first popup: the countdown and a moment of running.</summary>
    public const float Delay = 5f;

    public override void Start() => StartCoroutine(Show());

    private IEnumerator<Wait> Show()
    {
        yield return Wait.Realtime(Delay);
        var cave = CaveControl.current;
        if (cave?.UI is not CaveGUIControl gui)
        {
            Destroy(gameObject);
            yield break;
        }
        Challenges.popupwillshow.Add(2);
        gui.ShowPopup(gui.coin, "x2500");
        yield return Wait.Realtime(0.3f);
        gui.ShowPopup(gui.key, "x2", CaveGUIControl.NarrowWidth, CaveGUIControl.KeyIconScaleX);
        if (cave.levelup != null)
        {
            cave.levelup.Play("levelUp", -1, 0f);
            cave.levelup.speed = 1f;
        }
        Destroy(gameObject);
    }
}
