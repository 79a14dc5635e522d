/*
 * Tests that wrong credentials, repeated guesses and malformed or oversized saves are refused, and
 * that refused requests leave the stored data as it was. A test starts a LoopbackServer, signs up
 * accounts, sends the bad request, and then often logs in with the right password to read back
 * what is stored. The limits on failures run on the manual clock. The last test reads the captured
 * log and the database file directly.
 */
using API;
using Microsoft.Data.Sqlite;

namespace Pondora.Server.Tests;

/// <summary>What the protocol leaves open and the server closes: guessed ids, bad input, logs.</summary>
public class SecurityTests
{
    /// <summary>
    /// One good save is stored first, so that a read or an overwrite by somebody else would show up
    /// at the end.
    /// </summary>
    [Fact]
    public async Task Another_accounts_id_with_a_wrong_secret_opens_nothing()
    {
        // Many wrong tries follow; the failure limit has its own test.
        await using var server = await LoopbackServer.Start(null, "--Pondora:FailureLimit=1000");
        var (victim, victimPassword) = await server.SignUp("Victim");
        var (intruder, intruderPassword) = await server.SignUp("Intruder");
        var client = server.Client();
        await client.Upload(victim.id, victimPassword, Saves.User(999), Saves.Duck("Mine"), Saves.Items());

        // The old protocol's password (the id with a key every client knows), the intruder's own
        // password, and the intruder's secret in place of the victim's: all refused.
        foreach (string password in new[] { AccountPassword.Md5Sum(victim.id + "pondorak"), intruderPassword,
                     AccountPassword.Md5Sum(victim.id + intruder.secret), "" })
        {
            // Each wrong password is tried on reading, uploading and sending a score, since each
            // of these requests carries its own password.
            var login = await client.Login(victim.id, password);
            Assert.Equal("HTTP 401 Unauthorized", login.error);
            Assert.DoesNotContain("coins", login.text);
            var upload = await client.Upload(victim.id, password, Saves.User(0), Saves.Duck("Stolen"), Saves.Items());
            Assert.False(AccountServerClient.IsUploadComplete(upload.text));
            Assert.True((await client.SendHiscore(victim.id, password, "Stolen", 1)).isError);
        }
        // LogIn takes the secret itself, not the password made from it, so it needs its own check.
        Assert.True((await client.LogIn(victim.id, intruder.secret)).isError);

        // The victim's own login must still return the 999 coins; the uploads above carried 0.
        var data = ServerData.Read((await client.Login(victim.id, victimPassword)).text);
        Assert.Equal(Saves.User(999), ServerData.Decode(data.data01));
        // Nobody has sent a score with a right password, so a single row here would mean that a
        // refused one was kept.
        Assert.Empty(ScoreBoard.Read((await client.Scores("", 1, 0)).text, ScoreBoard.MeMarker).result);
    }

    /// <summary>
    /// The default limit lets five wrong logins through as plain refusals; after that the account
    /// is closed to its owner as well, until time passes.
    /// </summary>
    [Fact]
    public async Task Repeated_failures_make_the_caller_wait_even_with_the_right_password()
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        var client = server.Client();
        for (int i = 0; i < 5; i++) Assert.Equal("HTTP 401 Unauthorized", (await client.Login(account.id, "guess" + i)).error);

        var blocked = await client.Login(account.id, password);
        Assert.Equal("HTTP 429 Too Many Requests", blocked.error);
        // The status in the text begins with 2, which tells this wait apart from the "1 Save
        // refused" of a rejected upload.
        Assert.Contains("\"2 ", blocked.text);
        // Guesses at the password also block LogIn with the right secret, so the two ways in share
        // one count.
        Assert.True((await client.LogIn(account.id, account.secret)).isError);

