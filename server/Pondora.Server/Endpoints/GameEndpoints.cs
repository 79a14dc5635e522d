using System.Globalization;
using API;
using Pondora.Server.Security;
using Pondora.Server.Storage;

namespace Pondora.Server.Endpoints;

/// <summary>
/// The three endpoints the game calls, on the paths and with the query keys it sends: the login
/// that returns the saved slots, the update that stores the slots or the best score, and the
/// leaderboard pages.
/// </summary>
public static class GameEndpoints
{
    public const string LoginPath = AccountServerClient.LoginPath;
    public const string UpdatePath = AccountServerClient.UpdatePath;
    public const string ScoresPath = AccountServerClient.ScoresPath;

    /// <summary>Rows per leaderboard page, as the game pages through them.</summary>
    public const int PageRows = 5;

    /// <summary>The largest score the board takes (the game sends its best distance times 20).</summary>
    public const long MaxScore = 1_000_000_000_000;

    public static void Map(WebApplication app)
    {
        app.MapGet(LoginPath, Login);
        app.MapGet(UpdatePath, Update);
        app.MapGet(ScoresPath, Scores);
    }

    private static async Task<IResult> Login(HttpContext context, Credentials credentials, AccountStore store)
    {
        var query = context.Request.Query;
        string id = Fields.One(query["username"]), password = Fields.One(query["password"]);
        if (!Fields.IsId(id) || !Fields.IsPassword(password)) return Answers.BadRequest("username and password");

        var refused = Credentials.GameRefusal(await credentials.Check(context, id, password));
        if (refused != null) return refused;

        // An account with nothing saved yet answers empty slots; the game then keeps its own save.
        var slots = await store.ReadSlots(id) ?? new SaveSlots("", "", "");
        return Answers.Json(new Answers.Login(Answers.LoggedIn,
            Uri.EscapeDataString(slots.data01), Uri.EscapeDataString(slots.data02), Uri.EscapeDataString(slots.data03)));
    }

    private static async Task<IResult> Update(HttpContext context, Credentials credentials, AccountStore store,
        SaveValidator validator, ServerSettings settings)
    {
        var query = context.Request.Query;
        string id = Fields.One(query["username"]), password = Fields.One(query["password"]);
        if (!Fields.IsId(id) || !Fields.IsPassword(password)) return Answers.BadRequest("username and password");

        bool hasSlots = query.ContainsKey("data01") || query.ContainsKey("data02") || query.ContainsKey("data03");
        bool hasScore = query.ContainsKey("data04") || query.ContainsKey("data05");
        if (hasSlots == hasScore) return Answers.BadRequest("either data01 to data03 or data04 and data05");

        // Everything is checked before the password, so a bad request costs no slow hash; nothing
        // is written before both checks have passed.
        SaveSlots slots = null;
        string duckName = null;
        long score = 0;
        if (hasSlots)
        {
            string d1 = Fields.One(query["data01"]), d2 = Fields.One(query["data02"]), d3 = Fields.One(query["data03"]);
            if (d1 == null || d2 == null || d3 == null) return Answers.BadRequest("data01, data02 and data03 go together");
            slots = new SaveSlots(d1, d2, d3);
            if (validator.TooLarge(slots)) return Answers.Of(Answers.TooLarge, StatusCodes.Status413PayloadTooLarge);
            string problem = validator.Check(slots);
            if (problem != null) return Answers.Of(Answers.RefusedPrefix + problem, StatusCodes.Status422UnprocessableEntity);
        }
        else
        {
            duckName = Fields.One(query["data04"]);
            string scoreText = Fields.One(query["data05"]);
            if (!Fields.IsName(duckName, settings.MaxNameChars)) return Answers.BadRequest("data04 (the duck's name)");
            if (scoreText == null || !long.TryParse(scoreText, NumberStyles.None, CultureInfo.InvariantCulture, out score) || score > MaxScore)
                return Answers.BadRequest("data05 (the score)");
        }

        var refused = Credentials.GameRefusal(await credentials.Check(context, id, password));
        if (refused != null) return refused;

        if (slots != null) await store.WriteSlots(id, slots, SaveValidator.TitleOf(slots));
        else await store.WriteScore(id, duckName, score);
        return Answers.Of(Answers.Saved, StatusCodes.Status200OK);
    }

    private sealed record Rank(string n, string r, string s);
    private sealed record ScoreBoard(List<Rank> me, List<Rank> result);

    /// <summary>
    /// A page of five rows from "row_from" on, and the asking player's own row. The board is public,
    /// like the one in the town, so it asks for no password. The answer ends with a line break: the
    /// game cuts it after its markers and drops the last character.
    /// </summary>
    private static async Task<IResult> Scores(HttpContext context, AccountStore store, PlayerTitles titles)
    {
        var query = context.Request.Query;
        string id = Fields.One(query["username"]) ?? "";
        string rowText = Fields.One(query["row_from"]);
        if (id.Length > Fields.MaxIdChars) return Answers.BadRequest("username");
        if (rowText == null || !long.TryParse(rowText, NumberStyles.None, CultureInfo.InvariantCulture, out long first)
            || first < 1 || first > 1_000_000) return Answers.BadRequest("row_from");
        // "updatetime" only keeps caches on the way from answering an old page; it is not read.

        var own = id.Length > 0 ? await store.FindScore(id) : null;
        Rank Of(ScoreRow row) => new(titles.RowName(row.duckName, row.title),
            row.rank.ToString(CultureInfo.InvariantCulture), row.score.ToString(CultureInfo.InvariantCulture));
        var me = own != null ? Of(own) : new Rank("", "-", "0");
        var rows = (await store.ReadBoard(first, PageRows)).Select(Of).ToList();

        string text = System.Text.Json.JsonSerializer.Serialize(new ScoreBoard([me], rows)) + "\n";
        return Results.Text(text, "application/json", System.Text.Encoding.UTF8);
    }
}
