/*
 * Drives AccountServerClient against a LoopbackServer started afresh inside each test that needs
 * one, so real requests pass through sign-up, login, upload, best score and board. Slot texts come
 * from Saves, are read back with ServerData.Read and must be decoded before they equal what was
 * sent. Other tests need no server: they pin the exact query strings, the password digest and the
 * rule that tells a finished upload from a failed one. The last points a client at a port where no
 * server is expected and checks that the failure comes back as an answer.
 */
using API;

namespace Pondora.Server.Tests;

/// <summary>The game's endpoints as the game calls them: login and fetch, upload, best score.</summary>
public class CloudSaveTests
{
    [Fact]
    public async Task Two_machines_share_one_save_through_the_server()
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        var machineA = server.Client();
        var machineB = server.Client();

        // Before any upload the slots are empty, and the login still succeeds.
        var empty = ServerData.Read((await machineB.Login(account.id, password)).text);
        // A status starting with 4 means success even when there is nothing to fetch, so a new
        // player's empty slots must not read as a failed login.
        Assert.Equal(("4 Logged in", "", "", ""), (empty.status, empty.data01, empty.data02, empty.data03));

        // The duck name holds a space, an ampersand, an equals sign and a percent sign, which
        // would corrupt the query or the decoded slot if encoding were skipped or done twice.
        string user = Saves.User(coins: 1234), duck = Saves.Duck("Q & A = ok? 100%"), items = Saves.Items();
        var upload = await machineA.Upload(account.id, password, user, duck, items);
        Assert.True(AccountServerClient.IsUploadComplete(upload.text), upload.error + " " + upload.text);

        var fetched = await machineB.Login(account.id, password);
        Assert.False(fetched.isError, fetched.error);
        // The 4 is the twelfth character of the raw text, the position IsUploadComplete relies on,
        // so the JSON must keep status first and have no spaces before it.
        Assert.StartsWith("{\"status\":\"4", fetched.text);
        var data = ServerData.Read(fetched.text);
        Assert.Equal(user, ServerData.Decode(data.data01));
        Assert.Equal(duck, ServerData.Decode(data.data02));
        Assert.Equal(items, ServerData.Decode(data.data03));
        // The slots travel percent-encoded inside the JSON answer, as the game decodes them.
        Assert.DoesNotContain("{", data.data01);
    }

    [Fact]
    public async Task A_later_upload_replaces_all_three_slots()
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        var client = server.Client();
        await client.Upload(account.id, password, Saves.User(1), Saves.Duck("First"), Saves.Items());
        // The third slot is sent as an empty JSON object, so the items of the first upload must be
        // gone afterwards and not merged in.
        await client.Upload(account.id, password, Saves.User(2), Saves.Duck("Second"), "{}");

        var data = ServerData.Read((await client.Login(account.id, password)).text);
        Assert.Equal((Saves.User(2), Saves.Duck("Second"), "{}"),
            (ServerData.Decode(data.data01), ServerData.Decode(data.data02), ServerData.Decode(data.data03)));
    }

    [Fact]
    public void Requests_carry_their_keys_in_order_with_every_value_percent_encoded()
    {
        Assert.Equal("/api/pondora/user_login.php?username=12345&password=pw&slots=01%2C02%2C03",
            AccountServerClient.LoginQuery("12345", "pw"));
        Assert.Equal("/api/pondora/user_update.php?username=1&password=p&data01=%7B%22coins%22%3A1%7D&data02=a%26b&data03=c%3Dd",
            AccountServerClient.UploadQuery("1", "p", "{\"coins\":1}", "a&b", "c=d"));
        // A best score goes to the same page as an upload but fills data04 and data05 only.
        // ScoreOfBest turns 812 into 16240, twenty times the distance.
        Assert.Equal("/api/pondora/user_update.php?username=1&password=p&data04=Izzy%20%26%20Co%3D&data05=16240",
            AccountServerClient.HiscoreQuery("1", "p", "Izzy & Co=", AccountServerClient.ScoreOfBest(812)));
        Assert.Equal("/api/pondora/scores.php?username=1&row_from=6&updatetime=638000000000000000",
            AccountServerClient.ScoresQuery("1", 6, 638000000000000000));
    }

    [Fact]
    public void The_password_is_the_lower_case_hex_md5_of_the_id_and_key()
    {
        // Digests worked out apart from the game's code (md5sum).
        Assert.Equal("a0c8e22fd4391dbc8dfad5e306661c23", AccountPassword.Md5Sum("12345duckpond"));
        Assert.Equal("82f9d7d82529b5f2c015ce67e519692c", AccountPassword.Md5Sum("12345"));
    }

    /// <summary>
    /// The third case is cut off after ten characters and the fourth is empty, so neither has a
    /// twelfth character; both must give false without throwing.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"4 Saved\"}", true)]
    [InlineData("{\"status\":\"3 Wrong id or password\"}", false)]
    [InlineData("{\"status\":", false)]
    [InlineData("", false)]
    public void An_upload_counts_as_done_only_when_the_twelfth_character_is_4(string answer, bool complete) =>
        Assert.Equal(complete, AccountServerClient.IsUploadComplete(answer));

    [Fact]
    public async Task A_duck_name_with_ampersand_and_equals_reaches_the_board_unchanged()
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        var client = server.Client();
        var sent = await client.SendHiscore(account.id, password, "Izzy & Co = #1", AccountServerClient.ScoreOfBest(812));
        Assert.True(AccountServerClient.IsUploadComplete(sent.text), sent.text);

        // Reads the board from row 1 and takes the player's own row through MeMarker; the score
        // comes back as text.
        var board = ScoreBoard.Read((await client.Scores(account.id, 1, 1)).text, ScoreBoard.MeMarker);
        Assert.Equal(("Izzy & Co = #1", "16240"), (board.me[0].n, board.me[0].s));
    }

    [Fact]
    public async Task A_server_that_is_not_there_gives_an_error_answer_not_an_exception()
    {
        var client = AccountServerClient.Create("http://127.0.0.1:1");
        var answer = await client.Login("1", "2");
        Assert.True(answer.isError);
        // An upload that never arrived must not count as complete either, so the answer's text has
        // to be something IsUploadComplete can take.
        Assert.False(AccountServerClient.IsUploadComplete((await client.Upload("1", "2", "a", "b", "c")).text));
    }
}
