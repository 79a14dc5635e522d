using Pondora.Engine;

namespace Pondora.App;

/// <summary>
/// Shows the cave HUD's popups together once the countdown is over: a chest's coins and keys, a level-up,
/// a story find and a challenge announcement, a little apart as a lucky run would bring them; then it goes.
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
        yield return Wait.Realtime(0.9f);
        // The find is told as the story room tells it; the run's own rooms come back at once.
        var rooms = gui.rooms;
        gui.rooms = new StoryFind();
        gui.activeItem(CaveGUIControl.StoryItem);
        gui.rooms = rooms;
        Destroy(gameObject);
    }

    /// <summary>The third story item, as a story room reports it.</summary>
    private sealed class StoryFind : ICaveRoomRewards
    {
        public IEnumerator<Wait> getItem(string roomType, GameObject from) { yield break; }
        public IEnumerator<Wait> ChestPopups(CaveGUIControl gui) { yield break; }
        public int info_index => 3;
        public string info_name => "Feather Quill";
    }
}
