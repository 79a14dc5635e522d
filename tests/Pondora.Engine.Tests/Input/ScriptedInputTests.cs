namespace Pondora.Engine.Tests.Input;

public class ScriptedInputTests
{
    private sealed class IdleWindow : IInputSource
    {
        public Vector2 Mouse = new(5, 5);
        public bool Held;
        public InputSnapshot Poll(int frame) => new(Mouse, Held, InputSnapshot.NoKeys);
    }

    [Fact]
    public void A_scripted_tap_releases_where_it_pressed_even_with_a_window_behind_it()
    {
        var window = new IdleWindow();
        var script = ScriptedInput.Parse("2 tap 100 200\n5 keytap Escape");
        script.Fallback = window;

        var f1 = script.Poll(1);
        var f2 = script.Poll(2);
        var f3 = script.Poll(3);
        Assert.False(f1.PointerHeld);
        Assert.True(f2.PointerHeld);
        Assert.Equal(new Vector2(100, 200), f2.PointerPosition);
        Assert.False(f3.PointerHeld);
        Assert.Equal(new Vector2(100, 200), f3.PointerPosition);

        // The player's own mouse still counts once it moves or presses.
        window.Mouse = new Vector2(300, 300);
        Assert.Equal(new Vector2(300, 300), script.Poll(4).PointerPosition);
        Assert.Contains(KeyCode.Escape, script.Poll(5).KeysHeld);
        Assert.DoesNotContain(KeyCode.Escape, script.Poll(6).KeysHeld);
    }

    [Theory]
    [InlineData("x tap 1 2", "frame")]
    [InlineData("3 jump", "unknown command")]
    [InlineData("3 key Banana down", "unknown key")]
    public void Bad_script_lines_say_what_is_wrong(string line, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(line));
        Assert.Contains(expected, ex.Message);
    }
}
