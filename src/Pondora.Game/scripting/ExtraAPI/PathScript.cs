/*
 * Turns the JSON text of a path into a holder object with one PointSystem child per named point,
 * and a PathRunner on the actor that walks them. Attach loads the text and passes it to
 * AttachJson, which keeps or discards what Build made; Check runs the same Build on throwaway
 * objects. Build, ReadPoint and ReadCommand add their faults to one shared list and mostly carry
 * on, so a single read can report several. That list, not the returned runner, decides whether the
 * result is kept.
 */
using System.Text.Json;

namespace ExtraAPI;

/// <summary>
/// Way-point paths as data. A path file (assets/paths/NAME.json) gives the runner's settings and its points,
/// each with a position, where it leads and the commands it runs on arrival:
/// <code>
/// { "objectSpeed": 0, "waitMode": false, "start": "a",
///   "points": {
///     "a": { "position": [0, 0], "next": "b", "moveSpeed": 2 },
///     "b": { "position": [3, 0], "next": "a",
///            "commands": [ { "command": "Create", "master": "Cave/EnemyShot" }, { "command": "Wait", "WaitTime": 0.5 } ] } } }
/// </code>
/// The points become child objects of a holder that goes when the actor goes. A file with any fault is
/// logged with the actor, the point and the command, and the actor gets no runner.
/// </summary>
public static class PathScript
{
    /// <summary>
    /// Build, ReadPoint and ReadCommand hand these three lists to OnlyFields. A new field needs its
    /// name here as well as a line that reads it.
    /// </summary>
    private static readonly string[] RootFields = { "objectSpeed", "waitMode", "start", "product", "points" };
    private static readonly string[] PointFields =
        { "position", "next", "nextPoints", "moveSpeed", "pointSpeedHere", "pointAdditionList", "parents", "commands" };
    private static readonly string[] CommandFields =
    {
        "command", "loop", "note", "scale", "playAction", "returnAction", "OrbitRadian", "OrbitSpeed", "OrbitXScale", "OrbitYScale",
        "WaitTime", "WaitRange", "WaitTimeRange", "master", "parent", "parentIndex", "ignorePosition", "parentPositionMode",
        "localPosition", "localScale", "eulerAngles",
    };

    /// <summary>
    /// The resource path doubles as the source name in the log lines.
    /// </summary>
    public static PathRunner Attach(GameObject actor, string resourcePath) =>
        AttachJson(actor, Resources.LoadText(resourcePath), resourcePath);

    /// <summary>Builds the path and a runner on the actor; null, with the faults logged, when the file does not validate.</summary>
    public static PathRunner AttachJson(GameObject actor, string json, string source)
    {
        var errors = new List<string>();
        string where = "path " + source + " on " + actor.name;
        // The holder is not parented to the actor, so the way-points stay put while the actor
        // moves. Until a runner takes it as ownedPath, the caller of Build must destroy it on
        // failure.
        var holder = new GameObject(actor.name + " path");
        var runner = Build(actor, holder, json, where, errors);
        if (errors.Count > 0)
        {
            foreach (var e in errors) Log.Error(e);
            Log.Error(where + " is skipped");
            GameObject.DestroyImmediate(holder);
            // Build reads "waitMode" after its last look at the error list, so a fault added there
            // comes back together with a runner already on the actor.
            if (runner != null) GameObject.DestroyImmediate(runner);
            return null;
        }
        return runner;
    }

    /// <summary>The faults of a path file, for tools and tests; empty when it is sound.</summary>
    public static List<string> Check(string json, string source)
    {
        // "master" and "product" are looked up in Templates here too, so the answer depends on
        // which templates are registered at the time of the call.
        var errors = new List<string>();
        var probe = new GameObject("probe " + source);
        var holder = new GameObject("probe path");
        Build(probe, holder, json, "path " + source, errors);
        GameObject.DestroyImmediate(holder);
        GameObject.DestroyImmediate(probe);
        return errors;
    }

