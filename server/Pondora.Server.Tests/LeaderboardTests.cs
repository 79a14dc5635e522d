/*
 * Checks the score board, the titles on it, the friend list and the sign-up rules over real HTTP.
 * Apart from the rank-name split, a test starts its own LoopbackServer, makes accounts, sends
 * scores or saves through a client, and reads the answers back with ScoreBoard.Read or
 * AccountServerClient.Read. Time comes from the server's manual clock, so tie order and the
 * sign-up window depend on calls to Advance and not on how long a test runs.
 */
using API;

namespace Pondora.Server.Tests;

/// <summary>The town's board pages and the login layer's friends.</summary>
public class LeaderboardTests
{
    /// <summary>
    /// Scores takes the first row wanted, not a page number, so the calls below ask for 1, 11 and
    /// 96. The player's own row comes back separately from the listed rows.
    /// </summary>
    [Fact]
    public async Task The_board_pages_five_rows_in_rank_order_and_gives_the_players_own_row()
    {
        await using var server = await LoopbackServer.Start();
        var client = server.Client();
        var players = new List<(SignUpAnswer account, string password)>();
        // Twelve players; two share the top score, and the one who reached it first ranks first.
        int[] scores = { 500, 900, 100, 900, 300, 700, 200, 800, 600, 400, 1000, 50 };
        for (int i = 0; i < scores.Length; i++)
        {
            players.Add(await server.SignUp("Duck " + i));
            // The clock moves before each send, so no two first scores share a time: Duck 1
            // reaches 900 at 12:00:02 and Duck 3 at 12:00:04. Without this step, time could not
            // decide their tie.
            server.clock.Advance(TimeSpan.FromSeconds(1));
            await client.SendHiscore(players[i].account.id, players[i].password, "Duck " + i, scores[i]);
        }
        // A lower best sent later keeps the old best but takes the new name.
        await client.SendHiscore(players[1].account.id, players[1].password, "Renamed", 10);

        string first = (await client.Scores(players[3].account.id, 1, 0)).text;
        Assert.EndsWith("\n", first);
        var page1 = ScoreBoard.Read(first, ScoreBoard.MeMarker);
        // Duck 1's later score of 10 changes its name only. If it also renewed the time of the
        // 900, Duck 3 would move up to second and "Renamed" would drop to third.
        Assert.Equal(new[] { "Duck 10", "Renamed", "Duck 3", "Duck 7", "Duck 5" }, page1.result.Select(r => r.n));
        Assert.Equal(new[] { "1", "2", "3", "4", "5" }, page1.result.Select(r => r.r));
        // Equal scores do not share a rank: Duck 3 has the same 900 as the player above it but is
        // third.
        Assert.Equal(("Duck 3", "3", "900"), (page1.me[0].n, page1.me[0].r, page1.me[0].s));

        // Ten of the twelve players lie before row 11, which leaves the scores 100 and 50 as a
        // short last page.
        var page3 = ScoreBoard.Read((await client.Scores(players[3].account.id, 11, 0)).text, ScoreBoard.ResultMarker);
        Assert.Equal(new[] { ("Duck 2", "11"), ("Duck 11", "12") }, page3.result.Select(r => (r.n, r.r)));
        // A start row past the last player gives an empty list, not an error.
        var past = ScoreBoard.Read((await client.Scores(players[3].account.id, 96, 0)).text, ScoreBoard.ResultMarker);
        Assert.Empty(past.result);

        // Somebody who has sent no score (or is not known) still gets a row to show.
        var (newcomer, _) = await server.SignUp("New");
        var none = ScoreBoard.Read((await client.Scores(newcomer.id, 1, 0)).text, ScoreBoard.MeMarker);
        Assert.Equal(("", "-", "0"), (none.me[0].n, none.me[0].r, none.me[0].s));
        Assert.Equal(5, none.result.Count);
    }

