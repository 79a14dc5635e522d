using System.Text.Json;

namespace ExtraAPI;

/// <summary>
/// Command lists as data. A behaviour file (assets/behaviours/NAME.json) names its lists and the one the
/// executor starts with:
/// <code>
/// { "main": "patrol",
///   "lists": {
///     "patrol": [ { "command": "Loop", "loop": 0, "parallelTask": "sway" } ],
///     "sway":   [ { "command": "PositionGoto", "duration": 1, "vector": [2, 0] },
///                 { "command": "PositionGoto", "duration": 1, "vector": [-2, 0] } ] } }
/// </code>
/// Every list becomes an <see cref="ExtraControl"/> on the actor and an <see cref="ExtraExecute"/> plays
/// the main one. A file with any fault is logged with the actor and the step, and the actor gets nothing:
/// it stands still rather than running half a choreography.
/// </summary>
public static class ExtraScript
{
    private static readonly string[] CommandFields =
        { "name", "command", "duration", "vector", "action", "waitAnimation", "loop", "parallelTask", "createObject", "create", "delay", "position" };

    /// <summary>Loads a behaviour file by resource path ("behaviours/lantern") and puts it on the actor.</summary>
    public static ExtraExecute Attach(GameObject actor, string resourcePath) =>
        AttachJson(actor, Resources.LoadText(resourcePath), resourcePath);

    /// <summary>Builds a behaviour from its JSON text; null, with the faults logged, when it does not validate.</summary>
    public static ExtraExecute AttachJson(GameObject actor, string json, string source)
    {
        var errors = new List<string>();
        var lists = Build(actor, json, "behaviour " + source + " on " + actor.name, errors, out var main);
        if (errors.Count > 0)
        {
            foreach (var e in errors) Log.Error(e);
            Log.Error("behaviour " + source + " on " + actor.name + " is skipped");
            if (lists != null) foreach (var l in lists.Values) GameObject.DestroyImmediate(l);
            return null;
        }
        var exec = actor.AddComponent<ExtraExecute>();
        exec.mainControl = main;
        return exec;
    }

    /// <summary>The faults of a behaviour file, for tools and tests; empty when it is sound.</summary>
    public static List<string> Check(string json, string source)
    {
        var errors = new List<string>();
        var probe = new GameObject("probe " + source);
        Build(probe, json, "behaviour " + source, errors, out _);
        GameObject.DestroyImmediate(probe);
        return errors;
    }

    private static Dictionary<string, ExtraControl> Build(GameObject actor, string json, string where, List<string> errors, out ExtraControl main)
    {
        main = null;
        using var doc = DataReader.Parse(json, where, errors);
        if (doc == null) return null;
        var root = new DataReader(doc.RootElement, where, errors);
        if (!root.IsObject) { root.Fail("the file must hold one object with \"main\" and \"lists\""); return null; }
        root.OnlyFields("main", "lists");
        var listsEl = root.Raw("lists");
        if (listsEl.ValueKind != JsonValueKind.Object) { root.Fail("\"lists\" must be an object of named lists"); return null; }

        // Every list exists before any step is read, so steps may name lists that come later in the file.
        var lists = new Dictionary<string, ExtraControl>();
        foreach (var p in listsEl.EnumerateObject())
        {
            var c = actor.AddComponent<ExtraControl>();
            c.listName = p.Name;
            lists[p.Name] = c;
        }
        foreach (var p in listsEl.EnumerateObject())
        {
            string listWhere = where + ": list \"" + p.Name + "\"";
            if (p.Value.ValueKind != JsonValueKind.Array) { errors.Add(listWhere + " must be a list of steps"); continue; }
            var steps = new List<ExtraControl.ExtraCommand>();
            int n = 0;
            foreach (var s in p.Value.EnumerateArray())
                steps.Add(ReadCommand(new DataReader(s, listWhere + " step " + ++n, errors), lists));
            lists[p.Name].command = steps.ToArray();
        }

        string mainName = root.Text("main", null);
        if (mainName == null) root.Fail("\"main\" names no list");
        else if (!lists.TryGetValue(mainName, out main)) root.Fail("\"main\" names the list \"" + mainName + "\", which the file does not have");

        if (errors.Count == 0 && main != null)
        {
            var problem = ExtraCheck.FirstProblem(main);
            if (problem != null) errors.Add(where + ": " + problem);
        }
        return lists;
    }

    private static ExtraControl.ExtraCommand ReadCommand(DataReader r, Dictionary<string, ExtraControl> lists)
    {
        var c = new ExtraControl.ExtraCommand();
        if (!r.IsObject) { r.Fail("must be an object"); return c; }
        r.OnlyFields(CommandFields);
        c.command = r.Text("command", null);
        if (c.command == null) { r.Fail("has no \"command\""); c.command = "Wait"; }
        else if (!ExtraControl.IsKnownKind(c.command)) r.Fail("unknown command \"" + c.command + "\" (Wait, PositionGoto, SpeedGoto, Play, Parallel or Loop)");
        c.name = r.Text("name", c.name);
        c.duration = r.Number("duration", 0f, min: 0f);
        c.vector = r.Vector("vector", Vector3.Zero);
        c.action = r.Text("action", "");
        c.waitAnimation = r.Flag("waitAnimation", false);
        c.loop = r.Whole("loop", -1);
        c.createObject = r.Flag("createObject", false);
        c.delay = r.Number("delay", 0f);
        c.position = r.Vector("position", Vector3.Zero);
        string create = r.Text("create", null);
        if (create != null)
        {
            c.create = Templates.Get(create);
            if (c.create == null) r.Fail("\"create\" names the template \"" + create + "\", which is not registered");
        }
        string sub = r.Text("parallelTask", null);
        if (sub != null && !lists.TryGetValue(sub, out c.parallelTask)) r.Fail("\"parallelTask\" names the list \"" + sub + "\", which the file does not have");
        if (c.command is "Parallel" or "Loop" && sub == null) r.Fail(c.command + " needs a \"parallelTask\"");
        return c;
    }
}