    /// <summary>
    /// Fills the holder and returns the runner, or null when a fault stops it before one is added.
    /// It leaves the holder to the caller in both cases.
    /// </summary>
    private static PathRunner Build(GameObject actor, GameObject holder, string json, string where, List<string> errors)
    {
        // The elements read below are valid only until this document is disposed on return, so
        // nothing kept by the points or the runner may hold on to one.
        using var doc = DataReader.Parse(json, where, errors);
        if (doc == null) return null;
        var root = new DataReader(doc.RootElement, where, errors);
        if (!root.IsObject) { root.Fail("the file must hold one object with \"start\" and \"points\""); return null; }
        root.OnlyFields(RootFields);
        var pointsEl = root.Raw("points");
        if (pointsEl.ValueKind != JsonValueKind.Object) { root.Fail("\"points\" must be an object of named points"); return null; }

        // All points are created before any is read, because "next" may name a point further down
        // the file or one that leads back. Each object carries its point's name, which PathRunner
        // later uses to find the start.
        var points = new Dictionary<string, PointSystem>();
        foreach (var p in pointsEl.EnumerateObject())
        {
            var o = new GameObject(p.Name);
            o.transform.SetParent(holder.transform, false);
            points[p.Name] = o.AddComponent<PointSystem>();
        }
        // Read ahead of the points, since ReadPoint needs it to judge each "moveSpeed".
        float objectSpeed = root.Number("objectSpeed", 0f, min: 0f);
        foreach (var p in pointsEl.EnumerateObject())
            ReadPoint(new DataReader(p.Value, where + ": point \"" + p.Name + "\"", errors), points[p.Name], points, objectSpeed);

        string start = root.Text("start", null);
        if (start == null) root.Fail("\"start\" names no point");
        else if (!points.ContainsKey(start)) root.Fail("\"start\" names the point \"" + start + "\", which the file does not have");
        string product = root.Text("product", null);
        Template productTemplate = null;
        if (product != null && (productTemplate = Templates.Get(product)) == null)
            root.Fail("\"product\" names the template \"" + product + "\", which is not registered");
        // The ring check follows links and compares positions, so it runs only once every point
        // has been read without a fault.
        if (errors.Count == 0) CheckStillRings(points, where, errors);
        if (errors.Count > 0) return null;

        var runner = actor.AddComponent<PathRunner>();
        runner.objectSpeed = objectSpeed;
        runner.waitMode = root.Flag("waitMode", false);
        runner.path = true;
        runner.nonpath = false;
        // The holder is set twice: pathObject is where the runner searches for the start point,
        // while ownedPath makes it destroy the holder with itself and copy it when the actor is
        // cloned.
        runner.pathObject = holder;
        runner.startPointName = start;
        runner.product = productTemplate;
        runner.Animator = actor.GetComponent<Animator>();
        runner.ownedPath = holder;
        return runner;
    }

    private static void ReadPoint(DataReader r, PointSystem point, Dictionary<string, PointSystem> points, float objectSpeed)
    {
        if (!r.IsObject) { r.Fail("must be an object"); return; }
        r.OnlyFields(PointFields);
        // Legs use only the difference between two points: from [0, 0] to [3, 0] at speed 2 takes
        // 1.5 seconds, wherever the actor stands.
        point.transform.localPosition = r.Vector("position", Vector3.Zero);
        point.moveSpeed = r.Number("moveSpeed", 1f);
        point.pointSpeedHere = r.Flag("pointSpeedHere", false);
        // Mirrors the choice of speed in PathRunner.run: a positive objectSpeed replaces moveSpeed
        // unless pointSpeedHere is set. With objectSpeed 3, a moveSpeed of 0 passes, but fails
        // once pointSpeedHere is true.
        if (point.moveSpeed <= 0f && (objectSpeed <= 0f || point.pointSpeedHere)) r.Fail("\"moveSpeed\" must be above 0, or the runner never leaves this point");
        string next = r.Text("next", null);
        // Without "next" the link stays null, which ends the path here unless "nextPoints" has
        // entries; those take precedence, one being picked at random on leaving.
        if (next != null && !points.TryGetValue(next, out point.nextPoint)) r.Fail("\"next\" names the point \"" + next + "\", which the file does not have");
        var names = r.Texts("nextPoints");
        point.nextPoints = new PointSystem[names.Length];
        for (int i = 0; i < names.Length; i++)
            if (!points.TryGetValue(names[i], out point.nextPoints[i])) r.Fail("\"nextPoints\" names the point \"" + names[i] + "\", which the file does not have");
        // Must come before the commands, because ReadCommand checks "parentIndex" against the
        // length of this array.
        point.parentIndexname = r.Texts("parents");

        var list = new List<Addition>();
        var cmds = r.Raw("commands");
        if (cmds.ValueKind == JsonValueKind.Array)
        {
            int n = 0;
            foreach (var c in cmds.EnumerateArray())
                list.Add(ReadCommand(new DataReader(c, r.Where + " command " + ++n, r.Errors), point));
        }
        else if (r.Has("commands")) r.Fail("\"commands\" must be a list");
        point.addition = new AdditionList { List = list.ToArray() };
        // Having commands switches the list on by default; an explicit false keeps them on the
        // point, but the runner walks on without running them.
        point.pointAdditionList = r.Flag("pointAdditionList", list.Count > 0);
    }