    /// <summary>
    /// The title goes from the uploaded save to the board: titleSelect is looked up as an Info ID
    /// in the XML list, and the titlename found there is joined to the name sent with the score.
    /// </summary>
    [Fact]
    public async Task Rows_show_the_title_of_the_players_last_save_when_the_title_list_is_known()
    {
        string folder = LoopbackServer.NewFolder();
        string table = Path.Combine(folder, "titles.xml");
        File.WriteAllText(table, """
            <?xml version="1.0" encoding="utf-8"?>
            <Infos>
              <Info ID="0"><Texts><titlename>Duckling</titlename></Texts></Info>
              <Info ID="7"><Texts><titlename>Cave King</titlename></Texts></Info>
            </Infos>
            """);
        // The list is written before the server starts, because the server reads it while
        // starting; the test of a broken list finds its log line as soon as Start returns.
        await using var server = await LoopbackServer.Start(folder, "--Pondora:TitleTable=" + table);
        var client = server.Client();
        var (king, kingPassword) = await server.SignUp("King");
        var (plain, plainPassword) = await server.SignUp("Plain");
        var (unknown, unknownPassword) = await server.SignUp("Odd");
        // The three players cover the three cases: 7 is in the list, 99 is not, and Plain uploads
        // no save at all.
        await client.Upload(king.id, kingPassword, SaveJson.ToJson(new Data.sourceUserData { coins = 1, titleSelect = 7 }), Saves.Duck(), Saves.Items());
        await client.Upload(unknown.id, unknownPassword, SaveJson.ToJson(new Data.sourceUserData { coins = 1, titleSelect = 99 }), Saves.Duck(), Saves.Items());
        await client.SendHiscore(king.id, kingPassword, "Kingo", 300);
        await client.SendHiscore(plain.id, plainPassword, "Plainy", 200);
        await client.SendHiscore(unknown.id, unknownPassword, "Oddo", 100);

        var board = ScoreBoard.Read((await client.Scores(king.id, 1, 0)).text, ScoreBoard.MeMarker);
        // The raw name still holds the marker "0_0" between name and title; Split takes it apart
        // for the comparison below.
        Assert.Equal("Kingo0_0Cave King", board.me[0].n);
        // No save uploaded yet, or a title the list does not name: the name alone, which the town shows with "-".
        Assert.Equal(new[] { ("Kingo", "Cave King"), ("Plainy", "-"), ("Oddo", "-") }, board.result.Select(r => r.Split()));
    }

    /// <summary>
    /// A broken title list must cost the titles only, never the start of the server or the board.
    /// </summary>
    [Fact]
    public async Task A_title_list_that_cannot_be_read_is_logged_and_the_board_goes_on()
    {
        string folder = LoopbackServer.NewFolder();
        string table = Path.Combine(folder, "titles.xml");
        File.WriteAllText(table, "<Infos><Info ID=\"1\">");
        await using var server = await LoopbackServer.Start(folder, "--Pondora:TitleTable=" + table);
        // Both parts must stand in one log line, so that whoever reads the log learns which file
        // failed.
        Assert.Contains(server.logs.lines, line => line.Contains("cannot be read") && line.Contains("titles.xml"));
        Assert.False((await server.Client().Scores("", 1, 0)).isError);
    }

    /// <summary>
    /// With no marker the title becomes "-". Only the first marker counts, so "A0_0B0_0C" gives the
    /// name "A" and leaves the second marker inside the title.
    /// </summary>
    [Theory]
    [InlineData("Izzy0_0Cave King", "Izzy", "Cave King")]
    [InlineData("Izzy", "Izzy", "-")]
    [InlineData("A0_0B0_0C", "A", "B0_0C")]
    public void A_rank_name_splits_at_the_first_marker(string n, string name, string title) =>
        Assert.Equal((name, title), new ScoreBoard.Rank { n = n }.Split());

