/*
 * Runs the art generator from the command line. Main reads the arguments, settles the assets
 * folder and registers it with Fonts, then either writes review sheets and stops or runs the
 * selected painters in parallel over one shared ArtContext. The exit code is 0 on success, 1 when
 * a painter failed and 2 when no assets folder was found.
 */
using System.Diagnostics;
using System.Reflection;
using ArtGen.Core;

namespace ArtGen;

/// <summary>
/// Entry point: <c>dotnet run --project tools/ArtGen -- [assetsDir] [--only name,name]</c>.
/// Finds every painter by reflection and runs them; each file is rendered on its own with its
/// own seed, so running in parallel still gives the same bytes every time.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string assets = null;
        HashSet<string> only = null;
        string sheet = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--sheet" && i + 1 < args.Length)
                sheet = args[++i];
            else if (args[i] == "--only" && i + 1 < args.Length)
                only = new HashSet<string>(args[++i].Split(','), StringComparer.OrdinalIgnoreCase);
            else assets = args[i];
        }
        assets ??= FindDefaultAssets();
        if (assets == null)
        {
            Console.Error.WriteLine("ArtGen: could not find the assets folder; pass it as the first argument.");
            return 2;
        }

        // Comes before both branches because the sheets as well as the painters may draw text.
        Fonts.UseAssets(Path.GetFullPath(assets));
        if (sheet != null)
        {
            Preview.ContactSheet.Write(Path.GetFullPath(assets), sheet);
            Console.WriteLine($"ArtGen: review sheets written to {sheet}");
            return 0;
        }

        // A new painter needs no registration: a concrete IPainter with a public parameterless
        // constructor is picked up here, and its Name is what --only matches, ignoring case.
        var painters = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IPainter).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IPainter)Activator.CreateInstance(t)!)
            .Where(p => only == null || only.Contains(p.Name))
            .ToList();

        var ctx = new ArtContext(assets);
        Console.WriteLine($"ArtGen: {painters.Count} painters into {ctx.AssetsRoot}");
        var total = Stopwatch.StartNew();
        // Painters on several threads may add to this at once, which a plain List does not allow.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(painters, p =>
        {
            var sw = Stopwatch.StartNew();
            // Catching per painter lets the others finish; the error is kept for the report and
            // the exit code.
            try { p.Paint(ctx); }
            catch (Exception e) { failures.Add($"{p.Name}: {e}"); }
            Console.WriteLine($"  {p.Name,-14} {sw.ElapsedMilliseconds,6} ms");
        });
        // Must wait until the parallel loop has ended, when no painter is still using the context.
        // It also runs when some painters failed.
        ctx.FlushSpriteMeta();
        foreach (var f in failures) Console.Error.WriteLine("FAILED " + f);
        Console.WriteLine($"ArtGen: {ctx.FilesWritten} files, {ctx.BytesWritten / 1024.0 / 1024.0:0.00} MB, {total.ElapsedMilliseconds} ms");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>Walks up from the working directory and the tool's folder looking for the repository root.</summary>
    private static string FindDefaultAssets()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            var dir = new DirectoryInfo(start);
            while (dir != null)
            {
                // The solution file marks the repository root. The search climbs until Parent is
                // null at the top of the drive, first from the working directory, then from the
                // program's own folder.
                if (File.Exists(Path.Combine(dir.FullName, "Pondora.slnx")))
                    return Path.Combine(dir.FullName, "assets");
                dir = dir.Parent;
            }
        }
        return null;
    }
}
