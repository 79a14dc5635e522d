using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

/// <summary>What the save could not keep is told to the player once, on the menu, and leaves the menu usable.</summary>
public class SaveNoticeTests
{
    [Fact]
    public void The_menu_tells_a_save_notice_once_and_ok_gives_the_menu_back()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        SaveNotices.Current.Add("Part of your save could not be read.");
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);

        var notice = GameObject.Find(SaveNoticePopup.Name);
        Assert.NotNull(notice);
        Assert.Contains("could not be read", Kit.GetText(notice.transform.Find("Panel/Message")?.gameObject));
        Assert.Equal("OK", Kit.Focused()?.name);

        // Back is taken by the notice, not by the menu under it, and focus returns to Play.
        input.PressKey(w.World, KeyCode.Escape);
        w.World.Step();
        Assert.Null(GameObject.Find(SaveNoticePopup.Name));
        Assert.Equal(SceneNames.MainMenu, w.Active);
        input.PressKey(w.World, KeyCode.DownArrow);
        Assert.Equal("Play", Kit.Focused()?.name);

        // Told once: the menu opened again has nothing more to say.
        w.Start(SceneNames.MainMenu);
        w.World.RunFrames(3);
        Assert.Null(GameObject.Find(SaveNoticePopup.Name));
    }
}
