using Microsoft.Xna.Framework.Input;
using Pondora.Engine.MonoGame;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Pondora.Engine.Tests.Backend;

/// <summary>What a desktop player has beyond the touch: a game pad, full screen on F11 or Alt+Enter, a remembered window.</summary>
public class DesktopControlsTests : IDisposable
{
    private readonly List<string> _dirs = new();

    public void Dispose()
    {
        foreach (var d in _dirs)
            if (Directory.Exists(d)) Directory.Delete(d, true);
    }

    private static GamePadState Pad(float x = 0, float y = 0, float trigger = 0, params Buttons[] buttons) =>
        new(new XnaVector2(x, y), XnaVector2.Zero, 0f, trigger, buttons);

    private static HashSet<KeyCode> Read(PadReader reader, GamePadState state)
    {
        var keys = new HashSet<KeyCode>();
        reader.Apply(state, keys);
        return keys;
    }

    [Fact]
    public void Pad_buttons_and_the_d_pad_read_as_the_engines_pad_keys()
    {
        var keys = Read(new PadReader(), Pad(0, 0, 0, Buttons.A, Buttons.B, Buttons.Start, Buttons.DPadUp, Buttons.DPadLeft));
        Assert.Equal(new[] { KeyCode.PadA, KeyCode.PadB, KeyCode.PadStart, KeyCode.PadUp, KeyCode.PadLeft }.OrderBy(k => k), keys.OrderBy(k => k));
    }

    /// <summary>One stick (or trigger) travel, frame by frame, and the direction it holds on each frame.</summary>
    [Theory]
    // At rest and inside the dead zone nothing is held, however it leans.
    [InlineData(new[] { 0f, 0.2f, -0.2f }, new[] { false, false, false })]
    // Pressed from half way; held while it comes back above the release point; let go below it.
    [InlineData(new[] { 0.45f, 0.55f, 0.4f, 0.31f, 0.29f, 0.45f }, new[] { false, true, true, true, false, false })]
    // A stick wobbling around the press point gives one press, not one a frame.
    [InlineData(new[] { 0.52f, 0.48f, 0.51f, 0.49f, 0.53f }, new[] { true, true, true, true, true })]
    public void The_stick_and_the_right_trigger_have_a_dead_zone_and_hold_until_well_back(float[] travel, bool[] held)
    {
        var stick = new PadReader();
        var trigger = new PadReader();
        for (int i = 0; i < travel.Length; i++)
        {
            Assert.True(held[i] == Read(stick, Pad(x: travel[i])).Contains(KeyCode.PadRight), $"stick at {travel[i]} (step {i})");
            Assert.True(held[i] == Read(trigger, Pad(trigger: travel[i])).Contains(KeyCode.PadRightTrigger), $"trigger at {travel[i]} (step {i})");
        }
    }

    [Fact]
    public void The_stick_points_up_down_left_and_right_and_a_reset_lets_go()
    {
        var r = new PadReader();
        Assert.Contains(KeyCode.PadUp, Read(r, Pad(y: 0.9f)));
        Assert.Contains(KeyCode.PadDown, Read(r, Pad(y: -0.9f)));
        Assert.Equal(new[] { KeyCode.PadLeft }, Read(r, Pad(x: -0.9f)));
        // A small lean inside the dead zone is rest, even right after a full push.
        Assert.Empty(Read(r, Pad(x: -0.2f)));
        Read(r, Pad(x: 0.9f));
        r.Reset();
        Assert.Empty(Read(r, Pad(x: 0.4f)));
    }

    [Theory]
    [InlineData(new[] { KeyCode.LeftAlt, KeyCode.Return }, new[] { KeyCode.LeftAlt, KeyCode.F11 })]
    [InlineData(new[] { KeyCode.RightAlt, KeyCode.Return }, new[] { KeyCode.RightAlt, KeyCode.F11 })]
    [InlineData(new[] { KeyCode.Return }, new[] { KeyCode.Return })]
    [InlineData(new[] { KeyCode.LeftAlt }, new[] { KeyCode.LeftAlt })]
    public void Alt_Enter_reaches_the_game_as_F11_and_never_as_Enter(KeyCode[] held, KeyCode[] seen)
    {
        var keys = new HashSet<KeyCode>(held);
        WindowInput.AltEnterAsF11(keys);
        Assert.Equal(seen.OrderBy(k => k), keys.OrderBy(k => k));
    }

    [Fact]
    public void F11_and_Alt_Enter_each_toggle_once_a_press()
    {
        var input = ScriptedInput.Parse("2 keytap F11\n4 key LeftAlt down\n5 key Return down\n8 key Return up\n");
        using var w = GameWorld.CreateForTests(input: input);
        var asked = new List<int>();
        for (int f = 1; f <= 9; f++)
        {
            w.Step(1f / 60f);
            if (WindowMode.ToggleAsked(w.Input)) asked.Add(f);
        }
        Assert.Equal(new[] { 2, 5 }, asked);
    }

    [Fact]
    public void The_window_opens_as_it_was_left_and_a_damaged_size_is_brought_into_range()
    {
        var store = new MemorySettingsStore();
        var mode = WindowMode.Load(store, 1280, 720);
        Assert.Equal((false, 1280, 720), (mode.Fullscreen, mode.Width, mode.Height));

        mode.Resized(store, 1600, 900);
        mode.Toggle(store);
        // A size reported while full screen is the screen's, not the player's choice.
        mode.Resized(store, 2560, 1440);
        var again = WindowMode.Load(store, 1280, 720, 1920, 1080);
        Assert.Equal((true, 1600, 900), (again.Fullscreen, again.Width, again.Height));
        again.Toggle(store);
        Assert.False(WindowMode.Load(store, 1280, 720).Fullscreen);

        // A small screen gets the window shrunk to fit with its shape kept; a damaged size is brought into range.
        var small = WindowMode.Load(new MemorySettingsStore(), 1280, 720, 1024, 768);
        Assert.Equal((1024, 576), (small.Width, small.Height));
        store.SetInt(WindowMode.WidthKey, -5);
        store.SetInt(WindowMode.HeightKey, 99999);
        var fixedUp = WindowMode.Load(store, 1280, 720, 1920, 1080);
        Assert.True(fixedUp.Width >= WindowMode.MinimumWidth && fixedUp.Height is >= WindowMode.MinimumHeight and <= 1080, $"{fixedUp.Width}x{fixedUp.Height}");
    }

    [Fact]
    public void A_scripted_F11_is_kept_in_the_settings_for_the_next_start()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pondora-f11-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        _dirs.Add(dir);
        var script = Path.Combine(dir, "f11.txt");
        File.WriteAllText(script, "3 keytap F11\n");
        var run = AppRunner.Start("--headless", "--frames", "10", "--fixed-dt", "0.0166667", "--scene", "Backend Check", "--script", script);
        _dirs.Add(run.DataDir);
        Assert.True(run.ExitCode == 0, run.Stderr);
        var store = new FileSettingsStore(Path.Combine(run.DataDir, "settings.json"));
        Assert.Equal(1, store.GetInt(WindowMode.FullscreenKey));
    }
}
