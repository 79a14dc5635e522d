using Kit = UI.Ui;

namespace Pondora.Game.Tests.Shell;

public class NewDuckFlowTests
{
    [Fact]
    public void A_first_duck_made_on_the_stand_alone_creation_screen_goes_to_the_town_with_the_chosen_duck_saved()
    {
        var input = new LiveInput();
        using var w = new ShellTestWorld(input: input);
        // The opening leads into the shop's new-duck flow now; the creation screen still makes a first duck when opened.
        DuckCreation.backScene = SceneNames.Town;
        DuckCreation.firstCreate = true;
        w.Start(SceneNames.DuckCreation);
        w.RunUntilScene(SceneNames.DuckCreation);
        // The fade through black keeps taps off the screen until it has cleared.
        Assert.True(w.World.RunUntil(() => GameObject.FindObjectsOfType<BlackMask>().Length == 0, 300));

        var field = w.Find("Name Field").GetComponent<InputField>();
        Assert.Equal("Izzy", field.text);
        // A tap on the middle of the name plate, where the screen's canvas shows it.
        input.pointer = Pondora.Game.Tests.Duck.CanvasPoint.Of(field.gameObject);
        input.held = true;
        w.World.Step();
        input.held = false;
        w.World.Step();
        Assert.True(field.isFocused);

        // With the name rubbed out the duck cannot be kept yet.
        input.Type(w.World, "\b\b\b\b");
        Assert.Equal("", field.text);
        w.World.Step();
        Kit.Click(w.Find("Confirm"));
        Assert.Null(w.Find("Confirm Panel"));

        // Typing stops at the limit and ignores what a name cannot hold; Backspace and Return work as keys too.
        input.Type(w.World, "Sir Waddles!! the Great");
        Assert.Equal("Sir Waddles ", field.displayText.TrimEnd('|'));
        input.PressKey(w.World, KeyCode.Backspace);
        input.PressKey(w.World, KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal("Sir Waddles", field.text);
        Assert.Equal("Sir Waddles", Kit.GetText(w.Find("Name Field/Text"))); // no caret left behind

        Kit.Click(w.Find("Body #FF9FD2"));
        Kit.Click(w.Find("Tab hair")); // the screen opens on the pattern
        Kit.Click(w.Find("Next")); // the next hairstyle
        w.World.Step();
        Kit.Click(w.Find("Confirm"));
        w.World.Step();
        Assert.NotNull(w.Find("Confirm Panel"));
        Assert.Equal("Sir Waddles", Kit.GetText(w.Find("Confirm Panel/Panel/Name")));

        Kit.Click(w.Find("Confirm Yes"));
        w.RunUntilScene(SceneNames.Town);

        // What was saved is what was chosen, read back from the store as the next start will.
        global::Data.duckData = new global::Data.sourceDucktData();
        global::Data.Load();
        var duck = global::Data.duckData;
        Assert.False(duck.nowCreate);
        Assert.Equal("Sir Waddles", duck.name);
        Assert.Equal(DuckFigure.DefaultHair + 1, duck.hair);
        Assert.Equal(DuckFigure.DefaultPattern, duck.texture);
        Assert.Equal(Color.FromHex("#FF9FD2"), duck.bodycolor);
        Assert.Equal(DuckFigure.DefaultEyeColor, duck.eyecolor);
        Assert.Equal(DuckFigure.DefaultPatternColor, duck.texturecolor);
        Assert.Equal("Sir Waddles", w.Store.GetString(DuckCreator.NameKey));
        Assert.Contains("save userData", w.TraceLines);
    }

    [Theory]
    [InlineData("0.5,0.25,1,1", true)]
    [InlineData("0.5,0.25,1", false)]
    [InlineData("red,0,0,1", false)]
    [InlineData("2,0,0,1", false)]
    [InlineData("", false)]
    public void A_colour_text_that_does_not_read_keeps_the_duck_colour(string text, bool reads)
    {
        using var w = new ShellTestWorld();
        var keep = new Color(0.1f, 0.2f, 0.3f, 1f);
        var got = NewDuckFlow.ReadColor(text, keep, "body");
        Assert.Equal(reads ? new Color(0.5f, 0.25f, 1f, 1f) : keep, got);
    }
}
