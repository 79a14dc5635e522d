/*
 * Runs one test per row of the placeholder scene table: it builds the row's screen, checks its
 * title and button text, then tries the keyboard on it.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

public class PlaceholderScreenTests
{
    public static TheoryData<string> Entries => new(PlaceholderScenes.Table.Select(e => e.scene));

    [Theory]
    [MemberData(nameof(Entries))]
    public void Each_stand_in_is_titled_starts_on_its_button_and_back_takes_only_a_way_back(string scene)
    {
        var entry = PlaceholderScenes.Table.Single(e => e.scene == scene);
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        // Built under a name of its own, so a real screen registered for the scene later does not hide the stand-in.
        const string name = "Stand-in Under Test";
        w.World.Scenes.Registry.Register(name, _ => PlaceholderScenes.Build(entry));
        w.Start(name);
        w.World.RunFrames(3);
        Assert.Equal(entry.title, Kit.GetText(w.Find("Banner")));
        Assert.Equal(entry.buttonText, Kit.GetText(w.Find("Next")));
        input.PressKey(w.World, KeyCode.DownArrow);
        Assert.Equal("Next", Kit.Focused()?.name);

        input.PressKey(w.World, KeyCode.Escape);
        // RunUntil tells whether the scene changed within 120 frames; a screen without a way back
        // must use them all up and yield false.
        bool left = w.World.RunUntil(() => w.Active != name, 120);
        Assert.Equal(entry.wayBack, left);
    }
}
