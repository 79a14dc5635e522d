using System.Text.Json;

/// <summary>
/// Reads the account server's leaderboard answers: the text is cut at the page's marker ("me" for the first
/// page, "result" for the others), the piece after it is read as the board's JSON, and each rank's name is
/// split from its title at "0_0". The board holds at most 100 rows; a player not among them is "100+".
/// An answer that cannot be read is logged and gives no rows, so the board keeps what it has.
/// </summary>
public static class LeaderboardAnswer
{
    public const string TitleSeparator = "0_0";
    public const int PageRows = 5, LastRow = 100;

    public sealed record Rank(string n, string r, string s);
    public sealed record ScoreBoard(List<Rank> me, List<Rank> result);

    /// <summary>The name and title of a rank's name text; with no separator the title is "-".</summary>
    public static (string name, string title) SplitName(string n)
    {
        n ??= "";
        int cut = n.IndexOf(TitleSeparator, StringComparison.Ordinal);
        return cut < 0 ? (n, "-") : (n[..cut], n[(cut + TitleSeparator.Length)..]);
    }

    /// <summary>
    /// Reads one page's answer; null (and a log line) when it cannot be read. The piece after the first
    /// marker, less its first character (the colon) and its last (the line break the server ends with), is
    /// read as "{" + marker + ":" + piece; an answer without that last character is read with it kept.
    /// </summary>
    public static ScoreBoard Read(string answer, string marker)
    {
        string quoted = "\"" + marker + "\"";
        int at = answer?.IndexOf(quoted, StringComparison.Ordinal) ?? -1;
        if (at < 0)
        {
            Log.Error($"leaderboard: the answer has no \"{marker}\"; nothing read");
            return null;
        }
        // A whole JSON answer is read by its members, so a player named after a marker cannot move the cut.
        try
        {
            using var whole = JsonDocument.Parse(answer);
            if (whole.RootElement.ValueKind == JsonValueKind.Object && whole.RootElement.TryGetProperty(marker, out _))
                return new ScoreBoard(Ranks(whole.RootElement, "me"), Ranks(whole.RootElement, "result"));
        }
        catch (JsonException) { }
        string piece = answer[(at + quoted.Length)..];
        string problem = "it is empty";
        foreach (var json in piece.Length < 2 ? Array.Empty<string>() : new[] { "{" + quoted + ":" + piece[1..^1], "{" + quoted + ":" + piece[1..] })
        {
            try
            {
                using var doc = JsonDocument.Parse(json);
                return new ScoreBoard(Ranks(doc.RootElement, "me"), Ranks(doc.RootElement, "result"));
            }
            catch (JsonException e)
            {
                problem = e.Message;
            }
        }
        Log.Error("leaderboard: the answer cannot be read (" + problem + "); nothing read");
        return null;
    }

    private static List<Rank> Ranks(JsonElement root, string list)
    {
        var ranks = new List<Rank>();
        if (!root.TryGetProperty(list, out var items) || items.ValueKind != JsonValueKind.Array) return ranks;
        foreach (var e in items.EnumerateArray())
            ranks.Add(new Rank(Field(e, "n"), Field(e, "r"), Field(e, "s")));
        return ranks;
    }

    private static string Field(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText() : "";

    /// <summary>The player's rank once every page is read: the matching row's rank, else "100+".</summary>
    public static string PlayerRank(Rank me, IReadOnlyList<Rank> rows)
    {
        for (int i = 0; i < rows.Count && i < LastRow; i++)
            if (me != null && rows[i].n == me.n && rows[i].s == me.s) return (i + 1).ToString();
        return TownButton.OutOfBoard;
    }
}