    /// <summary>
    /// Friendship is one link seen from both ends: adding or removing it on one account changes the
    /// other account's list too.
    /// </summary>
    [Fact]
    public async Task Friends_are_added_both_ways_and_their_best_scores_are_listed()
    {
        await using var server = await LoopbackServer.Start(null, "--Pondora:MaxFriends=2");
        var client = server.Client();
        var (me, myPassword) = await server.SignUp("Izzy Quack");
        var (bob, bobPassword) = await server.SignUp("Bob");
        var (cat, _) = await server.SignUp("Cat");
        var (dan, _) = await server.SignUp("Dan");
        await client.SendHiscore(me.id, myPassword, "Izzy", 300);
        await client.SendHiscore(bob.id, bobPassword, "Bobby", 700);

        var profile = AccountServerClient.Read<AccountProfile>(await client.LogIn(me.id, me.secret));
        // The whole profile is compared in one step, which relies on AccountProfile comparing by
        // value.
        Assert.Equal(new AccountProfile(me.id, "Izzy", "Izzy Quack"), profile);

        Assert.False((await client.AddFriend(me.id, me.secret, bob.id)).isError);
        // AddFriend answers with the new list, so no separate call to Friends is needed here.
        var list = AccountServerClient.Read<FriendListAnswer>(await client.AddFriend(me.id, me.secret, cat.id));
        Assert.Equal(new[] { "Bob", "Cat" }, list.data.Select(f => f.name));
        Assert.Equal("HTTP 409 Conflict", (await client.AddFriend(me.id, me.secret, dan.id)).error);
        // The list is already full at this point, yet adding oneself gives 400 and not 409, so
        // that check comes before the limit.
        Assert.Equal("HTTP 400 Bad Request", (await client.AddFriend(me.id, me.secret, me.id)).error);

        var bobs = AccountServerClient.Read<FriendListAnswer>(await client.Friends(bob.id, bob.secret));
        // Bob added nobody himself; this entry comes from the other side's request.
        Assert.Equal(new[] { me.id }, bobs.data.Select(f => f.id));

        var scores = AccountServerClient.Read<FriendScoresAnswer>(await client.FriendScores(me.id, me.secret));
        // The caller is listed among the friends, Cat is left out for having no score, and the
        // names are those of the accounts, so "Bob" appears and not the board name "Bobby".
        Assert.Equal(new[] { ("Bob", "700"), ("Izzy Quack", "300") }, scores.data.Select(s => (s.user.name, s.score)));

        // Bob ends the link, and it is the other player's list that is checked.
        await client.RemoveFriend(bob.id, bob.secret, me.id);
        Assert.Equal(new[] { "Cat" },
            AccountServerClient.Read<FriendListAnswer>(await client.Friends(me.id, me.secret)).data.Select(f => f.name));
    }

    [Fact]
    public async Task One_address_makes_only_so_many_accounts_in_a_window()
    {
        // This value replaces the limit of 1000 that LoopbackServer.Arguments sets, because the
        // last of two equal command-line keys wins.
        await using var server = await LoopbackServer.Start(null, "--Pondora:SignUpLimit=2");
        var client = server.Client();
        Assert.False((await client.SignUp("One")).isError);
        Assert.False((await client.SignUp("Two")).isError);
        Assert.Equal("HTTP 429 Too Many Requests", (await client.SignUp("Three")).error);
        // Five minutes are enough for the window to pass, so the name that was just refused is
        // accepted.
        server.clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False((await client.SignUp("Three")).isError);
    }

    /// <summary>
    /// The cases are an empty name, one of blanks only, one of 44 characters and one with a control
    /// character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a name far longer than thirty-two characters")]
    [InlineData("tab\there")]
    public async Task A_sign_up_without_a_usable_name_is_refused(string name)
    {
        await using var server = await LoopbackServer.Start();
        var answer = await server.Client().SignUp(name);
        Assert.Equal("HTTP 400 Bad Request", answer.error);
        // The answer must say that the name is at fault, not just that the request was bad.
        Assert.Contains("name", answer.text);
    }
}