    /// <summary>
    /// Returns a command even after a fault; the entry in the error list is what makes Build reject
    /// the path.
    /// </summary>
    private static Addition ReadCommand(DataReader r, PointSystem point)
    {
        var a = new Addition();
        if (!r.IsObject) { r.Fail("must be an object"); return a; }
        r.OnlyFields(CommandFields);
        a.command = r.Text("command", "");
        if (Array.IndexOf(Addition.Commands, a.command) < 0) r.Fail("unknown command \"" + a.command + "\" (" + string.Join(", ", Addition.Commands) + ")");
        a.loop = r.Whole("loop", 1);
        a.note = r.Text("note", a.note);
        a.scale = r.Vector("scale", Vector3.Zero);
        a.playAction = r.Text("playAction", "");
        a.returnAction = r.Text("returnAction", "");
        a.OrbitRadian = r.Number("OrbitRadian", 0f);
        a.OrbitSpeed = r.Number("OrbitSpeed", 0f);
        a.OrbitXScale = r.Number("OrbitXScale", 1f);
        a.OrbitYScale = r.Number("OrbitYScale", 1f);
        a.WaitTime = r.Number("WaitTime", 0f);
        a.WaitRange = r.Flag("WaitRange", false);
        var range = r.Vector("WaitTimeRange", new Vector3(-1f, -1f, 0f));
        a.WaitTimeRange = new Vector2(range.X, range.Y);
        // The order matters only when WaitRange is on: [2, 1] is refused then and ignored
        // otherwise.
        if (a.WaitRange && !(range.X <= range.Y)) r.Fail("\"WaitTimeRange\" must be [min, max] with min not above max");
        string master = r.Text("master", null);
        if (master != null && (a.master = Templates.Get(master)) == null) r.Fail("\"master\" names the template \"" + master + "\", which is not registered");
        a.parent = r.Text("parent", "scene");
        a.parentIndex = r.Whole("parentIndex", 0);
        a.ignorePosition = r.Flag("ignorePosition", false);
        a.parentPositionMode = r.Flag("parentPositionMode", false);
        a.localPosition = r.Vector("localPosition", Vector3.Zero);
        a.localScale = r.Vector("localScale", Vector3.One);
        a.eulerAngles = r.Vector("eulerAngles", Vector3.Zero);
        // Any parent text other than "scene" or "camera" means an entry of the point's "parents":
        // with two names, only 0 and 1 pass.
        if (a.command == "Create" && a.parent is not ("scene" or "camera") && (a.parentIndex < 0 || a.parentIndex >= point.parentIndexname.Length))
            r.Fail("\"parentIndex\" " + a.parentIndex + " is outside the point's " + point.parentIndexname.Length + " \"parents\"");
        if (a.command == "Create" && a.parent == "scene" && a.parentPositionMode && !a.ignorePosition)
            r.Fail("\"parentPositionMode\" needs a parent, not the scene");
        a.OnValidate();
        return a;
    }

    /// <summary>
    /// A ring of points on one spot with no commands would be passed for ever within one frame; such a
    /// ring is refused. Rings with a real leg or a command list are the usual patrols and are fine.
    /// </summary>
    private static void CheckStillRings(Dictionary<string, PointSystem> points, string where, List<string> errors)
    {
        foreach (var (name, start) in points)
        {
            // Tracks one walk only. With a and b on one spot leading to each other, the walk from
            // a adds a, then b, then meets a again and reports it. A point with "nextPoints" ends
            // the walk, as its choice is random; the runner's MaxZeroLegs limit covers such rings
            // while running.
            var seen = new HashSet<PointSystem>();
            var p = start;
            while (p != null && p.nextPoints.Length == 0 && !p.pointAdditionList && p.nextPoint != null
                   && p.nextPoint.transform.localPosition == p.transform.localPosition)
            {
                // Stops at the first find, since the other points of the same ring would report it
                // again.
                if (!seen.Add(p)) { errors.Add(where + ": point \"" + name + "\" leads round a ring of points on one spot with no commands"); return; }
                p = p.nextPoint;
            }
        }
    }
}
