/*
 * Checks how a text script becomes one input snapshot per frame, and how that mixes with a real
 * window behind it. ScriptedInput.Parse reads lines made of a frame number, a command and its
 * arguments, and throws at once on a bad one. Poll is then called with rising frame numbers,
 * starting at 1, because what is held, plugged in or focused carries over from earlier frames. Two
 * small window doubles serve as the Fallback, and the tests change them between polls.
 */
namespace Pondora.Engine.Tests.Input;

public class ScriptedInputTests
{
    private sealed class IdleWindow : IInputSource
    {
        /// <summary>
        /// The resting point is away from both the origin and the scripted tap, so a result taken
        /// from the window by mistake would show.
        /// </summary>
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
        // The tap is down in frame 2 and up in frame 3. The release stays at (100, 200) although
        // the idle mouse rests at (5, 5); a jump there would end the tap on something else.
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
    [InlineData("3 key 5 down", "unknown key")]
    [InlineData("3 tap 1", "tap X Y")]
    [InlineData("3 tap 1 y", "not a screen point")]
    [InlineData("3 press 1 NaN", "not a screen point")]
    [InlineData("3 key Space sideways", "down or up")]
    [InlineData("3 release now", "release")]
    [InlineData("0 tap 1 2", "from 1")]
    [InlineData("3 pad Z down", "unknown pad button")]
    [InlineData("3 pad A", "pad BUTTON")]
    [InlineData("3 pad A held", "down or up")]
    [InlineData("3 focus away", "lost or gained")]
    public void Bad_script_lines_say_which_line_and_what_is_wrong(string line, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse("# a replay\n\n1 tap 5 5\n" + line));
        Assert.Contains(expected, ex.Message);
        // The comment and the blank line count too, which makes the bad line number 4, as an
        // editor would show it.
        Assert.StartsWith("script line 4 ", ex.Message);
    }

    [Fact]
    public void Pad_and_focus_lines_say_what_a_window_would()
    {
        var script = ScriptedInput.Parse("""
            2 pad A down
            3 pad A up
            4 pad Start tap
            6 pad RightTrigger down
            7 pad disconnected
            8 focus lost
            9 focus gained
            9 pad connected
            """);
        // ToArray polls all nine frames now, once each and in order; the helper below then looks
        // up a frame numbered from 1 in an array that starts at 0.
        var frames = Enumerable.Range(1, 9).Select(script.Poll).ToArray();
        InputSnapshot F(int frame) => frames[frame - 1];

        Assert.False(F(1).PadConnected);
        // No line plugs the pad in before this: pressing a pad button is enough to connect it.
        Assert.True(F(2).PadConnected);
        Assert.Contains(KeyCode.PadA, F(2).KeysHeld);
        Assert.DoesNotContain(KeyCode.PadA, F(3).KeysHeld);
        Assert.Contains(KeyCode.PadStart, F(4).KeysHeld);
        Assert.DoesNotContain(KeyCode.PadStart, F(5).KeysHeld);
        // Unplugging lets go of what the pad held, so nothing stays pressed for ever.
        Assert.Contains(KeyCode.PadRightTrigger, F(6).KeysHeld);
        Assert.False(F(7).PadConnected);
        Assert.Empty(F(7).KeysHeld);
        Assert.True(F(7).Focused);
        Assert.False(F(8).Focused);
        Assert.True(F(9).Focused);
        // Two lines share frame 9, and both must take effect.
        Assert.True(F(9).PadConnected);
    }

    [Fact]
    public void A_window_behind_the_script_adds_its_pad_and_takes_away_the_focus_it_lost()
    {
        var window = new FakeWindow();
        var script = ScriptedInput.Parse("3 focus lost");
        script.Fallback = window;
        window.Snapshot = new InputSnapshot(Vector2.Zero, false, InputSnapshot.NoKeys, PadConnected: true);
        Assert.True(script.Poll(1).PadConnected);
        Assert.True(script.Poll(2).Focused);
        window.Snapshot = window.Snapshot with { Focused = false };
        // Frame 2 is polled again on purpose: the window is read afresh each time, so its lost
        // focus shows at once.
        Assert.False(script.Poll(2).Focused);
        window.Snapshot = window.Snapshot with { Focused = true };
        // Focus needs both sides: the window has it again, but the script gave it up in frame 3.
        Assert.False(script.Poll(3).Focused);
    }

    private sealed class FakeWindow : IInputSource
    {
        public InputSnapshot Snapshot;
        public InputSnapshot Poll(int frame) => Snapshot;
    }
}
