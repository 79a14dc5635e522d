using System.Diagnostics;

namespace Pondora.Engine.Tests.Backend;

/// <summary>
/// Runs the built game program (src/Pondora.App) as a child process, offscreen, in a fresh data folder.
/// The solution's test command builds it first; when this test project is run on its own and the
/// program is missing, it is built here.
/// </summary>
public static class AppRunner
{
    public sealed record Run(int ExitCode, string Stdout, string Stderr, string DataDir)
    {
        public string[] TraceLines => Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        public string Log => File.Exists(Path.Combine(DataDir, "pondora.log")) ? File.ReadAllText(Path.Combine(DataDir, "pondora.log")) : "";
        public bool NoGraphics => Log.Contains("no graphics device");
    }

    private static readonly object BuildLock = new();

    public static string RepoRoot
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "Pondora.slnx"))) return d.FullName;
            throw new InvalidOperationException("the repository root (Pondora.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    /// <summary>Debug or Release, whichever this test assembly was built as.</summary>
    private static string Configuration =>
        AppContext.BaseDirectory.Replace('\\', '/').Contains("/bin/Release/") ? "Release" : "Debug";

    public static string AppDll
    {
        get
        {
            var dll = Path.Combine(RepoRoot, "src", "Pondora.App", "bin", Configuration, "net10.0", "Pondora.dll");
            lock (BuildLock)
            {
                if (!File.Exists(dll))
                {
                    var build = Exec("dotnet", new[] { "build", Path.Combine(RepoRoot, "src", "Pondora.App"), "-c", Configuration, "-v", "q" }, null, 600);
                    Assert.True(build.ExitCode == 0, "building the game program failed:\n" + build.Stdout + build.Stderr);
                }
            }
            return dll;
        }
    }

    public static Run Start(params string[] args) => Start(new Dictionary<string, string>(), args);

    /// <summary>
    /// Runs the program with changes to its environment (a null value removes the variable) and with a
    /// fresh --data-dir unless <paramref name="args"/> gives one. SDL_VIDEODRIVER is "offscreen" unless changed.
    /// </summary>
    public static Run Start(Dictionary<string, string> env, params string[] args) => Start(env, giveDataDir: true, args);

    /// <summary>Runs the program without a --data-dir, so it picks the user's data folder itself.</summary>
    public static Run StartInUserFolder(Dictionary<string, string> env, params string[] args) => Start(env, giveDataDir: false, args);

    /// <summary>Runs the program with a fresh --data-dir and its stdout closed (started through the shell's <c>&gt;&amp;-</c>).</summary>
    public static Run StartWithStdoutClosed(params string[] args) => Start(new Dictionary<string, string>(), giveDataDir: true, args, closeStdout: true);

    private static Run Start(Dictionary<string, string> env, bool giveDataDir, string[] args, bool closeStdout = false)
    {
        var data = Path.Combine(Path.GetTempPath(), "pondora-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var all = new List<string> { AppDll };
        if (giveDataDir && !args.Contains("--data-dir")) all.AddRange(new[] { "--data-dir", data });
        all.AddRange(args);
        var environment = new Dictionary<string, string> { ["SDL_VIDEODRIVER"] = "offscreen" };
        foreach (var (k, v) in env) environment[k] = v;
        var r = closeStdout
            ? Exec("sh", new[] { "-c", "exec \"$0\" \"$@\" >&-", "dotnet" }.Concat(all), environment, 180)
            : Exec("dotnet", all, environment, 180);
        return r with { DataDir = data };
    }

    private static Run Exec(string file, IEnumerable<string> args, Dictionary<string, string> env, int timeoutSeconds)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        p.WaitForExit();
        return new Run(p.ExitCode, stdout.Result, stderr.Result, null);
    }
}
