using Pondora.Game.Tests.Shell;

namespace Pondora.Game.Tests.Duck;

/// <summary>The creation screen as the player meets it: the real scene, built and run headless.</summary>
public class DuckCreationScreenTests
{
    private static DuckCreationScreen Open(ShellTestWorld w)
    {
        w.Start(SceneNames.DuckCreation);
        w.RunUntilScene(SceneNames.DuckCreation);
        w.World.Step();
        w.World.Step();
        return GameObject.FindObjectsOfType<DuckCreationScreen>().Single();
    }

    private static string PlateTitle(DuckCreationScreen s) => s.creation.colorPlates.activeInHierarchy ? s.plateHeading.text : null;

    [Fact]
    public void The_colour_plate_shows_on_the_eye_and_pattern_tabs_only_titled_for_the_part_it_colours()
    {
        using var w = new ShellTestWorld();
        var s = Open(w);
        Assert.Equal(("pattern", "Pattern"), (s.tab, PlateTitle(s)));

        foreach (var (tab, title) in new[] { ("hair", null), ("eye", "Eyes"), ("hat", null), ("pattern", "Pattern"), ("shirt", null), ("eye", "Eyes") })
        {
            s.SelectTab(tab);
            w.World.Step();
            Assert.True(title == PlateTitle(s), $"{tab} tab: plate {PlateTitle(s) ?? "hidden"}, wanted {title ?? "hidden"}");
        }

        // A body colour keeps the tab's plate, and a plate swatch colours that tab's part.
        s.ChooseBody(Color.FromHex("#9B5DE5"));
        Assert.Equal("Eyes", PlateTitle(s));
        var swatch = new GameObject("Swatch");
        swatch.AddComponent<SpriteRenderer>().color = Color.FromHex("#FF6B6B");
        s.ChoosePlate(swatch);
        Assert.Equal(Color.FromHex("#FF6B6B"), s.creation.eyeFront.GetComponent<SpriteRenderer>().color);

        // Wearing a shirt hides the pattern, so its tab has nothing to colour until a pattern is chosen again.
        s.SelectTab("shirt");
        s.Step(1);
        s.SelectTab("pattern");
        Assert.Null(PlateTitle(s));
        s.Step(1);
        Assert.Equal("Pattern", PlateTitle(s));
    }

    [Fact]
    public void The_confirm_panel_shows_the_only_title_ribbon_and_gives_it_back_when_closed()
    {
        using var w = new ShellTestWorld();
        var s = Open(w);
        Assert.True(s.banner.activeInHierarchy);
        s.OpenConfirm();
        w.World.Step();
        var panel = s.creation.confirmPanel;
        Assert.NotNull(panel);
        Assert.False(s.banner.activeInHierarchy);
        Assert.True(panel.transform.Find("Banner").gameObject.activeInHierarchy);

        s.CloseConfirm();
        w.World.Step();
        Assert.True(s.banner.activeInHierarchy);
    }
}
