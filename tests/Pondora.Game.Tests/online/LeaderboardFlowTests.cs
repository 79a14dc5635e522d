/*
 * Fills a GameServer with accounts and scores through the client, then opens the town's
 * leaderboard as one of them and reads the rows from the UI. Players makes the accounts, As starts
 * a world already signed in to one, and Column reads one text from all rows of a list. Expected
 * ranks and scores follow from the index i in Players: rank i + 1 and score 10000 - 10 * i. The
 * last two tests cover sending a new best score, and a board with no account or no server.
 */
using Kit = UI.Ui;

namespace Pondora.Game.Tests.Online;

/// <summary>The town's leaderboard filled from a real account server.</summary>
public class LeaderboardFlowTests
{
    /// <summary>Players with scores 10000, 9990, ... (one apart by ten), each an account of the login layer.</summary>
    private static async Task<List<API.SignUpAnswer>> Players(GameServer server, int count, long top = 10000)
    {
        var client = API.AccountServerClient.Create(server.address);
        // The accounts are made concurrently, yet WhenAll returns its results in the order of the
        // range, so made[i] is the player of rank i + 1 whatever order the server handled them in.
        var made = await Task.WhenAll(Enumerable.Range(0, count).Select(async i =>
        {
            // One player is named after the answers' markers, which must not move where a page is read.
            string name = i == 7 ? "result" : "Duck " + i;
            var account = API.AccountServerClient.Read<API.SignUpAnswer>(await client.SignUp(name));
            // Scores are sent with the MD5 of id and secret joined, the same form the save upload
            // takes. The scores all differ, so no rank hangs on a tie.
            await client.SendHiscore(account.id, API.AccountPassword.Md5Sum(account.id + account.secret), name, top - 10 * i);
            return account;
        }));
        return made.ToList();
    }

    /// <summary>
    /// Writing the account into the store before the world starts stands for an earlier login, so
    /// the board can be opened without the login popup.
    /// </summary>
    private static OnlineWorld As(GameServer server, API.SignUpAnswer account) => new(server.address, prepare: s =>
    {
        s.SetString(API.OnlineAccount.IdKey, account.id);
        s.SetString(API.OnlineAccount.NameKey, account.name);
        s.SetString(API.OnlineAccount.SecretKey, account.secret);
    });

    /// <summary>
    /// Goes through the rows in child order, so the result also shows how the list is sorted. A row
    /// lacking the named text makes the test throw.
    /// </summary>
    private static List<string> Column(global::UI.ScrollList list, string text) =>
        list.content.transform.Children.Select(r => Kit.GetText(r.Find(text).gameObject)).ToList();

    [Fact]
    public async Task The_board_shows_the_top_100_and_the_players_own_rank_once_per_visit()
    {
        await using var server = await GameServer.Start();
        // Four players more than the board holds, so that the cut at 100 is seen. Index 41 gives
        // rank 42 and a score of 10000 - 410 = 9590, well inside the list.
        var players = await Players(server, 104);
        using var w = As(server, players[41]);
        w.Town.LeaderBoardClick();
        Assert.True(w.Town.LeaderbodyConnect.activeSelf);
        w.RunUntil(() => w.Town.boardComplete, "the whole board");
        var list = w.Town.boardList;
        Assert.Equal(100, list.count);
        Assert.Equal(Enumerable.Range(1, 100).Select(i => i.ToString()), Column(list, "Text PlayerRank"));
        Assert.Equal(("Duck 0", "result"), (Column(list, "Text PlayerName")[0], Column(list, "Text PlayerName")[7]));
        Assert.Equal("10,000", Column(list, "Text ScoreNumber")[0]);
        Assert.Equal("-", Column(list, "Text Title")[0]);
        // The player's own row, and the same row marked in the list.
        var mine = w.Town.myscore.transform;
        Assert.Equal(("42", "Duck 41", "9,590"), (Kit.GetText(mine.Find("Text PlayerRank").gameObject),
            Kit.GetText(mine.Find("Text PlayerName").gameObject), Kit.GetText(mine.Find("Text ScoreNumber").gameObject)));
        // matchscore is the player's row within the list, apart from the myscore row. Counting the
        // marks as well shows that no second row carries one.
        Assert.True(w.Town.matchscore.transform.Find("me").gameObject.activeSelf);
        Assert.Equal(1, list.content.transform.Children.Count(r => r.Find("me").gameObject.activeSelf));

        // Closed and opened again in the same visit: no second reading.
        w.Town.popupBack(w.Town.popupLeaderBoard);
        w.Town.LeaderBoardClick();
        // Thirty frames give a second reading time to show itself; rows added by it would take the
        // count past 100.
        w.World.RunFrames(30);
        Assert.Equal(100, list.count);
    }

