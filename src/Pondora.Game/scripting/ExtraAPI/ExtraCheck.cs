namespace ExtraAPI;

/// <summary>
/// The checks a choreography must pass before it runs: every "Parallel" and "Loop" step names a sub-list,
/// and no list reaches itself through its sub-lists (it would start itself without end).
/// </summary>
internal static class ExtraCheck
{
    /// <summary>The first fault found, naming the list and the step, or null for a sound tree.</summary>
    public static string FirstProblem(ExtraControl root)
    {
        var path = new List<ExtraControl>();
        var done = new HashSet<ExtraControl>();
        return Visit(root, path, done);
    }

    private static string Visit(ExtraControl list, List<ExtraControl> path, HashSet<ExtraControl> done)
    {
        if (done.Contains(list)) return null;
        if (path.Contains(list)) return "list " + Label(list) + " runs itself through its sub-lists";
        if (list.command == null) return "list " + Label(list) + " has no commands";
        path.Add(list);
        // Every list a sound tree holds passes here once, so this is where each notes its sub-lists.
        list.Seal();
        for (int i = 0; i < list.command.Length; i++)
        {
            var c = list.command[i];
            string at = "list " + Label(list) + " step " + (i + 1);
            if (c == null) return at + " is empty";
            if (c.command is not ("Parallel" or "Loop")) continue;
            if (c.parallelTask == null) return at + " (" + c.command + ") has no sub-list";
            var inner = Visit(c.parallelTask, path, done);
            if (inner != null) return inner;
        }
        path.RemoveAt(path.Count - 1);
        done.Add(list);
        return null;
    }

    internal static string Label(ExtraControl list) =>
        "\"" + (!string.IsNullOrEmpty(list.listName) ? list.listName : list.gameObject?.name ?? "?") + "\"";
}
