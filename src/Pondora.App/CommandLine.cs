/*
 * Turns the argument list into one CommandLine object that the entry point reads to set up the
 * run. Parse walks the list once from left to right, and an option that takes values pulls them
 * through small local helpers that move the same loop index forward. Bad input ends the parse with
 * a FormatException, whose text the entry point prints before it exits with code 2. Options that
 * were not given keep their field defaults, so callers test for null, zero or false and choose the
 * fallback themselves.
 */
using System.Globalization;

namespace Pondora.App;

/// <summary>The parsed command line. See <see cref="Usage"/> for what each flag does.</summary>
public sealed class CommandLine
{
    public bool Headless, Trace, Help, Uncapped, VSync, LogicOnly;
    /// <summary>
    /// Zero means the flag was not given, since Parse rejects values below 1.
    /// </summary>
    public int Frames;
    /// <summary>
    /// Null leaves the real frame time in use; a value also makes the entry point start the world's
    /// clock at a fixed moment.
    /// </summary>
    public float? FixedDt;
    /// <summary>
    /// Nullable so that a seed of 0 can be told from no seed, for which the entry point takes the
    /// tick count.
    /// </summary>
    public int? Seed;
    public string DataDir, Scene, Script, Screenshot, ScreenshotDir, ExportSave, ImportSave, Server;
    public int ScreenshotEvery, SlowDrawMs;

    public const string Usage = """
        Pondora: a duck game.

        usage: Pondora [options]

          --headless               draw offscreen with no window (for tests and bots)
          --frames N               quit after N frames
          --fixed-dt S             step every frame by S seconds instead of the real frame time
          --seed N                 seed the game's random source
          --data-dir DIR           where the settings and the log live (default: the user's data folder)
          --scene NAME             start in this scene instead of the boot scene
          --script FILE            play timed input from FILE (merged with the window's input); lines like
                                   "120 tap 640 360" or "300 key Space down", points in 1280x720 from the bottom left
          --screenshot PATH        save the last frame as a PNG
          --screenshot-every N DIR save every Nth frame as DIR/frame_NNNNN.png
          --trace                  print one machine-readable line per game event on stdout
          --uncapped               run as fast as possible instead of 60 frames a second
          --logic-only             run the game's logic with no drawing at all (implies --headless; for measurements)
          --vsync                  wait for the display's vertical retrace
          --slow-draw MS           wait MS milliseconds after each drawn frame, as a slow machine would
          --export-save FILE       write the save to FILE (one file to copy to another machine) and quit
          --import-save FILE       replace the save with an exported FILE, keeping the old one aside, and quit
          --server URL             the account server (default: the setting "server.address", else http://127.0.0.1:5180)
          --help                   show this text

        A deterministic run gives --fixed-dt, --seed and --script.
        """;

    /// <summary>Parses the arguments; throws <see cref="FormatException"/> with a message for people on bad input.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        // A repeated option overwrites the earlier value, so the last one wins.
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Advances the loop's own index, so the value is not read again as an option. With
            // "--frames 10 --trace", i goes from 0 to 1 here and the loop then moves on to 2. The
            // next argument is taken whatever it looks like: "--scene --trace" asks for a scene
            // named "--trace".
            string Next(string what)
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs {what}");
                return args[++i];
            }
            // A path given as '' (an unset shell variable) must not fall back to the current folder unnoticed.
            string PathArg(string what)
            {
                var s = Next(what);
                return string.IsNullOrWhiteSpace(s) ? throw new FormatException($"{a} needs {what}, not an empty name") : s;
            }
            int Int(string what)
            {
                var s = Next(what);
                // The invariant culture keeps parsing the same on every machine. A sign is
                // accepted, so callers check their own ranges; a number too large for an int fails
                // here with the same message as text.
                return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
                    ? v : throw new FormatException($"{a}: '{s}' is not a whole number");
            }
            switch (a)
            {
                case "--headless": c.Headless = true; break;
                case "--trace": c.Trace = true; break;
                case "--uncapped": c.Uncapped = true; break;
                // Sets Headless too, because the entry point picks the offscreen video driver from
                // that field alone.
                case "--logic-only": c.LogicOnly = c.Headless = true; break;
                case "--vsync": c.VSync = true; break;
                // Parsing goes on after this, so a bad option later in the list still throws and
                // the help is not shown.
                case "--help" or "-h" or "-?": c.Help = true; break;
                case "--frames":
                    c.Frames = Int("a frame count");
                    if (c.Frames < 1) throw new FormatException("--frames must be at least 1");
                    break;
                case "--fixed-dt":
                {
                    var s = Next("a frame time in seconds");
                    // Written as !(dt > 0) so that NaN is refused along with zero and negatives; 1
                    // itself is accepted.
                    if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var dt) || !(dt > 0) || dt > 1)
                        throw new FormatException($"--fixed-dt: '{s}' is not a frame time between 0 and 1 second");
                    c.FixedDt = dt;
                    break;
                }
                case "--seed": c.Seed = Int("a seed"); break;
                case "--data-dir": c.DataDir = PathArg("a folder"); break;
                case "--scene": c.Scene = Next("a scene name"); break;
                case "--script": c.Script = PathArg("a script file"); break;
                case "--screenshot": c.Screenshot = PathArg("a PNG path"); break;
                case "--screenshot-every":
                    c.ScreenshotEvery = Int("a frame interval");
                    if (c.ScreenshotEvery < 1) throw new FormatException("--screenshot-every must be at least 1");
                    // Takes a second value, so the interval must be read first: "10 shots" gives
                    // 10, then the folder "shots".
                    c.ScreenshotDir = PathArg("a folder");
                    break;
                case "--slow-draw":
                    c.SlowDrawMs = Int("a time in milliseconds");
                    if (c.SlowDrawMs < 0 || c.SlowDrawMs > 10000) throw new FormatException("--slow-draw must be between 0 and 10000 milliseconds");
                    break;
                case "--export-save": c.ExportSave = PathArg("a file to write the save to"); break;
                case "--import-save": c.ImportSave = PathArg("an exported save file"); break;
                case "--server": c.Server = PathArg("the account server's address"); break;
                default: throw new FormatException($"unknown option '{a}' (see --help)");
            }
        }
        // Checked after the loop so that the order of the two options does not matter.
        if (c.ExportSave != null && c.ImportSave != null) throw new FormatException("--export-save and --import-save cannot be given together");
        return c;
    }
}