    [Fact]
    public async Task A_player_below_the_top_100_reads_100_plus_and_the_friends_board_lists_friends()
    {
        await using var server = await GameServer.Start();
        // Index 102 puts the player at rank 103, the last and outside the 100, so there is an own
        // row reading OutOfBoard but no matching row in the list.
        var players = await Players(server, 103);
        var me = players[102];
        var client = API.AccountServerClient.Create(server.address);
        // AddFriend takes the secret itself, where SendHiscore takes the hash.
        await client.AddFriend(me.id, me.secret, players[3].id);
        using var w = As(server, me);
        w.Town.LeaderBoardClick();
        w.RunUntil(() => w.Town.boardComplete, "the whole board");
        Assert.Equal(TownButton.OutOfBoard, Kit.GetText(w.Town.myscore.transform.Find("Text PlayerRank").gameObject));
        Assert.Null(w.Town.matchscore);

        Kit.Click(w.Town.friendsTab);
        // The friends' board includes the player, so one friend makes two rows. Its ranks are
        // counted among those two: Duck 102 is second here and 103rd on the full board.
        w.RunUntil(() => w.Town.friendsList.count == 2, "the friends' board");
        Assert.Equal(new[] { "Duck 3", "Duck 102" }, Column(w.Town.friendsList, "Text PlayerName"));
        Assert.Equal(new[] { "1", "2" }, Column(w.Town.friendsList, "Text PlayerRank"));

        // A friend added by number from the board joins it; a number nobody has is said so.
        w.Town.friendField.text = "123";
        w.Town.AddFriendClick();
        w.RunUntil(() => Kit.GetText(w.Town.friendsLine).StartsWith("There is no account", StringComparison.Ordinal), "the refusal");
        w.Town.friendField.text = players[0].id;
        w.Town.AddFriendClick();
        w.RunUntil(() => w.Town.friendsList.count == 3, "the new friend");
        // Duck 0 has the top score of 10000, so the new friend must appear above Duck 3 and not at
        // the end.
        Assert.Equal("Duck 0", Column(w.Town.friendsList, "Text PlayerName")[0]);
    }

    [Fact]
    public async Task A_new_best_goes_to_the_board_as_the_distance_times_20_under_the_ducks_name()
    {
        await using var server = await GameServer.Start();
        var account = (await Players(server, 1))[0];
        using var w = As(server, account);
        // The name mixes characters that are special in form fields (& and =) with quotes that
        // would end an SQL string, and must come back unchanged.
        Data.duckData.name = "Q&A = 1' OR '1'='1";
        Prefs.SetInt(CaveControl.CaveBestKey, 812);
        // Sent as a distance: 812 * 20 = 16240, which beats the 10000 the account got from Players
        // and therefore replaces it.
        GameServices.accountServer.SendHiscore(812);
        // The uploader lives across scene changes, so the results screen may move on at once.
        w.World.Scenes.LoadScene(SceneNames.Town);
        w.RunUntil(() => CloudUploads.Uploader().complete, "the upload");
        // Asks the server directly, so the check does not lean on the town's own reading of the
        // board.
        var board = API.ScoreBoard.Read((await API.AccountServerClient.Create(server.address).Scores(account.id, 1, 0)).text, API.ScoreBoard.MeMarker);
        Assert.Equal(("Q&A = 1' OR '1'='1", "16240"), (board.me[0].n, board.me[0].s));
    }

    [Fact]
    public void Without_an_account_the_board_offers_to_connect_and_an_unreachable_server_only_logs()
    {
        using (var w = new OnlineWorld("http://127.0.0.1:9"))
        {
            w.Town.LeaderBoardClick();
            Assert.True(w.Town.LeaderbodyDisConnect.activeSelf);
            Assert.False(w.Town.LeaderbodyConnect.activeSelf);
        }
        // An id alone is enough for the town to try reading the board. Nothing answers at this
        // address, so the failure shows as a log line while the list stays empty and the own rank
        // reads NoRank.
        using var t = new OnlineWorld("http://127.0.0.1:9", prepare: s => s.SetString(API.OnlineAccount.IdKey, "123456789"));
        t.Town.LeaderBoardClick();
        t.RunUntil(() => t.LogLines.Any(l => l.StartsWith("scores.php: Error: ", StringComparison.Ordinal)), "the log line");
        Assert.Equal(0, t.Town.boardList.count);
        Assert.Equal(TownButton.NoRank, Kit.GetText(t.Town.myscore.transform.Find("Text PlayerRank").gameObject));
    }
}