        // Moving the clock ends the wait without the test having to sleep.
        server.clock.Advance(TimeSpan.FromMinutes(5));
        Assert.False((await client.Login(account.id, password)).isError);
        // A good login clears the account's count: the next wrong one is a plain refusal again.
        Assert.Equal("HTTP 401 Unauthorized", (await client.Login(account.id, "guess")).error);
    }

    /// <summary>
    /// The same five requests are sent with the setting off and on. When it is off, the forwarded
    /// header is ignored and all count for the loopback address, so the fifth passes the limit of
    /// 4. When it is on, the first two addresses have two failures each and the third has none.
    /// </summary>
    [Theory]
    [InlineData(false, "HTTP 429 Too Many Requests")]
    [InlineData(true, "HTTP 401 Unauthorized")]
    public async Task Behind_a_proxy_each_players_address_is_counted_apart(bool behindProxy, string thirdPlayersError)
    {
        await using var server = await LoopbackServer.Start(null, "--Pondora:AddressFailureLimit=4", "--Pondora:BehindProxy=" + behindProxy);
        using var http = new HttpClient();
        async Task<string> WrongLogin(string from)
        {
            // The request is built by hand because it needs the X-Forwarded-For header. All tries
            // name account "1", but four failures stay below the five that would block an account.
            using var request = new HttpRequestMessage(HttpMethod.Get, server.address + AccountServerClient.LoginQuery("1", "wrong"));
            request.Headers.Add("X-Forwarded-For", from);
            using var response = await http.SendAsync(request);
            return "HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase;
        }
        // Two players behind the proxy mistype twice each; the third must still be heard when the
        // proxy passes their addresses on.
        foreach (string from in new[] { "203.0.113.1", "203.0.113.1", "203.0.113.2", "203.0.113.2" }) await WrongLogin(from);
        Assert.Equal(thirdPlayersError, await WrongLogin("203.0.113.3"));
    }

    /// <summary>
    /// The cases are text that is no JSON, an array, a bare null, an object without coins, and
    /// coins that are not a number.
    /// </summary>
    public static TheoryData<string> Refused => new()
    {
        "not json",
        "[1,2,3]",
        "null",
        "{\"gems\":5}",
        "{\"coins\":\"many\"}",
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task An_upload_the_game_could_not_load_is_refused_and_stores_nothing(string userData)
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        var client = server.Client();
        await client.Upload(account.id, password, Saves.User(7), Saves.Duck(), Saves.Items());

        // The duck record is valid but has another name, so storing the good parts of a refused
        // upload would be noticed below.
        var refused = await client.Upload(account.id, password, userData, Saves.Duck("Other"), Saves.Items());
        Assert.Equal("HTTP 422 Unprocessable Entity", refused.error);
        // The answer names the record at fault, here data01.
        Assert.StartsWith("{\"status\":\"1 Save refused: data01", refused.text);

        var data = ServerData.Read((await client.Login(account.id, password)).text);
        Assert.Equal((Saves.User(7), Saves.Duck()), (ServerData.Decode(data.data01), ServerData.Decode(data.data02)));
    }

    /// <summary>
    /// One bad entry spoils the whole record: in "1_0,two_2" the first pair is fine and the second
    /// is not a number.
    /// </summary>
    [Theory]
    [InlineData("data02", "{\"name\":5}")]
    [InlineData("data03", "{\"gadget\":\"1_0,two_2\"}")]
    [InlineData("data03", "{\"gadget\":7}")]
    public async Task Broken_duck_and_item_records_are_refused_too(string slot, string text)
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp();
        // Only the slot under test is broken, so the refusal can have no other cause.
        var answer = await server.Client().Upload(account.id, password, Saves.User(1),
            slot == "data02" ? text : Saves.Duck(), slot == "data03" ? text : Saves.Items());
        Assert.Equal("HTTP 422 Unprocessable Entity", answer.error);
        Assert.Contains(slot, answer.text);
        // The account had no save before, so an empty data01 shows that the valid user record was
        // not stored on its own.
        Assert.Equal("", ServerData.Read((await server.Client().Login(account.id, password)).text).data01);
    }

    [Fact]
    public async Task An_oversized_upload_is_refused_and_stores_nothing()
    {
        await using var server = await LoopbackServer.Start(null, "--Pondora:MaxRecordChars=4000");
        var (account, password) = await server.SignUp();
        var client = server.Client();
        // The list alone takes about 8,000 characters, 2,000 times "1.5" and a comma, which is
        // twice the limit set above.
        string big = SaveJson.ToJson(new Data.sourceUserData { coins = 1, challenges = Enumerable.Repeat(1.5f, 2000).ToList() });
        // If the record ever became shorter than the limit, the test would fail here instead of
        // blaming the server.
        Assert.True(big.Length > 4000);

        Assert.Equal("HTTP 413 Payload Too Large", (await client.Upload(account.id, password, big, Saves.Duck(), Saves.Items())).error);
        Assert.Equal("", ServerData.Read((await client.Login(account.id, password)).text).data01);
        // Far past the request line Kestrel takes, the transport refuses it before the server reads it.
        Assert.Equal("HTTP 414 URI Too Long", (await client.Upload(account.id, password, new string('x', 200_000), Saves.Duck(), Saves.Items())).error);
    }

    [Fact]
    public async Task Passwords_secrets_and_saves_never_reach_the_log_or_the_database_in_the_clear()
    {
        await using var server = await LoopbackServer.Start();
        var (account, password) = await server.SignUp("Logged Duck");
        var client = server.Client();
        string user = Saves.User(424242);
        await client.Upload(account.id, password, user, Saves.Duck(), Saves.Items());
        await client.Login(account.id, password);
        // The wrong password contains the right one, so logging a failed try would also be caught.
        await client.Login(account.id, "wrong-" + password);
        await client.SendHiscore(account.id, password, "Hiscore Duck", 16240);
        await client.Friends(account.id, account.secret);

        string log = string.Join("\n", server.logs.lines);
        // This proves that requests are logged at all; with an empty log the checks below would
        // pass without meaning anything.
        Assert.Contains("/api/pondora/user_update.php", log);
        // The coin number finds the save in whatever encoding it is written, and "password=" finds
        // a logged query string even when its value is masked.
        foreach (string secret in new[] { password, account.secret, "424242", Uri.EscapeDataString(user), "password=" })
            Assert.DoesNotContain(secret, log);

        await using var db = new SqliteConnection("Data Source=" + server.databaseFile);
        await db.OpenAsync();
        await using var read = db.CreateCommand();
        // There is one account, so the first row is the only one. Joining both columns lets one
        // text be searched for the password and the secret.
        read.CommandText = "SELECT salt || hash FROM accounts;";
        string stored = (string)await read.ExecuteScalarAsync();
        Assert.DoesNotContain(password, stored);
        Assert.DoesNotContain(account.secret, stored);
    }
}
