using System.Text.Json;

namespace API;

/// <summary>
/// A leaderboard answer: the player's own row ("me") and a page of rows ("result"). Each row's
/// <see cref="Rank.n"/> is the player's name and title joined by "0_0".
/// </summary>
public sealed class ScoreBoard
{
    /// <summary>The markers the board's answers are cut at: the first page at "me", later pages at "result".</summary>
    public const string MeMarker = "\"me\"";
    public const string ResultMarker = "\"result\"";

    public sealed class Rank
    {
        public string n = "";
        public string r = "";
        public string s = "";

        /// <summary>The name before the first "0_0" and the title after it ("-" when there is none).</summary>
        public (string name, string title) Split()
        {
            string text = n ?? "";
            int cut = text.IndexOf("0_0", StringComparison.Ordinal);
            return cut < 0 ? (text, "-") : (text[..cut], text[(cut + 3)..]);
        }
    }

    public List<Rank> me = new();
    public List<Rank> result = new();

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>
    /// Reads an answer the way the town's board does: the piece after the first
    /// <paramref name="marker"/>, less its first and last characters, read as "{" + marker + ":" +
    /// that piece. Null when the answer has no marker or the piece is not a board.
    /// </summary>
    public static ScoreBoard Read(string answer, string marker)
    {
        if (string.IsNullOrEmpty(answer) || string.IsNullOrEmpty(marker)) return null;
        var pieces = answer.Split(marker);
        if (pieces.Length < 2 || pieces[1].Length < 2) return null;
        string json = "{" + marker + ":" + pieces[1][1..^1];
        try
        {
            var board = JsonSerializer.Deserialize<ScoreBoard>(json, Options);
            if (board == null) return null;
            board.me ??= new();
            board.result ??= new();
            return board;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
