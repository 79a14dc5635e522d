using System.Diagnostics;
using System.Globalization;

namespace Pondora.Engine.MonoGame;

/// <summary>
/// Runs a world in a window or offscreen until it quits or its frame budget is spent. The world is
/// made by the caller with <see cref="Input"/> and <see cref="Audio"/> from here, before the run or (through
/// <see cref="GameStart"/>) once the window shows the boot frame. When no graphics device
/// can be made at all, the world still runs, logic only, so that bots and traces work on any machine.
/// </summary>
public sealed class GameHost
{
    private readonly BackendOptions _options;

    public WindowInput Input { get; } = new();
    public IAudioDevice Audio { get; }

    public GameHost(BackendOptions options)
    {
        _options = options;
        // Offscreen runs are for tests and bots: no sound, so runs are quiet and never wait on a device.
        Audio = options.Headless ? new SilentAudioDevice() : new MonoGameAudioDevice();
    }

    public RunResult Run(GameWorld world) => Run(GameStart.For(world));

    /// <summary>
    /// Opens the window, presents the boot frame, then makes the world with <see cref="GameStart.SetUp"/> and
    /// runs it. A run whose set-up fails ends there with <see cref="RunResult.SetUpFailed"/>.
    /// </summary>
    public RunResult Run(GameStart start)
    {
        var result = new RunResult { Width = start.FrameWidth, Height = start.FrameHeight };
        var clock = Stopwatch.StartNew();
        double firstFrameAt = -1;
        int steps = 0;
        var stats = new FrameStats();
        result.Stats = stats;
        GameWorld world = null;
        SettingsWriter writer = null;
        // Everything that needs the world is made here, once, whichever loop runs it.
        GameWorld SetUp()
        {
            world = start.SetUp();
            if (world == null)
            {
                result.SetUpFailed = true;
                return null;
            }
            result.Width = world.ScreenWidth;
            result.Height = world.ScreenHeight;
            // Texts are measured with the fonts they are drawn with, in windowed, offscreen and logic-only runs alike.
            FontTextMeasurer.InstallInto(world);
            writer = world.Settings is FileSettingsStore fs ? new SettingsWriter(fs) : null;
            return world;
        }
        var hooks = new FrameHooks
        {
            Stats = stats,
            AfterStep = () =>
            {
                steps++;
                writer?.Pump();
            },
            FirstFramePresented = () =>
            {
                result.SecondsToFirstFrame = SinceProcessStart();
                Trace.Write("frame first " + Ms(result.SecondsToFirstFrame));
            },
            WorldFramePresented = () =>
            {
                firstFrameAt = clock.Elapsed.TotalSeconds;
                result.SecondsToWorldFrame = SinceProcessStart();
            },
        };
        try
        {
            PondoraGame game = null;
            try
            {
                if (_options.LogicOnly)
                {
                    if (SetUp() == null) return result;
                    firstFrameAt = clock.Elapsed.TotalSeconds;
                    result.Frames = new LogicOnlyLoop(_options, hooks.AfterStep, stats).Run(world, 0);
                    return Finish(world, result, stats, clock, firstFrameAt);
                }
                game = new PondoraGame(start, SetUp, _options, Input, hooks);
                // A real window opens as the player left it. The store is asked for only now, once SDL has started,
                // so that reading it can go on meanwhile.
                if (!_options.Headless && start.WindowSettings != null)
                {
                    var stored = start.WindowSettings();
                    if (stored == null)
                    {
                        result.SetUpFailed = true;
                        return result;
                    }
                    game.OpenAsLeft(stored);
                }
                // Without a display SDL quietly falls back to drawing offscreen, and a windowed start would
                // then run for ever with no window to close: stop and say so instead.
                if (!_options.Headless && DisplayCheck.IsMissing(SdlNative.CurrentVideoDriver()))
                {
                    ReportNoDisplay("SDL found no display and fell back to drawing offscreen");
                    result.NoDisplay = true;
                    return result;
                }
                game.Run();
                if (world == null) return result;
                result.Rendered = true;
                result.Frames = game.FramesStepped;
                result.LastFrame = game.LastFrame;
            }
            catch (Exception ex) when ((game == null || !game.GraphicsReady) && !_options.Headless)
            {
                ReportNoDisplay($"{ex.GetType().Name}: {ex.Message}");
                result.NoDisplay = true;
                return result;
            }
            catch (Exception ex) when (game == null || !game.GraphicsReady)
            {
                Log.Warn($"no graphics device ({ex.GetType().Name}: {ex.Message}); running logic only, screenshots are unavailable");
                game?.Dispose();
                game = null;
                if (world == null && SetUp() == null) return result;
                firstFrameAt = clock.Elapsed.TotalSeconds;
                result.Frames = new LogicOnlyLoop(_options, hooks.AfterStep, stats).Run(world, steps);
            }
            finally
            {
                game?.Dispose();
            }
        }
        finally
        {
            writer?.Dispose();
            (Audio as IDisposable)?.Dispose();
        }
        return Finish(world, result, stats, clock, firstFrameAt);
    }

    private static RunResult Finish(GameWorld world, RunResult result, FrameStats stats, Stopwatch clock, double firstFrameAt)
    {
        Trace.Write(StateDigest.Line(world));
        double span = clock.Elapsed.TotalSeconds - Math.Max(0, firstFrameAt);
        result.AverageFps = span > 0 ? Math.Max(0, result.Frames - 1) / span : 0;
        if (Trace.Enabled)
        {
            foreach (var line in stats.Lines()) Trace.Write(line);
            if (result.SecondsToWorldFrame > 0)
                Trace.Write($"timing start first frame {Ms(result.SecondsToFirstFrame)} world frame {Ms(result.SecondsToWorldFrame)} ms");
        }
        Trace.Write("fps " + result.AverageFps.ToString("0.0", CultureInfo.InvariantCulture));
        return result;
    }

    private static void ReportNoDisplay(string why) =>
        Log.Error($"no display found ({why}), so the game cannot open its window. "
            + "To run without a window, start it with --headless (for example: --headless --frames 600 --screenshot shot.png).");

    private static string Ms(double seconds) => (seconds * 1000).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>Seconds since the operating system started this process.</summary>
    public static double SinceProcessStart()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds; }
        catch (Exception) { return 0; }
    }
}
